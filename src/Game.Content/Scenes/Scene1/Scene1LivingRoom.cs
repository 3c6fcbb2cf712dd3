using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Tweening;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using Greasepaint.Game.World.Props;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The living room west of the hall: the television and the light switch (both need the power), a painting whose
/// picture light, once switched on, shows the four digits of the library's code, and the fireplace: two logs on
/// the fire and its back panel sinks away from the niche that hides the music box. Its things are the plan's
/// LivingRoomFurniture; here they are given what they do.
/// </summary>
public static class Scene1LivingRoom
{
    public const string NoPower = "There is no power";

    /// <summary>Where the plan puts what the built-in player and the tests walk to and aim at.</summary>
    public static readonly Vector3 PaintingAt = new(-6.5f, 1.6f, -0.1f);
    public static readonly Vector3 LightSwitchAt = new(-3.115f, 1.3f, -4.25f);
    public static readonly Vector3 BeforeFireplace = new(-8.5f, 0f, -2.8f);
    public static readonly Vector3 MusicBoxAt = new(-9.72f, 0.34f, -3f);

    /// <summary>The height of the code's digits, in metres.</summary>
    private const float DigitHeight = 0.16f;

    /// <summary>How far the fireplace's back sinks into the hearth, and how long it takes.</summary>
    private static readonly Vector3 BackSinks = new(0, -0.9f, 0);
    private const float BackSinkSeconds = 1.5f;

    public static void Build(PlannedLevel plan, HouseMaterials m, KeyPadController libraryKeypad, FuseController? power = null)
    {
        // Its floor, ceiling and walls are the house's plan.

        var room = plan.BuildThing("LivingRoomFurniture");
        WireTelevision(plan, power);
        WirePainting(plan, room, libraryKeypad, power);
        WireFireplace(plan, room);
        Scene1Windows.Storm(plan.Thing("LivingRoomWindow"));
        Scene1Power.Wire(plan.Thing("LivingRoomLamp").GetComponent<Light>()!);
    }

    /// <summary>Off, a dead screen; on, a grey-blue glow that flickers with the picture and throws its light into the room.</summary>
    private static void WireTelevision(PlannedLevel plan, FuseController? power)
    {
        var tivi = Targetable.Named(plan.Thing("Television").AddComponent<Tivi>(), "Television");
        tivi.textMessage = NoPower;
        tivi.fuseController = power;
        Flicker(plan.Thing("ScreenLight"), plan.Thing("Glow"), 0.35f, 0.8f, 0.09f);
        tivi.tartgetObject = [plan.Thing("ScreenOn")];
    }

    /// <summary>
    /// The digits are painted in over the landscape and read only under the picture light, which the switch by the
    /// door turns on; from the room, the first digit is on the left.
    /// </summary>
    private static void WirePainting(PlannedLevel plan, GameObject room, KeyPadController libraryKeypad, FuseController? power)
    {
        var paint = plan.Material("CodePaint");
        var code = room.AddComponent<RandomCode>();
        code.padController = libraryKeypad;
        code.codeNumbers = new CodeNumber[4];
        for (var i = 0; i < code.codeNumbers.Length; i++)
        {
            var place = plan.Thing("CodeDigit" + i);
            var number = place.AddComponent<CodeNumber>();
            number.numberMeshs = new GameObject[10];
            for (var d = 0; d <= 9; d++)
            {
                var model = Slab.Part("Digit" + d, place, Vector3.Zero, BlockFont.Build(((char)('0' + d)).ToString(), DigitHeight, "Digit" + d), paint);
                model.SetActive(false);
                number.numberMeshs[d] = model;
            }
            code.codeNumbers[i] = number;
        }

        var toggle = Targetable.Named(plan.Thing("LightSwitch").AddComponent<LightSwitch>(), "Light switch");
        toggle.textMessage = NoPower;
        toggle.fuseController = power;
        toggle.tartgetObject = [plan.Thing("PictureLamp")];
    }

    /// <summary>The fireplace on the west wall: two logs by the hearth go on the fire, and the second opens the back.</summary>
    private static void WireFireplace(PlannedLevel plan, GameObject room)
    {
        var fire = plan.Thing("Fireplace");
        var back = plan.Thing("FireplaceBack");
        plan.Thing("Dancer").AddComponent<Rotate>();
        var fireplace = fire.AddComponent<Fireplace>();
        var flames = plan.Thing("Flames");
        Flicker(flames, plan.Thing("Embers"), 0.6f, 1.1f, 0.11f);

        var logs = Named(room, "Log");
        var inFire = Named(fire, "LogInFire");
        for (var i = 0; i < logs.Count; i++)
        {
            var (log, burning) = (logs[i], inFire[i]);
            var put = Targetable.Named(log.AddComponent<InteractableObject>(), "Log");
            put.TextMessageOnSuccess = "You put a log on the fire";
            put.OnUse.AddListener(() =>
            {
                log.SetActive(false);
                burning.SetActive(true);
                flames.SetActive(true);
                fireplace.IncreaseCount();
            });
        }

        // The second log: the back panel sinks into the hearth and the niche behind the fire stands open.
        fireplace.fireplaceEvent.AddListener(() =>
        {
            if (back.GetComponent<BoxCollider>() is { } wall) wall.Enabled = false;
            Tweens.LocalMove(back.Transform, back.Transform.LocalPosition + BackSinks, BackSinkSeconds);
            TextMessageControl.Instance?.SetTextMessage("Something moved behind the fire");
        });
    }

    private static void Flicker(GameObject light, GameObject glow, float min, float max, float seconds)
    {
        var flicker = light.AddComponent<LightFlicker>();
        flicker.flickeringLight = light.GetComponent<Light>();
        flicker.flickeringRenderer = glow.GetComponent<MeshRenderer>();
        flicker.lightIntensityMin = min;
        flicker.lightIntensityMax = max;
        flicker.flickerDuration = seconds;
    }

    /// <summary>The children of <paramref name="parent"/> of one name, in the plan's order (the logs and their places on the fire).</summary>
    private static List<GameObject> Named(GameObject parent, string name)
    {
        var found = new List<GameObject>();
        foreach (var child in parent.Transform.Children)
            if (child.GameObject.Name == name) found.Add(child.GameObject);
        return found;
    }
}

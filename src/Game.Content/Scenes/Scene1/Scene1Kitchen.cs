using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Tweening;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Power;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The kitchen: the counter whose drawer hides the bedroom key, and the table where the candle stands once the power
/// is back. Its things are the plan's KitchenFurniture; here they are given what they do.
/// </summary>
public static class Scene1Kitchen
{
    /// <summary>The ceiling fan's drift: a slow turn a frame.</summary>
    public const float FanDegreesPerFrame = 0.5f;

    /// <summary>The drawers of the row and the key's, which is deeper than the others so it reads as the one that matters (the plan's trays).</summary>
    public static readonly Vector3 DrawerSize = new(0.5f, 0.14f, 0.5f);
    public static readonly Vector3 KeyDrawerSize = new(0.5f, 0.2f, 0.5f);

    /// <summary>How far the key's drawer comes out when opened.</summary>
    public const float DrawerTravel = 0.4f;

    /// <summary>How far apart the drawers of the counter sit along it (the plan's row).</summary>
    public const float DrawerSpacing = 0.62f;

    /// <summary>The front face of the closed drawer, which the player aims at.</summary>
    public static readonly Vector3 DrawerFront = new(InFrontOfDrawer.X, 0.7f, -12.28f);

    public static void Build(PlannedLevel plan, HouseMaterials m, FuseController? power = null)
    {
        var kitchen = plan.BuildThing("KitchenFurniture");
        OpenToTheKey(plan);

        // The ceiling fan's blades drift round in the draught from the storm.
        var drift = plan.Thing("Blades").AddComponent<Game.Effects.rotate>();
        (drift.XSpeed, drift.YSpeed, drift.ZSpeed) = (0f, FanDegreesPerFrame, 0f);

        // The candle is put out for the player once the lights are back on.
        var shown = kitchen.AddComponent<ShowWhenPowered>();
        shown.targets = [plan.Thing("Candle")];
        shown.box = power;
    }

    /// <summary>
    /// The drawer that matters opens once, as a thing used rather than a door: once open it is no longer a target, so
    /// the view ray reaches the key lying in it.
    /// </summary>
    private static void OpenToTheKey(PlannedLevel plan)
    {
        var drawer = plan.Thing("KitchenDrawer");
        var open = Targetable.Named(drawer.AddComponent<InteractableObject>(), "Kitchen drawer");
        open.TextMessageOnSuccess = "There is something inside";
        open.destroyCollider = InteractableObject.DestroyCollider.Yes;
        var openPosition = drawer.Transform.LocalPosition + new Vector3(0, 0, DrawerTravel);
        open.OnUse.AddListener(() => Tweens.LocalMove(drawer.Transform, openPosition, 0.5f));
    }
}

using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Effects;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The house's small motions and lights in play: the held item's sway as the player walks, the killing room's red
/// lamp jumping, the music box's dancer and the kitchen fan turning, the drawing going with the bedroom door.
/// </summary>
public sealed class Scene1AmbienceTests : Scene1TestBase
{
    [Fact]
    public void The_held_item_bobs_while_the_player_walks_and_holds_still_while_they_stand()
    {
        var pilot = LoadLevel();
        var held = GameObject.Find("HeldItem")!.Transform;
        var rest = held.LocalPosition;
        Host.TickSeconds(1f);
        Assert.Equal(rest, held.LocalPosition);

        var heights = new List<float>();
        var walking = new GameObject("Sample").AddComponent<Recorder>();
        walking.record = () => heights.Add(held.LocalPosition.Y);
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors);
        walking.record = null;
        Assert.True(heights.Max() - heights.Min() > 0.005f, $"walking, it should bob; it moved {heights.Max() - heights.Min()}");
        Assert.InRange(heights.Max(), rest.Y, rest.Y + 0.0101f);

        Host.Tick(2);
        var stood = held.LocalPosition;
        Host.TickSeconds(1f);
        Assert.Equal(stood, held.LocalPosition);
    }

    /// <summary>Records a value at the end of every frame while the pilot walks.</summary>
    private sealed class Recorder : Behaviour
    {
        public Action? record;

        protected override void OnLateFrame() => record?.Invoke();
    }

    [Fact]
    public void The_red_lamp_jumps_on_its_beat_the_dancer_turns_and_the_kitchen_fan_drifts()
    {
        LoadLevel();
        var red = GameObject.Find("RedLamp")!.GetComponent<Light>()!;
        Assert.NotNull(red.GetComponent<RedLightFlicker>());
        var dancer = GameObject.Find("Dancer")!.Transform;
        var blades = GameObject.Find("Blades")!.Transform;
        var (turned, drifted) = (dancer.EulerAngles.Y, blades.EulerAngles.Y);

        var levels = new HashSet<float>();
        for (var beat = 0; beat < 10; beat++)
        {
            Host.TickSeconds(Scene1KillingRoom.RedLampBeatSeconds);
            levels.Add(red.Intensity);
            Assert.InRange(red.Intensity, 0f, RedLightFlicker.MaxIntensity);
        }
        Assert.True(levels.Count >= 8, $"the red lamp should jump on each beat, it showed {levels.Count} levels");
        // Three seconds: the dancer goes most of the way round; the fan a step a frame.
        var frames = 10 * (int)MathF.Round(Scene1KillingRoom.RedLampBeatSeconds * 60f);
        Assert.Equal(MathX.Wrap180(turned + 300f), MathX.Wrap180(dancer.EulerAngles.Y), 0);
        Assert.Equal(MathX.Wrap180(drifted + frames * Scene1Kitchen.FanDegreesPerFrame), MathX.Wrap180(blades.EulerAngles.Y), 0);
        Assert.True(Vector3.Dot(blades.Up, Vector3.UnitY) > 0.999f, "the fan turns flat under the ceiling");
    }

    [Fact]
    public void The_drawing_on_the_bedroom_door_swings_open_with_it()
    {
        LoadLevel();
        var drawing = GameObject.Find("ChildsDrawing")!.Transform;
        var leaf = DoorNamed("BedroomDoor");
        Assert.Same(leaf.Transform, drawing.Parent);
        // On the corridor side of the shut leaf, at eye height.
        Assert.True(drawing.Position.X < Scene1Layout.CorridorHalfWidth);
        Assert.InRange(drawing.Position.Y, 1.3f, 1.6f);
        var shut = drawing.Position;
        var offset = leaf.Transform.InverseTransformPoint(shut);

        leaf.OpenDoor();
        Host.TickSeconds(3f);
        Assert.True(Vector3.Distance(shut, drawing.Position) > 0.3f, "the drawing should go round with the leaf");
        Assert.True(Vector3.Distance(offset, leaf.Transform.InverseTransformPoint(drawing.Position)) < 1e-4f);
    }
}

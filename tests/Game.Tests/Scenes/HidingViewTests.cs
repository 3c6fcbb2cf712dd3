using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// Every hiding place of the house looks out at the room: its eye is behind the place the player stands in, in open
/// air rather than inside a solid piece, and looks through the gap or the slats of the front past where the player
/// stood, to the room beyond.
/// </summary>
public sealed class HidingViewTests : Scene1TestBase
{
    public static TheoryData<string> Places =>
    [
        "WardrobeHiding", "BedHiding", "LandingWardrobeHiding", "HallClosetHiding", "CorridorCupboardHiding", "KitchenPantryHiding",
    ];

    [Theory]
    [MemberData(nameof(Places))]
    public void The_hiding_view_sees_the_room_beyond_the_hiding_places_front(string name)
    {
        LoadLevel();
        var place = GameObject.Find(name)?.GetComponent<HidingObject>() ?? throw new InvalidOperationException($"no hiding place {name}");
        var zone = place.GetComponent<BoxCollider>()!;
        var eye = place.hideCamera!.Transform.Position;
        var forward = place.hideCamera.Transform.Forward;

        // A camera inside a solid box sees that box's insides, or nothing: the flat screen of a shut cupboard.
        var touching = new List<Collider>();
        Physics.OverlapSphere(eye, 0.02f, touching);
        Assert.True(touching.Count == 0, $"{name}'s eye is inside {string.Join(", ", touching.Select(c => c.GameObject.Name))}");

        var (enter, exit) = Crossing(zone, eye, forward);
        Assert.True(enter > 0 && exit > enter, $"{name}'s eye does not look out over the place the player stands in ({enter:0.00}, {exit:0.00})");

        var notThePlayer = ~(1 << Layers.Player);
        Assert.True(Physics.Raycast(eye, forward, out var hit, 40f, notThePlayer), $"{name}'s eye looks out of the house");
        Assert.True(hit.Distance > exit,
            $"{name}'s view stops {hit.Distance:0.00} m from the eye at {hit.Collider!.GameObject.Name}, short of the room {exit:0.00} m away");
    }

    /// <summary>Where the ray enters and leaves the box the player stands in, in metres along it.</summary>
    private static (float Enter, float Exit) Crossing(BoxCollider zone, Vector3 origin, Vector3 direction)
    {
        var frame = zone.Transform;
        var from = frame.InverseTransformPoint(origin) - zone.Center;
        var along = frame.InverseTransformDirection(direction);
        var half = zone.Size / 2;
        var (enter, exit) = (float.NegativeInfinity, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (p, d, h) = (from[axis], along[axis], half[axis]);
            if (MathF.Abs(d) < 1e-6f)
            {
                if (MathF.Abs(p) > h) return (float.PositiveInfinity, float.NegativeInfinity);
                continue;
            }
            var (a, b) = ((-h - p) / d, (h - p) / d);
            enter = MathF.Max(enter, MathF.Min(a, b));
            exit = MathF.Min(exit, MathF.Max(a, b));
        }
        return (enter, exit);
    }
}

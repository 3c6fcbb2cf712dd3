using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The points the built-in player, the viewpoints and the tests aim at stay where the house's plan puts those things,
/// so a thing moved in the plan without its point is caught here rather than by a night the built-in player loses.
/// </summary>
public sealed class Scene1PlanPointsTests : Scene1TestBase
{
    [Fact]
    public void The_points_aimed_at_are_on_the_things_the_plan_places()
    {
        LoadLevel();
        var drawer = GameObject.Find("KitchenDrawer")!.Transform.Position;
        var cases = new (string Thing, Vector3 Point, Vector3 Expected)[]
        {
            ("CodePainting", Scene1LivingRoom.PaintingAt, GameObject.Find("CodePainting")!.Transform.Position),
            ("LightSwitch", Scene1LivingRoom.LightSwitchAt, GameObject.Find("LightSwitch")!.Transform.Position),
            ("MusicBox", Scene1LivingRoom.MusicBoxAt, GameObject.Find("MusicBox")!.Transform.Position),
            ("FusesNote", Scene1Notes.FusesNoteAt, GameObject.Find("FusesNote")!.Transform.Position),
        };
        foreach (var (thing, point, expected) in cases)
            Assert.True(Vector3.Distance(point, expected) < 1e-3f, $"{thing} is at {expected}, its point at {point}");

        // The key drawer's front is the row's, a few centimetres out of it.
        var face = drawer + new Vector3(0, 0, Scene1Kitchen.KeyDrawerSize.Z / 2);
        var off = Scene1Kitchen.DrawerFront - face;
        Assert.True(MathF.Abs(off.X) < 0.01f && MathF.Abs(off.Y) < 0.01f && off.Z is < 0 and > -0.05f, $"the drawer's front is at {face}, the point aimed at {Scene1Kitchen.DrawerFront}");

        // In front of the fireplace is in the room, a step from the hearth.
        var hearth = GameObject.Find("Hearth")!.Transform.Position;
        Assert.InRange(Scene1LivingRoom.BeforeFireplace.X - hearth.X, 0.3f, 1.2f);
    }
}

/*
 * Checks that catalogued viewpoints of the house, the menus and the sandbox bring the game to the
 * state they stand for. A test first loads a scene, then Visit looks the viewpoint up by scene and
 * name and ticks frames until it is ready, and the test reads the result from the live objects.
 * The hiding state is shared through GameController, so it can outlast the scene that set it.
 */
using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Scenes;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>Each viewpoint of the main level takes the player there and its action does what it names.</summary>
public sealed class ViewpointTests : Scene1TestBase
{
    /// <summary>
    /// Feeds the theory below, one case for each name in the catalogue, so a viewpoint added to the
    /// level is tested without a change here. xUnit needs the member to be public and static;
    /// names, being plain strings, also label the cases.
    /// </summary>
    public static TheoryData<string> Scene1Names()
    {
        var names = new TheoryData<string>();
        foreach (var v in ViewpointCatalog.For(Scene1Builder.Name)) names.Add(v.Name);
        return names;
    }

    /// <summary>The viewpoints that hide the player, and the hiding place each hides them in.</summary>
    private static readonly Dictionary<string, string> HiddenIn = new(StringComparer.Ordinal)
    {
        ["wardrobe-hidden"] = "WardrobeHiding",
        ["bed-hidden"] = "BedHiding",
        ["closet-hidden"] = "HallClosetHiding",
        ["cupboard-hidden"] = "CorridorCupboardHiding",
        ["pantry-hidden"] = "KitchenPantryHiding",
    };

    /// <summary>
    /// Needs the scene to be loaded already. Each pass runs a full frame and only then lets the
    /// visit look at its outcome; the loop ends when the visit reports itself ready.
    /// </summary>
    private Viewpoint Visit(string scene, string name)
    {
        var viewpoint = ViewpointCatalog.Find(scene, name)!;
        var visit = new ViewpointVisit(viewpoint, FrameTime);
        while (!visit.Ready)
        {
            Tick();
            visit.AfterFrame();
        }
        return viewpoint;
    }

    [Theory]
    [MemberData(nameof(Scene1Names))]
    public void A_viewpoint_puts_the_player_there_facing_its_point_and_its_action_shows_its_mechanic(string name)
    {
        LoadLevel();
        var viewpoint = Visit(Scene1Builder.Name, name);
        if (name.StartsWith("ending-", StringComparison.Ordinal))
        {
            // The house is left for the ending, whose shot is under way.
            Assert.Contains(Host.Scenes.ActiveSceneName, Greasepaint.Content.Scenes.Dead.DeadScenes.Names);
            Assert.NotNull(GameObject.Find("EndingCamera"));
            // An ending has no walking player, so the case returns here: the checks below all
            // start from the walker's position and camera.
            Assert.Null(GameObject.FindObjectOfType<FirstPersonController>());
            return;
        }
        var walker = GameObject.FindObjectOfType<FirstPersonController>()!;
        var feet = walker.Transform.Position;
        // Only X and Z are compared, so a difference in height between the feet and the planned
        // point does not count.
        Assert.True(Vector2.Distance(new(feet.X, feet.Z), new(viewpoint.Feet.X, viewpoint.Feet.Z)) < 0.1f, $"the player stands at {feet}");
        // The chase's clown is upon the player by its picture, and the catch turns the view to it.
        var toPoint = Vector3.Normalize(viewpoint.LookAt - walker.CameraTransform!.Position);
        // Both vectors have length one, so the dot product is the cosine of the angle between
        // them: 0.99 allows about 8 degrees.
        if (name != "chase") Assert.True(Vector3.Dot(toPoint, walker.CameraTransform.Forward) > 0.99f, "the view does not face the point");
        Assert.DoesNotContain(Greasepaint.Engine.Diagnostics.Log.Lines, l => l.Text.Contains("Viewpoint:"));

        switch (name)
        {
            case "drawer-opened":
                Assert.Equal("There is something inside", TextMessageControl.Instance!.messageTextItem!.Text);
                break;
            // Catches the names listed in HiddenIn and takes the expected hiding place from the
            // same lookup.
            case var hidden when HiddenIn.TryGetValue(hidden, out var place):
                Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);
                Assert.True(GameObject.Find(place)!.GetComponent<HidingObject>()!.hideCamera!.ActiveInHierarchy);
                break;
            case "locked-door":
                Assert.Equal("The door is locked", TextMessageControl.Instance!.messageTextItem!.Text);
                Assert.False(DoorNamed("BedroomDoor").isOpen);
                break;
            case "chase":
                var clown = GameObject.Find("ClownStairwell")!;
                Assert.True(clown.ActiveInHierarchy);
                // Woken 4.5 m behind the player, it has come for them.
                Assert.True(Vector3.Distance(clown.Transform.Position, walker.Transform.Position) < 3f, $"the clown stands at {clown.Transform.Position}");
                break;
            // Viewpoints without a case of their own must leave the player in the normal state. A
            // new one that hides the player therefore needs an entry in HiddenIn, or it fails
            // here.
            default:
                Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
                break;
        }
    }

    [Fact]
    public void A_hiding_viewpoint_after_another_one_hides_the_player_too()
    {
        // As the tour does: the level loaded again for each viewpoint, the hiding state kept across the load.
        LoadLevel();
        Visit(Scene1Builder.Name, "wardrobe-hidden");
        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);
        Host.Load(Scene1Builder.Name);
        Host.Tick(5);
        Visit(Scene1Builder.Name, "bed-hidden");

        Assert.Equal(PlayerState.Hiding, GameController.playerState.Value);
        // The hiding state could be left from the wardrobe, so the bed's own camera is what shows
        // that the second visit did its work.
        Assert.True(GameObject.Find("BedHiding")!.GetComponent<HidingObject>()!.hideCamera!.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("settings")]
    [InlineData("keyboard")]
    public void The_menus_viewpoints_go_past_the_first_start_to_what_they_name(string name)
    {
        // Nothing here marks the first start as done, so the visit itself has to get past the
        // warning.
        ContentStart.Program(Host);
        Host.TickSeconds(1f);
        Visit(Greasepaint.Content.Scenes.Menu.MenuScene.Name, name);

        var gate = GameObject.FindObjectOfType<Game.Settings.FirstStartGate>()!;
        Assert.False(gate.WarningShown);
        Assert.True(GameObject.Find("PlayButton")!.ActiveInHierarchy);
        if (name == "keyboard")
        {
            Assert.Same(GameObject.Find("PlayButton")!.GetComponent<Engine.UI.Button>(), Host.Runtime.Ui.Navigation.Selected);
            Assert.True(Host.Runtime.Ui.Navigation.Shown);
        }
    }

    [Fact]
    public void The_sandbox_has_viewpoints_too_and_names_are_unique_per_scene()
    {
        ContentStart.Load(Host, SandboxScene.Name, 1);
        // Places are tried one after another in the same loaded scene, with no frames between
        // them; the name is the failure message.
        foreach (var v in ViewpointCatalog.For(SandboxScene.Name)) Assert.True(ViewpointVisit.Place(v), v.Name);
        Assert.Null(ViewpointCatalog.Find(SandboxScene.Name, "hall"));
        foreach (var scene in new[] { Scene1Builder.Name, SandboxScene.Name })
        {
            var names = ViewpointCatalog.For(scene).Select(v => v.Name).ToList();
            Assert.NotEmpty(names);
            // Visits find a viewpoint by scene and name, so a repeated name within one scene would
            // make that lookup ambiguous.
            Assert.Equal(names.Count, names.Distinct().Count());
        }
    }
}

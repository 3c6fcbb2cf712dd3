using System.Numerics;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Guidance;
using Greasepaint.Game.Guidance.Journal;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The cellar's map: its rooms show as they are entered, a room over another is told from it by the floor underfoot, and the HUD opens it on the player's floor.</summary>
public sealed class BasementMapTests : GameTestBase
{
    private GameObject player = null!;

    private void LoadCellar()
    {
        ContentStart.Load(Host, BasementBuilder.Name, 5);
        player = GameObject.FindWithTag("Player")!;
    }

    private static bool Known(string room) => GameObject.FindObjectOfType<JournalBook>()!.HasEntered(room);

    private static bool Covered(string room) => GameObject.Find("MapRoom" + room)!.Transform.Find("Cover")!.GameObject.ActiveSelf;

    private void StandAt(Vector3 feet)
    {
        player.Transform.Position = feet with { Y = feet.Y + 0.05f };
        Host.Tick(12);
    }

    [Fact]
    public void A_room_shows_once_entered_and_the_room_under_the_floor_stays_unknown_until_the_player_is_down_there()
    {
        LoadCellar();
        Assert.True(Known("CellarLanding"));
        Assert.False(Covered("CellarLanding"));
        foreach (var room in new[] { "Storeroom", "LowerCorridor", "CellarStairs" }) Assert.True(Covered(room), room);

        // The gun's crate stands over the lower corridor: only the storeroom is entered.
        StandAt(InFrontOfGun);
        Assert.True(Known("Storeroom"));
        Assert.False(Covered("Storeroom"));
        Assert.False(Known("LowerCorridor"));
        Assert.True(Covered("LowerCorridor"));

        StandAt(BelowHatch with { Y = LowerFloor });
        Assert.True(Known("LowerCorridor"));
        Assert.False(Covered("LowerCorridor"));
        Assert.False(Known("CellarStairs"));
    }

    [Fact]
    public void The_huds_map_button_opens_the_map_on_the_floor_the_player_stands_on()
    {
        LoadCellar();
        var map = GameObject.FindObjectOfType<CanvasMiniMap>(true)!;
        var camera = map.mapCamera!;
        Assert.False(map.IsOpen);
        Assert.True(Host.PressButton("MapButton"));
        Host.Tick(2);
        Assert.True(map.IsOpen);
        Assert.True(camera.Enabled);
        var eye = camera.Transform.Position.Y;
        // On the landing the view reaches down no further than just under the upper floor.
        Assert.InRange(eye - camera.FarPlane, -0.5f, 0f);
        Assert.True(Host.PressButton("CloseMap"));
        Host.Tick(2);
        Assert.False(map.IsOpen);

        StandAt(ShootingPlace);
        Assert.True(Host.PressButton("MapButton"));
        Host.Tick(2);
        // Below, it shows the lower level from under its ceiling down to its floor, and nothing of the rooms above.
        Assert.InRange(eye - camera.NearPlane, LowerFloor, LowerFloor + Height);
        Assert.InRange(eye - camera.FarPlane, LowerFloor - 0.5f, LowerFloor);
    }
}

using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Characters.Creatures;
using Greasepaint.Game.World;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The rats and the spider play when the player walks by, and the spider can be stamped on.</summary>
public sealed class Scene1CreaturesTests : Scene1TestBase
{
    [Fact]
    public void Rats_scurry_across_the_corridor_when_the_player_passes_sit_at_their_end_points_and_switch_their_box_on_later()
    {
        var pilot = LoadLevel();
        var rats = GameObject.FindObjectsOfType<Rat>();
        Assert.Equal(Scene1Creatures.RatRunSeconds.Length, rats.Count);
        // Each runs across the corridor, from the west wall into the east one.
        foreach (var rat in rats)
        {
            Assert.True(rat.Transform.Position.X < -Scene1Layout.CorridorHalfWidth + 0.1f);
            Assert.True(rat.endPoint.X > Scene1Layout.CorridorHalfWidth - 0.1f);
            Assert.Equal(rat.Transform.Position.Z, rat.endPoint.Z, 3);
        }
        var starts = rats.Select(r => r.Transform.Position).ToList();
        // Waiting inside the wall, a rat is not drawn.
        static List<MeshRenderer> Parts(Rat r) => r.GameObject.GetComponentsInChildren<MeshRenderer>(true);
        static bool Drawn(Rat r) => Parts(r).All(m => m.Enabled);
        Assert.All(rats, r => Assert.DoesNotContain(Parts(r), m => m.Enabled));
        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.CorridorAtSideDoors);
        Assert.All(rats, r => Assert.Null(r.GetComponent<Animator>()!.CurrentClip));

        pilot.FollowRoute(new Vector3(0, 0, GameObject.Find("RatTrigger")!.Transform.Position.Z - 0.5f));
        Host.Tick(5);
        // The volume has sent its one run and is gone.
        Assert.Null(GameObject.Find("RatTrigger"));
        Assert.All(rats, r => Assert.Equal(Rat.RunTrigger, r.GetComponent<Animator>()!.CurrentClip));
        var leg = rats[0].Transform.FindDeep("Leg0")!;
        var stride = leg.LocalRotation;
        Host.TickSeconds(0.3f);
        for (var i = 0; i < rats.Count; i++) Assert.NotEqual(starts[i], rats[i].Transform.Position);
        Assert.All(rats, r => Assert.True(Drawn(r)));
        // The clip moves the model's own parts: the legs paddle.
        Assert.NotEqual(stride, leg.LocalRotation);

        Host.TickSeconds(1.6f);
        foreach (var rat in rats)
        {
            Assert.True(Vector3.Distance(rat.endPoint, rat.Transform.Position) < 1e-3f, $"{rat.Name} stopped at {rat.Transform.Position}");
            Assert.Equal(Rat.IdleTrigger, rat.GetComponent<Animator>()!.CurrentClip);
            Assert.False(rat.GetComponent<BoxCollider>()!.Enabled);
        }
        Host.TickSeconds(5.2f);
        Assert.All(rats, r => Assert.True(r.GetComponent<BoxCollider>()!.Enabled));
        // Back inside the east wall, out of sight again.
        Assert.All(rats, r => Assert.DoesNotContain(Parts(r), m => m.Enabled));
    }

    [Fact]
    public void The_spider_hangs_at_the_librarys_place_drops_behind_the_player_gone_past_stands_rears_and_dies_when_stamped_on()
    {
        var pilot = LoadLevel();
        var spider = GameObject.FindObjectOfType<HorridSpider>()!;
        var animator = spider.GetComponent<Animator>()!;
        var place = GameObject.Find(Scene1Creatures.SpiderPlaceName)!.Transform.Position;
        Assert.Equal("Appear", animator.CurrentClip);
        // It hangs under the marked place, upright, in the library.
        var hanging = spider.Transform.Position;
        Assert.Equal(place.X, hanging.X, 3);
        Assert.Equal(place.Z, hanging.Z, 3);
        Assert.Equal(place.Y - Scene1Creatures.SpiderHangsBelow, hanging.Y, 3);
        // A dot product above 0.99 allows a tilt of about 8 degrees.
        Assert.True(Vector3.Dot(spider.Transform.Up, Vector3.UnitY) > 0.99f);
        Assert.InRange(hanging.X, Scene1Layout.LibraryMinX, Scene1Layout.LibraryMaxX);
        Assert.InRange(hanging.Z, Scene1Layout.LibraryMinZ, Scene1Layout.LibraryMaxZ);

        pilot.FollowRoute(Scene1Layout.HallCentre, Scene1Layout.BeforeLibraryDoor);
        DoorNamed("LibraryDoor").OpenDoor();
        // Gives the door leaf time to swing clear before the pilot walks through.
        Host.TickSeconds(1.2f);
        // Under it into the room: it hangs above the head of a player coming in.
        pilot.FollowRoute(Scene1Layout.LibraryInside);
        Assert.Equal("Appear", animator.CurrentClip);
        // Walking on to the middle of the room is what sets the spider off; standing just inside
        // left it hanging.
        pilot.FollowRoute(Scene1Layout.LibraryMiddle);
        Assert.Equal("Walk", animator.CurrentClip);
        var hip = spider.Transform.FindDeep("Leg1")!;
        var step = hip.LocalRotation;
        Host.TickSeconds(0.1f);
        Assert.NotEqual(step, hip.LocalRotation);
        // The approach is timed, so waiting its full length plus 0.2 s puts the spider at rest
        // whatever the frame rounding.
        Host.TickSeconds(HorridSpider.ApproachSeconds + 0.2f);
        // Its path's end, z = 96.51 along it, is the floor under the place.
        Assert.Equal(HorridSpider.ApproachZ, spider.Transform.LocalPosition.Z, 3);
        Assert.True(Vector3.Distance(place with { Y = 0 }, spider.Transform.Position) < 1e-3f, $"it stands at {spider.Transform.Position}");
        Assert.Equal(HorridSpider.StandTrigger, animator.CurrentClip);
        Host.TickSeconds(1.5f);
        Assert.Equal("Attack", animator.CurrentClip);

        // It faces the player, across the way back to the door.
        Assert.True(Vector3.Dot(spider.Transform.Forward, Vector3.UnitX) > 0.99f);
        pilot.FollowRoute(Scene1Layout.LibraryMiddle with { X = 5.2f });
        // The spider's origin is on the floor, so the aim is raised 0.3 to meet its body.
        pilot.Aim(spider.Transform.Position + new Vector3(0, 0.3f, 0));
        pilot.Press(Key.E);
        Host.Tick();
        Assert.Equal("Death", animator.CurrentClip);
        // The interactable goes as soon as the death starts, so a second press during the clip
        // finds nothing to act on; the object itself is gone only after the wait below.
        Assert.Null(spider.GetComponent<InteractableObject>());
        Host.TickSeconds(2.6f);
        Assert.False(spider.Alive());
    }

    [Fact]
    public void The_spider_approach_takes_its_full_time_even_from_its_end_point()
    {
        LoadLevel();
        var spider = GameObject.FindObjectOfType<HorridSpider>()!;
        var animator = spider.GetComponent<Animator>()!;
        // Puts the spider at its goal beforehand, leaving no distance to cover. An approach that
        // ended on arrival would stand at once; the two checks, 0.2 s before and 0.2 s after
        // ApproachSeconds, pin the end to the time instead.
        spider.Transform.LocalPosition = spider.Transform.LocalPosition with { Z = HorridSpider.ApproachZ };
        spider.MoveToPosition();
        Host.TickSeconds(HorridSpider.ApproachSeconds - 0.2f);
        Assert.NotEqual(HorridSpider.StandTrigger, animator.CurrentClip);
        Host.TickSeconds(0.4f);
        Assert.Equal(HorridSpider.StandTrigger, animator.CurrentClip);
    }
}

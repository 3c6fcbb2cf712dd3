using System.Numerics;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// The cellar's places: the landing, through the mirror into the storeroom past the fallen passage, down the hatch to
/// the lower corridor, and the stairs between the two, walked both ways (up from the corridor for the revolver or
/// its cartridges, and down again).
/// </summary>
public static class CellarWays
{
    public static WayGraph Build()
    {
        var g = new WayGraph();
        var start = g.Add("Start", PlayerStart with { Y = 0 });
        var mirror = g.Add("BeforeMirror", BeforeMirror);
        var arrival = g.Add("Storeroom", ArrivalAt with { Z = StoreMaxZ - 1.5f });
        var store = g.Add("StoreCentre", StoreCentre);
        var gun = g.Add("BeforeTheGun", InFrontOfGun);
        // Where the hatch's drop puts the player, at the north end of the lower corridor.
        var belowHatch = g.Add("BelowTheHatch", BelowHatch with { Y = LowerFloor });
        var lowerNorth = g.Add("LowerCorridorNorth", new Vector3(0f, LowerFloor, -18.5f));
        var shooting = g.Add("ShootingPlace", ShootingPlace);
        var lowerMiddle = g.Add("LowerCorridorMiddle", new Vector3(0f, LowerFloor, -25.5f));
        var cellarDoor = g.Add("BeforeTheCellarDoor", BeforeCellarDoor);
        // The stairs: through their doorway onto the landing at the foot, and straight up the flight; a place halfway
        // up, so a player stopped on the flight is near one of the same height.
        var stairDoor = g.Add("AtTheStairDoor", AtStairDoor);
        var stairFoot = g.Add("FootOfTheStairs", FootOfStairsUp);
        var stairMiddle = g.Add("HalfwayUpTheStairs", Vector3.Lerp(FootOfStairsUp, TopOfStairsUp, 0.5f));
        var stairTop = g.Add("TopOfTheStairs", TopOfStairsUp);
        // East of the top, clear of the railing's end, on the way to the rest of the storeroom.
        var besideStairTop = g.Add("BesideTheStairsTop", TopOfStairsUp with { X = StairsMaxX + 0.7f });

        g.Join(start, mirror);
        // The mirror's twin puts the player in the storeroom, the passage behind it having fallen in.
        g.OneWay(mirror, arrival, BeyondMirror with { Z = LandingMinZ - 3f }, p => p.Z < StoreMaxZ && p.Y > LowerFloor + 1f);
        g.Join(arrival, store);
        g.Join(arrival, gun);
        g.Join(store, gun);
        g.OneWay(store, belowHatch, Hatch, p => p.Y < LowerFloor + 1f);
        g.Join(belowHatch, lowerNorth);
        g.Join(lowerNorth, shooting);
        g.Join(shooting, lowerMiddle);
        g.Join(lowerMiddle, cellarDoor);
        g.Join(lowerNorth, stairDoor);
        g.Join(shooting, stairDoor);
        g.Join(stairDoor, stairFoot);
        g.Join(stairFoot, stairMiddle);
        g.Join(stairMiddle, stairTop);
        g.Join(stairTop, gun);
        g.Join(stairTop, besideStairTop);
        g.Join(besideStairTop, store);
        g.Join(besideStairTop, arrival);
        g.Join(besideStairTop, gun);
        return g;
    }
}

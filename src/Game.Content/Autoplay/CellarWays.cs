using System.Numerics;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Autoplay;

/// <summary>The cellar's places: the landing, through the mirror into the storeroom past the fallen passage, down the hatch to the lower corridor.</summary>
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
        return g;
    }
}

using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The shell of the ground floor: floors, ceilings, walls with their door openings, and the few lamps that work without the power.</summary>
public static class Scene1House
{
    public static GameObject Build(PlannedLevel plan, HouseMaterials m)
    {
        var house = new GameObject("House");
        const float cw = CorridorHalfWidth;

        RoomShell.Build(house, "FrontHall", HallMinX, HallMaxX, HallMinZ, HallMaxZ, Height, m.Floor, m.Ceiling);
        RoomShell.Build(house, "Corridor", -cw, cw, CorridorMinZ, CorridorMaxZ, Height, m.Floor, m.Ceiling);
        RoomShell.Build(house, "BackHall", -BackHallHalfWidth, BackHallHalfWidth, BackHallMinZ, CorridorMinZ, Height, m.Floor, m.Ceiling);
        RoomShell.Build(house, "Kitchen", KitchenMinX, -cw, SideRoomMinZ, SideRoomMaxZ, Height, m.Floor, m.Ceiling);
        RoomShell.Build(house, "Bedroom", cw, BedroomMaxX, SideRoomMinZ, SideRoomMaxZ, Height, m.Floor, m.Ceiling);

        var walls = new GameObject("Walls", house.Transform);
        WallBuilder.AlongX(walls, "HallSouth", HallMaxZ, HallMinX, HallMaxX, Height, m.Wall, Opening.Door(-HallMinX));
        // Doorways west into the living room and east to the library's keypad door.
        WallBuilder.AlongZ(walls, "HallWest", HallMinX, HallMinZ, HallMaxZ, Height, m.Wall, Opening.Door(HallSideDoorZ - HallMinZ));
        WallBuilder.AlongZ(walls, "HallEast", HallMaxX, HallMinZ, HallMaxZ, Height, m.Wall, Opening.Door(HallSideDoorZ - HallMinZ),
            Scene1Upstairs.HallDoorway);
        // The hall opens into the corridor through an archway.
        WallBuilder.AlongX(walls, "HallNorth", HallMinZ, HallMinX, HallMaxX, Height, m.Wall, new Opening(-HallMinX, 2 * cw - 0.3f, 2.3f));

        WallBuilder.AlongZ(walls, "CorridorWest", -cw, CorridorMinZ, CorridorMaxZ, Height, m.Wall, Opening.Door(SideDoorZ - CorridorMinZ));
        WallBuilder.AlongZ(walls, "CorridorEast", cw, CorridorMinZ, CorridorMaxZ, Height, m.Wall, Opening.Door(SideDoorZ - CorridorMinZ));
        // The corridor ends in a door to the back hall, whose own back door to the yard is nailed shut.
        const float bw = BackHallHalfWidth;
        WallBuilder.AlongX(walls, "CorridorNorth", CorridorMinZ, -bw, bw, Height, m.Wall, Opening.Door(bw));
        WallBuilder.AlongX(walls, "BackHallNorth", BackHallMinZ, -bw, bw, Height, m.Wall, Opening.Door(bw));
        WallBuilder.AlongZ(walls, "BackHallWest", -bw, BackHallMinZ, CorridorMinZ, Height, m.Wall);
        WallBuilder.AlongZ(walls, "BackHallEast", bw, BackHallMinZ, CorridorMinZ, Height, m.Wall);

        WallBuilder.AlongX(walls, "KitchenNorth", SideRoomMinZ, KitchenMinX, -cw, Height, m.KitchenWall);
        WallBuilder.AlongX(walls, "KitchenSouth", SideRoomMaxZ, KitchenMinX, -cw, Height, m.KitchenWall);
        WallBuilder.AlongZ(walls, "KitchenWest", KitchenMinX, SideRoomMinZ, SideRoomMaxZ, Height, m.KitchenWall);
        // The corridor's walls are the side rooms' east and west walls too: each room side gets the room's own face.
        WallBuilder.Lining(walls, "KitchenEast", -cw, -1, SideRoomMinZ, SideRoomMaxZ, Height, m.KitchenWall, Opening.Door(SideDoorZ - SideRoomMinZ));
        WallBuilder.Lining(walls, "BedroomWest", cw, 1, SideRoomMinZ, SideRoomMaxZ, Height, m.BedroomWall, Opening.Door(SideDoorZ - SideRoomMinZ));

        WallBuilder.AlongX(walls, "BedroomNorth", SideRoomMinZ, cw, BedroomMaxX, Height, m.BedroomWall);
        WallBuilder.AlongX(walls, "BedroomSouth", SideRoomMaxZ, cw, BedroomMaxX, Height, m.BedroomWall);
        WallBuilder.AlongZ(walls, "BedroomEast", BedroomMaxX, SideRoomMinZ, SideRoomMaxZ, Height, m.BedroomWall);

        Trim.Dress(walls, m.Skirting);

        var lamps = new GameObject("Lamps", house.Transform);
        // The hall's lamp is on the house's wiring and on a failing wire: dark until the power, then it wavers.
        var hallLamp = Lamps.Bulb(lamps, "HallLamp", new Vector3(0f, Height - 0.35f, -3f), 1.5f, 6.5f);
        Scene1Power.Wire(hallLamp);
        Scene1Power.Flicker(hallLamp);
        Lamps.Bulb(lamps, "CorridorLamp", new Vector3(0f, Height - 0.3f, -12.5f), 1.0f, 5.5f);
        // A weaker one by the side doors, so the doors read before the torch finds them.
        Lamps.Bulb(lamps, "CorridorLampSouth", new Vector3(0f, Height - 0.3f, -9.2f), 0.8f, 4.5f);
        Lamps.Bulb(lamps, "KitchenLamp", new Vector3(-4f, Height - 0.35f, -10f), 1.1f, 6f, new Engine.Mathematics.Color(0.8f, 0.85f, 1f));
        return house;
    }
}

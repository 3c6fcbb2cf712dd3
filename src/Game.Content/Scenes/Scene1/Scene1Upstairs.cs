using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The upper floor: the stairs from the front hall, the upstairs corridor with a wardrobe to hide in by the
/// top of the stairs, the boarded wall that the crowbar opens onto the crying room, the projector room, and the
/// shells of the crying room and the killing room.
/// </summary>
public static class Scene1Upstairs
{
    public static void Build(PlannedLevel plan, HouseMaterials m, UpstairsMaterials looks)
    {
        // The stairs, the rooms' shells and their lamps are the house's plan; what stands in them is built on the upper floor's level.
        var upper = new GameObject("Upstairs");
        upper.Transform.LocalPosition = new Vector3(0, FloorY, 0);
        FlickerTheFarLamp(plan);
        BuildLanding(upper, m);
        BuildBoardedWall(upper, m);
        Scene1ProjectorRoom.Build(upper, m, looks);
        Scene1KillingRoom.Build(upper, m, looks);
    }

    /// <summary>The far lamp of the upstairs corridor (the plan hangs it) flickers.</summary>
    private static void FlickerTheFarLamp(PlannedLevel plan)
    {
        var far = plan.Thing("UpperCorridorFarLamp").GetComponent<Engine.Rendering.Light>()!;
        var flicker = far.GameObject.AddComponent<FlickeringLamp>();
        flicker.Seed = Scene1Builder.TextureSeed + 7;
        flicker.BaseIntensity = far.Intensity;
        flicker.Depth = 0.7f;
        flicker.Speed = 3f;
    }

    /// <summary>A wardrobe in the corridor a few steps from the top of the stairs, to hide in when the clown comes up.</summary>
    private static void BuildLanding(GameObject upper, HouseMaterials m)
    {
        var landing = new GameObject("LandingFurniture", upper.Transform);
        var at = new Vector3(CorridorEastX - 0.1f - 0.3f, 0, StairwellNorthZ - 1.3f);
        var wardrobe = new GameObject("LandingWardrobe", landing.Transform);
        wardrobe.Transform.LocalPosition = at;
        // Its doors face west, across the corridor.
        wardrobe.Transform.LocalRotation = MathX.Euler(0, -90f, 0);
        Slab.Create("Back", wardrobe, new Vector3(0, 1.05f, -0.27f), new Vector3(1.4f, 2.1f, 0.06f), m.Furniture);
        Slab.Create("Left", wardrobe, new Vector3(-0.67f, 1.05f, 0), new Vector3(0.06f, 2.1f, 0.6f), m.Furniture);
        Slab.Create("Right", wardrobe, new Vector3(0.67f, 1.05f, 0), new Vector3(0.06f, 2.1f, 0.6f), m.Furniture);
        Slab.Create("Top", wardrobe, new Vector3(0, 2.13f, 0), new Vector3(1.4f, 0.06f, 0.6f), m.Furniture);
        Slab.Create("DoorLeft", wardrobe, new Vector3(-0.36f, 1.05f, 0.28f), new Vector3(0.66f, 2f, 0.04f), m.DoorWood);
        Slab.Create("DoorRight", wardrobe, new Vector3(0.36f, 1.05f, 0.28f), new Vector3(0.66f, 2f, 0.04f), m.DoorWood);
        HidingPlaces.Build(landing, "LandingWardrobeHiding", at + new Vector3(-0.75f, 1f, 0), new Vector3(0.8f, 2f, 1.5f),
            at + new Vector3(-0.1f, 1.5f, 0), 90f, -5f);
    }

    /// <summary>
    /// Planks nailed over a doorway in the corridor's east wall. The crowbar prises them off and the room behind
    /// them is added to the level; the use is remembered, so a continued game finds the wall open and the room there.
    /// </summary>
    private static void BuildBoardedWall(GameObject upper, HouseMaterials m)
    {
        var wall = Slab.Create("BoardedWall", upper, new Vector3(CorridorEastX, Opening.DoorHeight / 2, BoardedWallZ),
            new Vector3(0.12f, Opening.DoorHeight, Opening.DoorWidth), m.Iron);
        var use = Targetable.Named(wall.AddComponent<InteractableObject>(), "Boarded wall");
        use.ID = Scene1Ids.Crowbar;
        use.localizeMessageWhenLock = "The boards are nailed fast";
        use.destroyCollider = InteractableObject.DestroyCollider.Yes;
        var crowbar = wall.AddComponent<Crowbar>();
        wall.AddComponent<InteractableObjectSaveAndLoadData>().guid = Scene1UpstairsGuids.BoardedWall;

        var boards = new GameObject("Boards", wall.Transform);
        foreach (var (y, tilt) in new[] { (-0.75f, 7f), (-0.3f, -5f), (0.2f, 4f), (0.62f, -8f), (0.92f, 3f) })
        {
            var plank = Slab.Create("Plank", boards, new Vector3(-0.08f, y, 0), new Vector3(0.03f, 0.16f, 1.3f), m.Furniture, solid: false);
            plank.Transform.LocalRotation = MathX.Euler(tilt, 0, 0);
        }
        // Prised off, the planks lie on the corridor floor.
        var fallen = new GameObject("FallenBoards", upper.Transform);
        fallen.Transform.LocalPosition = new Vector3(CorridorEastX - 0.5f, 0.02f, BoardedWallZ);
        foreach (var (dz, yaw) in new[] { (-0.4f, 70f), (0.1f, 100f), (0.5f, 80f) })
        {
            var plank = Slab.Create("Plank", fallen, new Vector3(0, 0, dz), new Vector3(1.3f, 0.03f, 0.16f), m.Furniture, solid: false);
            plank.Transform.LocalRotation = MathX.Euler(0, yaw, 0);
        }
        fallen.SetActive(false);

        var renderer = wall.GetComponent<Engine.Rendering.MeshRenderer>();
        use.OnUse.AddListener(() =>
        {
            if (renderer is not null) renderer.Enabled = false;
            boards.SetActive(false);
            fallen.SetActive(true);
            crowbar.LoadCryingRoom();
        });
    }
}

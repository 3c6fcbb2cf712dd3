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
        BuildLanding(plan, upper);
        BuildBoardedWall(plan, upper);
        Scene1ProjectorRoom.Build(plan, upper);
        Scene1KillingRoom.Build(plan, upper, looks);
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

    /// <summary>A wardrobe in the corridor a few steps from the top of the stairs, to hide in when the clown comes up (all of it the plan's).</summary>
    private static void BuildLanding(PlannedLevel plan, GameObject upper) => plan.BuildThing("LandingFurniture", upper);

    /// <summary>
    /// Planks nailed over a doorway in the corridor's east wall. The crowbar prises them off and the room behind
    /// them is added to the level; the use is remembered, so a continued game finds the wall open and the room there.
    /// </summary>
    private static void BuildBoardedWall(PlannedLevel plan, GameObject upper)
    {
        var wall = plan.BuildThing("BoardedWall", upper);
        var use = Targetable.Named(wall.AddComponent<InteractableObject>(), "Boarded wall");
        use.ID = Scene1Ids.Crowbar;
        use.localizeMessageWhenLock = "The boards are nailed fast";
        use.destroyCollider = InteractableObject.DestroyCollider.Yes;
        var crowbar = wall.AddComponent<Crowbar>();
        wall.AddComponent<InteractableObjectSaveAndLoadData>().guid = Scene1UpstairsGuids.BoardedWall;

        var boards = wall.Transform.Find("Boards")!.GameObject;
        // Prised off, the planks lie on the corridor floor.
        var fallen = plan.BuildThing("FallenBoards", upper);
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

/*
 * Puts the whole main level together in one pass. Build sets the dark atmosphere, reads the
 * house's plan with two sets of materials, then hands the plan and those same sets on to the
 * builders of rooms, player, hunt, screens and saving. The order of the calls matters, since later
 * steps use what earlier ones made: the death screens find the player by name, and the room cells
 * come after the rooms and doors.
 */
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The main level, "scene1": the ground floor of the house.</summary>
public static class Scene1Builder
{
    public const string Name = Game.Core.SceneNames.MainLevel;

    /// <summary>Fixed, so the house looks the same on every run.</summary>
    public const int TextureSeed = 1311;

    /// <summary>The surfaces the house's plan names: the house's and the upstairs' sets.</summary>
    public static PlanMaterials Materials() => PlanMaterials.Of(new HouseMaterials(TextureSeed), new UpstairsMaterials(TextureSeed));

    public static void Build(Scene scene)
    {
        Atmosphere.ApplyDarkHouse();
        var materials = new HouseMaterials(TextureSeed);
        var upstairs = new UpstairsMaterials(TextureSeed);
        var plan = LevelPlans.Read(Name, PlanMaterials.Of(materials, upstairs));
        Scene1Systems.Build();
        Scene1Power.BuildFuseBox(plan, materials);
        Scene1House.Build(plan);
        Scene1Doors.Build(plan);
        Scene1Hall.Build(plan, materials);
        Scene1Corridor.Build(plan, materials);
        Scene1Kitchen.Build(plan, materials);
        Scene1Bedroom.Build(plan, materials);
        // The library is built first, since an argument is evaluated before the call, and its
        // result goes to the living room.
        Scene1LivingRoom.Build(plan, materials, Scene1Library.Build(plan, materials));
        Scene1Study.Build(plan, materials);
        Scene1Upstairs.Build(plan, materials, upstairs);
        Scene1Cells.Build(plan);
        Scene1Player.Build(materials);
        Scene1Power.BuildPlayerSide();
        Scene1Hunt.Build(plan, scene, materials);
        Scene1UpstairsHunt.Build(scene);
        Scene1Hud.Build();
        Scene1Death.Build();
        Scene1Savers.Build();
        Scene1Settings.Build();
        Scene1Notes.Build(plan, materials);
        Scene1Creatures.Build();
        Scene1Guidance.Build();
        Scene1Memory.Build(plan);
    }
}

using Greasepaint.Content.Building;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The main level, "scene1": the ground floor of the house.</summary>
public static class Scene1Builder
{
    public const string Name = Game.Core.SceneNames.MainLevel;

    /// <summary>Fixed, so the house looks the same on every run.</summary>
    public const int TextureSeed = 1311;

    public static void Build(Scene scene)
    {
        Atmosphere.ApplyDarkHouse();
        var materials = new HouseMaterials(TextureSeed);
        var systems = Scene1Systems.Build();
        Scene1Power.BuildFuseBox(materials);
        Scene1House.Build(materials);
        Scene1Doors.Build(materials);
        Scene1Hall.Build(materials);
        Scene1Corridor.Build(materials);
        Scene1Kitchen.Build(materials);
        Scene1Bedroom.Build(materials);
        Scene1LivingRoom.Build(materials, Scene1Library.Build(materials));
        Scene1Study.Build(materials);
        Scene1Upstairs.Build(materials);
        Scene1Cells.Build();
        var player = Scene1Player.Build(materials);
        Scene1Power.BuildPlayerSide();
        Scene1Hunt.Build(scene, materials);
        Scene1UpstairsHunt.Build(scene);
        var hud = Scene1Hud.Build();
        Scene1Wiring.Connect(systems, player, hud);
        Scene1Death.Build();
        Scene1Savers.Build();
        Scene1Settings.Build(systems.Controller, player, hud.Hud);
        Scene1Notes.Build(materials);
        Scene1Creatures.Build();
        Scene1Guidance.Build();
        Scene1Memory.Build();
    }
}

using Greasepaint.Content.Plans;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// "Basement", the cellar under the house: the mirror pair past the fallen-in passage, the confession on the tape,
/// the photo that will not stay the same, the hatch to the lower corridor, the revolver, the clown with the cellar
/// key and the cellar door out. The house's managers, player, HUD, settings, death screens and savers come with it.
/// </summary>
public static class BasementBuilder
{
    public const string Name = Game.Core.SceneNames.Basement;

    /// <summary>Fixed, so the cellar looks the same on every run.</summary>
    public const int TextureSeed = 2417;

    public static void Build(Scene scene)
    {
        BasementAtmosphere.Apply();
        var m = new CellarMaterials(TextureSeed);
        var pictures = BasementPhoto.Pictures();
        var plan = LevelPlans.Read(Name, PlanMaterials.Of(m).Add(BasementPhoto.FirstPicture, pictures[0]));
        var systems = Scene1Systems.Build();
        BasementShell.Build(plan);

        var player = Scene1Player.Build();
        player.Transform.Position = BasementLayout.PlayerStart;
        var eye = player.Transform.Find("PlayerCamera")!;
        eye.GameObject.GetComponent<Camera>()!.ClearColor = BasementAtmosphere.Fog;
        var torch = eye.Find("Flashlight")!.GameObject.GetComponent<Light>()!;

        var hud = Scene1Hud.Build();
        Scene1Wiring.Connect(systems, player, hud);
        // The house's settings panel, so the stored look sensitivity and graphics preset hold down here too.
        Scene1Settings.Build(systems.Controller, player, hud.Hud);
        Scene1Death.Build();
        BasementMirrors.Build(plan, eye);
        BasementRecorder.Build(plan, player.Transform);
        BasementPhoto.Build(plan, pictures);
        BasementGun.Build(plan, eye.GameObject);
        BasementDressing.Build(plan);
        var (trapdoor, torchColour) = BasementTrapdoor.Build(plan, torch);
        var clown = BasementClown.Build(plan, player);
        BasementClown.ClearTheLanding(trapdoor, clown.spawner);
        // With the clown dead the torch is itself again.
        clown.Died.AddListener(torchColour.SetNormalColor);
        BasementExit.Build(plan);
        Scene1Savers.Level(BasementGuids.PlayerPosition);
        Interface.JournalScreen.Build("Journal.Aim.Cellar", Scene1.Scene1Memory.ItemNames);
        BasementMap.Build(plan);
    }
}

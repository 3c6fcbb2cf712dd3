/*
 * Fills the scene manager with the game's scenes, pairing a name with a build method. The methods
 * are passed as delegates and not called here, so registering builds no scene. Some groups of
 * scenes register themselves through a helper that receives the same manager.
 */
using Greasepaint.Content.Scenes;
using Greasepaint.Content.Scenes.Credits;
using Greasepaint.Content.Scenes.Flow;
using Greasepaint.Content.Scenes.Intro;
using Greasepaint.Content.Scenes.Menu;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Scenes;

namespace Greasepaint.Content;

/// <summary>Every scene of the game, in build order; the first one is where the program starts.</summary>
public static class SceneCatalog
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(MenuScene.Name, MenuScene.Build);
        scenes.Register(IntroScene.Name, IntroScene.Build);
        scenes.Register(Scene1Builder.Name, Scene1Builder.Build);
        // The helper's scenes enter the build order at this point, so moving this call moves the
        // whole group relative to the scenes registered around it. The same holds for the dialog
        // and death scenes.
        LoadingScenes.Register(scenes);
        DialogScenes.Register(scenes);
        scenes.Register(CreditsScene.Name, CreditsScene.Build);
        scenes.Register(SandboxScene.Name, SandboxScene.Build);
        scenes.Register(Scenes.CryingRoom.CryingRoomScene.Name, Scenes.CryingRoom.CryingRoomScene.Build);
        scenes.Register(Scenes.Basement.BasementBuilder.Name, Scenes.Basement.BasementBuilder.Build);
        Scenes.Dead.DeadScenes.Register(scenes);
    }
}

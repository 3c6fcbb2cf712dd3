using Greasepaint.Engine.Core;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Persistence;

namespace Greasepaint.Game.Flow;

/// <summary>
/// Continue: fades to black and reopens the scene the saved game was in. Only a gameplay scene of the build is
/// ever reopened; anything else recorded there (an old or foreign name) continues in the house.
/// </summary>
public sealed class ButtonContinue : Behaviour
{
    /// <summary>The fade's speed: it takes a third of a second each way.</summary>
    public const float FadeSpeed = 3f;

    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Continue);

    public void Continue()
    {
        var save = Stores.Save;
        if (!save.FileExists()) return;
        FadeLoader.Load(SceneToContinue(Runtime.Scenes), Color.Black, 1f / FadeSpeed);
    }

    /// <summary>The scene a continued game opens: the recorded one when it is a gameplay scene of the build, else the house.</summary>
    public static string SceneToContinue(SceneManager scenes)
    {
        var recorded = Stores.Save.TryLoad<string>(SaveKeys.SceneName, out var name) ? name : "";
        return GameplayScenes.IsGameplay(recorded) && scenes.IsRegistered(recorded) ? recorded : GameplayScenes.MainLevel;
    }
}

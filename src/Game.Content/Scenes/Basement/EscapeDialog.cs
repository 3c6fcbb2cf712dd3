using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The way out: when the cellar door opens, the screen fades to black and the escape dialog replaces the level
/// (it leads on to the credits and the menu). A build without that dialog goes straight on to the credits, or to
/// the menu, so the door never leaves the player on a black screen.
/// </summary>
public sealed class EscapeDialog : Behaviour
{
    public const string DialogScene = "DialogEscape";
    public const string CreditsScene = "Credits";
    public const string MenuScene = "Menu";

    public string sceneToLoad = DialogScene;

    /// <summary>The scene the escape went to, once it has.</summary>
    public string? Loaded { get; private set; }

    public bool Started { get; private set; }

    public void Begin()
    {
        if (Started) return;
        Started = true;
        var fader = GameObject.FindObjectOfType<CanvasLoading>();
        if (fader.Alive()) fader.TransitionIn(LoadEscape);
        else LoadEscape();
    }

    private void LoadEscape()
    {
        var scenes = Runtime.Scenes;
        foreach (var name in new[] { sceneToLoad, CreditsScene, MenuScene })
        {
            if (!scenes.IsRegistered(name)) continue;
            Loaded = name;
            scenes.LoadScene(name);
            return;
        }
        Log.Error($"The escape has nowhere to go: none of {sceneToLoad}, {CreditsScene} or {MenuScene} is in the game");
    }
}

using Greasepaint.Engine.Core;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.World;

/// <summary>A note the player reads: using it opens the note viewer with the note's localised text.</summary>
public sealed class Paper : InteractableObject
{
    /// <summary>Localisation key of the note's text.</summary>
    public string localizeMessageContent = "";

    /// <summary>The viewer the note opens in; set by its scene, else the scene's one is looked for at the start.</summary>
    public CanvasPaper? canvasPaper;

    protected override void OnStart()
    {
        base.OnStart();
        // Set by the builder where it holds both; a scene that leaves it unset finds it in the scene.
        canvasPaper ??= GameObject.FindObjectOfType<CanvasPaper>(true);
    }

    public override void Use()
    {
        IsUsed.Value = true;
        base.Use();
        canvasPaper?.ShowPaper(Strings.Get(localizeMessageContent));
    }

    /// <summary>For scene listeners.</summary>
    public void _use() => Use();
}

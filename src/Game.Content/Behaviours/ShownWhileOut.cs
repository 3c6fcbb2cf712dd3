using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// A creature that waits inside a wall is not drawn there, where nobody can see it but the renderer still pays
/// for every one of its parts: its renderers come on when it sets out and go off again once it is back inside.
/// </summary>
public sealed class ShownWhileOut : Behaviour
{
    /// <summary>How long after setting out it is inside again.</summary>
    public float secondsOut = 1f;

    private Action? goneIn;

    protected override void OnCreate() => SetShown(false);

    /// <summary>Shows it for its run, then hides it again.</summary>
    public void SetOut()
    {
        SetShown(true);
        goneIn ??= () => SetShown(false);
        Invoke(goneIn, secondsOut);
    }

    private void SetShown(bool shown)
    {
        foreach (var r in GameObject.GetComponentsInChildren<MeshRenderer>(true)) r.Enabled = shown;
    }
}

using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Effects;

/// <summary>Hides its object's mesh when it starts, until something calls <see cref="ShowMeshRenderer"/>.</summary>
public sealed class DisableMeshrender : Behaviour
{
    protected override void OnStart() => SetShown(false);

    public void ShowMeshRenderer() => SetShown(true);

    private void SetShown(bool shown)
    {
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
    }
}

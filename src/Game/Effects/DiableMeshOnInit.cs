using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Effects;

/// <summary>Hides its object's mesh when it starts: a look that is there only for building the scene.</summary>
public sealed class DiableMeshOnInit : Behaviour
{
    protected override void OnStart() => OnInit();

    public void OnInit()
    {
        if (GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = false;
    }
}

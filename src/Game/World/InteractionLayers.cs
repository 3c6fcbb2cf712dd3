using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.World;

/// <summary>Layers that world objects move themselves to so the interaction ray can find them.</summary>
public static class InteractionLayers
{
    /// <summary>The layer the player's interaction ray looks for.</summary>
    public const int Interaction = Layers.Interaction;

    /// <summary>Moves the object to the layer; a layer number outside 0..31 from the content is logged and ignored.</summary>
    public static void MoveTo(GameObject gameObject, int layer)
    {
        if (layer is < 0 or > 31)
        {
            Log.Warning($"{gameObject.Name}: layer {layer} does not exist; the object keeps layer {gameObject.Layer}");
            return;
        }
        gameObject.Layer = layer;
    }
}

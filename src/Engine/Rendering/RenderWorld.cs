namespace Greasepaint.Engine.Rendering;

/// <summary>What the renderer draws: cameras, lights, renderers and the scene's light settings.</summary>
public sealed class RenderWorld
{
}

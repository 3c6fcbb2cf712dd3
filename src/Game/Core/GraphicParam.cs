namespace Greasepaint.Game.Core;

/// <summary>One graphics preset: the frame rate, the texture limit and the pipeline settings to make current.</summary>
public sealed class GraphicParam
{
    public string name = "";
    public int maxFPS;

    /// <summary>0 is full resolution; each step halves it.</summary>
    public int maxTexture;

    /// <summary>The renderer's pipeline settings for this preset, as the content supplies them.</summary>
    public object? lightweightRenderPipelineAsset;
}

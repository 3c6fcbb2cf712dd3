namespace Greasepaint.Game.Flow;

/// <summary>The ending scenes a lost game moves on to, by scene name.</summary>
public sealed class EndingSceneData
{
    public List<string> scenes = new();
}

using System.Numerics;

namespace Greasepaint.Game.Effects.Captions;

/// <summary>
/// Something that knows better than the straight line whether its sound is near: a hunter that would have to walk
/// round a wall to reach the player is far, however close the wall.
/// </summary>
public interface ICaptionReach
{
    /// <summary>Whether this judges the sound of <paramref name="key"/> heard at <paramref name="heardAt"/>; if so, whether it is near.</summary>
    bool Judges(string key, Vector3 heardAt, out bool near);
}

/// <summary>The run's judges of near and far, asked by the captions before they fall back to the straight distance.</summary>
public sealed class CaptionReaches
{
    private readonly List<ICaptionReach> judges = new(4);

    public void Add(ICaptionReach judge)
    {
        if (!judges.Contains(judge)) judges.Add(judge);
    }

    public void Remove(ICaptionReach judge) => judges.Remove(judge);

    public bool TryJudge(string key, Vector3 heardAt, out bool near)
    {
        for (var i = 0; i < judges.Count; i++)
            if (judges[i].Judges(key, heardAt, out near)) return true;
        near = false;
        return false;
    }
}

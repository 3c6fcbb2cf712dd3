using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Timing;

namespace Greasepaint.Engine.Tweening;

/// <summary>Runs the tweens of the runtime once per frame, in game time (or real time for unscaled ones).</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> active = new();
    private readonly List<Tween> added = new();
    private bool stepping;

    /// <summary>Tweens not yet finished.</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < active.Count; i++) if (active[i].IsActive) n++;
            for (var i = 0; i < added.Count; i++) if (added[i].IsActive) n++;
            return n;
        }
    }

    /// <summary>Tweens started while the runner steps (from a completion callback) begin with the next frame.</summary>
    internal void Add(Tween tween)
    {
        if (stepping) added.Add(tween);
        else active.Add(tween);
    }

    /// <summary>Ends every tween owned by the object or by one of its components.</summary>
    public void KillAll(EngineObject owner)
    {
        KillOwned(active, owner);
        KillOwned(added, owner);
    }

    internal void Step(GameClock clock)
    {
        var game = clock.DeltaTime;
        var real = clock.UnscaledDeltaTime;
        stepping = true;
        try
        {
            for (var i = 0; i < active.Count; i++) active[i].Step(game, real);
        }
        finally
        {
            stepping = false;
        }
        active.RemoveAll(static t => !t.IsActive);
        if (added.Count == 0) return;
        active.AddRange(added);
        added.Clear();
    }

    private static void KillOwned(List<Tween> list, EngineObject owner)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (ReferenceEquals(t.Owner, owner) || (owner is GameObject go && t.Owner is Component c && c.GameObject == go)) t.Kill();
        }
    }
}

using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Core;

/// <summary>Keeps the screen awake; <see cref="CollectGC"/> reclaims unused memory on request of the content.</summary>
public sealed class AntiSleep : Behaviour
{
    protected override void OnStart() => Application.ScreenNeverSleeps = true;

    public void CollectGC() => GC.Collect();
}

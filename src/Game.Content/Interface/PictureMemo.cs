using System.Collections.Concurrent;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Interface;

/// <summary>
/// Pictures and surfaces painted once per run by what they are (a name and up to two numbers), whichever thread
/// asks first: the menu's preparation paints them on a worker, and a scene that asks meanwhile waits for that
/// painting rather than painting its own.
/// </summary>
internal sealed class PictureMemo
{
    private readonly ConcurrentDictionary<(string Name, int A, int B), Lazy<Texture>> made = new();
    private int preparing;

    /// <summary>True the first time it is asked in a run: the caller starts the run's preparation.</summary>
    public bool StartPreparing() => Interlocked.Exchange(ref preparing, 1) == 0;

    public Texture Get(string name, int a, int b, Func<int, int, Texture> paint) =>
        made.GetOrAdd((name, a, b), key => new Lazy<Texture>(() => paint(key.A, key.B), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    // Asked for by static painters, which have no object of their own: they read the runtime running this flow.
#pragma warning disable RS0030
    public static PictureMemo Current => EngineRuntime.Current.State<PictureMemo>();
#pragma warning restore RS0030
}

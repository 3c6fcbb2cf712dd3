using System.Reflection;
using System.Runtime.CompilerServices;

namespace Greasepaint.Content.Building;

/// <summary>
/// Compiles the game's code ahead of its first use, on a worker thread while the menu is up, so the first build
/// of the house does not wait for the compiler method by method. Once per process: compiled code is shared.
/// </summary>
public static class CodeWarmUp
{
    private static int started;

    public static void Start()
    {
        if (Interlocked.Exchange(ref started, 1) == 1) return;
        var thread = new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" };
        thread.Start();
    }

    private static void CompileAll()
    {
        Compile(typeof(CodeWarmUp).Assembly);
        Compile(typeof(Game.Core.GameController).Assembly);
        Compile(typeof(Engine.Core.GameObject).Assembly);
    }

    private static void Compile(Assembly assembly)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(All))
            {
                if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
                {
                    // A method the runtime cannot compile ahead (it needs its generic context): it compiles on first use.
                }
            }
            foreach (var constructor in type.GetConstructors(All))
            {
                if (constructor.GetMethodBody() is null) continue;
                try
                {
                    RuntimeHelpers.PrepareMethod(constructor.MethodHandle);
                }
                catch (Exception e) when (e is ArgumentException or NotSupportedException or BadImageFormatException or TypeLoadException)
                {
                }
            }
        }
    }
}

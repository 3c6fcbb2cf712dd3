using System.Runtime.InteropServices;

namespace Greasepaint.Benchmarks.Rendering;

/// <summary>
/// Counts the fragments that pass the depth test (and so are shaded) between Begin and End, through an OpenGL
/// occlusion query: fragments over the window's pixels is the overdraw the shader pays for.
/// </summary>
internal static unsafe partial class SamplesQuery
{
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;
    private const string Gl = "libGL.so.1";

    private static uint query;

    public static void Begin()
    {
        if (query == 0)
        {
            uint id;
            glGenQueries(1, &id);
            query = id;
        }
        glBeginQuery(SamplesPassed, query);
    }

    /// <summary>Ends the count and waits for it.</summary>
    public static long End()
    {
        glEndQuery(SamplesPassed);
        uint result;
        glGetQueryObjectuiv(query, QueryResult, &result);
        return result;
    }

    [LibraryImport(Gl)]
    private static partial void glGenQueries(int n, uint* ids);

    [LibraryImport(Gl)]
    private static partial void glBeginQuery(uint target, uint id);

    [LibraryImport(Gl)]
    private static partial void glEndQuery(uint target);

    [LibraryImport(Gl)]
    private static partial void glGetQueryObjectuiv(uint id, uint name, uint* result);
}

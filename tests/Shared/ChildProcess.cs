using System.Diagnostics;

namespace Greasepaint.Tests.Shared;

/// <summary>
/// Starting a child program of the tests (a small console project beside the test project, built with it) to be
/// killed mid-work. Compiled into each test assembly that kills one.
/// </summary>
internal static class ChildProcess
{
    /// <summary>
    /// The start of the child built from tests/<paramref name="project"/> as <paramref name="assembly"/>.dll,
    /// in this test assembly's configuration, with its input held open: the child quits by itself if this
    /// process dies.
    /// </summary>
    public static ProcessStartInfo StartOf(string project, string assembly, params string[] args) => StartOf(AssemblyOf(project, assembly), args);

    /// <summary>The start of the game's own program (src/Greasepaint), built in this test assembly's configuration, with these arguments.</summary>
    public static ProcessStartInfo ProgramStartOf(params string[] args)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var repository = here.Parent!.Parent!.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(repository, "src", "Greasepaint", "bin", here.Parent.Name, here.Name, "Greasepaint.dll");
        Assert.True(File.Exists(dll), $"The program is not built at {dll}; build the test project that references src/Greasepaint.");
        return StartOf(dll, args);
    }

    private static ProcessStartInfo StartOf(string dll, string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(dll);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        return start;
    }

    /// <summary>The child is built beside this assembly's project, in the same configuration.</summary>
    private static string AssemblyOf(string project, string assembly)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        var testsFolder = here.Parent.Parent!.Parent!.Parent!.FullName;
        var dll = Path.Combine(testsFolder, project, "bin", configuration, framework, assembly + ".dll");
        Assert.True(File.Exists(dll), $"The child is not built at {dll}; build the test project that references tests/{project}.");
        return dll;
    }

    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }
}

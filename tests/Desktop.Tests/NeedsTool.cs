namespace Greasepaint.Desktop.Tests;

/// <summary>
/// Whether a test that needs a program of the machine (the virtual display, fontconfig) can run here. Where the
/// program is missing the test is reported as skipped, naming what to install; under CI (the CI variable set) it
/// always runs, so that a machine without the tool fails rather than passing a test that never ran.
/// </summary>
internal static class NeedsTool
{
    public const string VirtualDisplay = "xvfb-run";
    public const string FontLookup = "fc-match";

    public static string? SkipReason(string tool) =>
        ProgramRun.OnPath(tool) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI"))
            ? null
            : $"{tool} is not installed ({Install(tool)}), so this test cannot run here";

    private static string Install(string tool) => tool switch
    {
        VirtualDisplay => "on Debian: xvfb xauth",
        FontLookup => "on Debian: fontconfig",
        _ => "see the README",
    };
}

/// <summary>A fact that needs the machine's <paramref name="tool"/>; skipped, and saying so, where it is missing.</summary>
public sealed class NeedsToolFactAttribute : FactAttribute
{
    public NeedsToolFactAttribute(string tool) => Skip = NeedsTool.SkipReason(tool);
}

/// <summary>A theory that needs the machine's <paramref name="tool"/>; skipped, and saying so, where it is missing.</summary>
public sealed class NeedsToolTheoryAttribute : TheoryAttribute
{
    public NeedsToolTheoryAttribute(string tool) => Skip = NeedsTool.SkipReason(tool);
}

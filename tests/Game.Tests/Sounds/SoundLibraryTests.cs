/*
 * Checks the sound library's clips by their sample data, without playing them. Tests fed by Names
 * run once per name the library lists, so a newly listed sound is covered without editing them.
 * Looping clips are named by hand with their length limits, and the last test covers lookup
 * itself.
 */
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Game.Tests.Sounds;

public sealed class SoundLibraryTests : GameTestBase
{
    /// <summary>
    /// MemberData needs a public static member, and each name becomes its own test case.
    /// </summary>
    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in SoundLibrary.Names) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_named_sound_is_a_short_audible_mono_clip_within_full_scale(string name)
    {
        var clip = SoundLibrary.Get(name);
        Assert.NotNull(clip);
        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.03f, 16f);

        var sumSquares = 0.0;
        foreach (var s in clip.Samples)
        {
            Assert.True(float.IsFinite(s), $"{name} has a sample that is not a number");
            Assert.InRange(s, -1f, 1f);
            sumSquares += s * (double)s;
        }
        // The root mean square measures overall loudness, so one lone spike cannot pass for sound.
        // A steady sine of amplitude 0.03 has about 0.021 and just passes.
        var rms = Math.Sqrt(sumSquares / clip.Samples.Length);
        Assert.True(rms > 0.02, $"{name} is nearly silent (rms {rms:0.0000})");
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_sound_comes_out_the_same_every_time(string name)
    {
        var first = SoundLibrary.Create(name)!;
        var second = SoundLibrary.Create(name)!;
        // Create is called twice, as Get would return the kept clip and compare it with itself.
        // The arrays are compared sample by sample.
        Assert.Equal(first.Samples, second.Samples);
    }

    [Theory]
    [InlineData("LevelMusic", 8f, 16f)]
    [InlineData("HideLoop", 1f, 4f)]
    [InlineData("ClownNear", 2f, 8f)]
    [InlineData("ProjectorWhirr", 1f, 4f)]
    public void Loops_join_without_a_jump(string name, float minLength, float maxLength)
    {
        var clip = SoundLibrary.Get(name)!;
        Assert.InRange(clip.Length, minLength, maxLength);
        var s = clip.Samples;
        // Across the seam the wave must move about as much as it does just before and just after it.
        var seam = MathF.Abs(s[0] - s[^1]);
        var neighbours = MathF.Max(MathF.Abs(s[1] - s[0]), MathF.Abs(s[^1] - s[^2]));
        // With neighbouring steps of 0.02 the seam may move 0.0301. The small constant leaves room
        // for rounding where the wave is almost flat.
        Assert.True(seam <= 1.5f * neighbours + 1e-4f, $"{name}: seam step {seam}, neighbouring steps {neighbours}");
    }

    [Fact]
    public void The_library_keeps_each_clip_and_refuses_unknown_names()
    {
        EngineRuntime.Current = new EngineRuntime();
        Log.ToConsole = false;
        Assert.Same(SoundLibrary.Get("Button"), SoundLibrary.Get("Button"));
        Assert.Null(SoundLibrary.Get("Kazoo"));
        Assert.True(Log.Contains("Kazoo"));
    }
}

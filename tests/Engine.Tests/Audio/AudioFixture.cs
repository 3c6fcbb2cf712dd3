using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Engine.Tests.Audio;

/// <summary>A headless runtime at 64 frames a second (a frame time exact in binary) with helpers to make clips and sources.</summary>
public abstract class AudioFixture : IDisposable
{
    protected const float Frame = 1f / 64f;

    protected AudioFixture()
    {
        Log.ToConsole = false;
        Log.Clear();
        Host = new HeadlessHost(seed: 7, frameTime: Frame);
    }

    protected HeadlessHost Host { get; }

    protected AudioSystem Audio => Host.Runtime.Audio;

    /// <summary>A clip of the given seconds at 1000 Hz: a steady tone is enough, the model never reads the values.</summary>
    protected static AudioClip Clip(float seconds, string name = "tone")
    {
        var samples = new float[(int)(seconds * 1000)];
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Sin(i * 0.3f) * 0.5f;
        return new AudioClip(name, samples, 1000);
    }

    protected static AudioSource Source(AudioClip? clip, string name = "speaker")
    {
        var go = new GameObject(name);
        var source = go.AddComponent<AudioSource>();
        source.Clip = clip;
        return source;
    }

    protected int VoiceCount => Audio.Voices.Length;

    protected AudioVoice OnlyVoice()
    {
        Assert.Equal(1, Audio.Voices.Length);
        return Audio.Voices[0];
    }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}

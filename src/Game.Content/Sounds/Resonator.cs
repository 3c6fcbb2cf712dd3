namespace Greasepaint.Content.Sounds;

/// <summary>
/// A two-pole band-pass filter (the usual biquad): rings at a centre frequency, which is what gives noise or a
/// buzz a vowel, a wood or a metal colour. The centre may move per sample.
/// </summary>
internal struct Resonator
{
    private float x1, x2, y1, y2;
    private float b0, b2, a1, a2;
    private float tunedFrequency;
    private readonly float q;
    private readonly float sampleRate;

    public Resonator(float frequency, float q, float sampleRate)
    {
        this.q = q;
        this.sampleRate = sampleRate;
        Tune(frequency);
    }

    public void Tune(float frequency)
    {
        if (frequency == tunedFrequency) return;
        tunedFrequency = frequency;
        var w = 2f * MathF.PI * Math.Clamp(frequency, 10f, sampleRate * 0.45f) / sampleRate;
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        b0 = alpha / a0;
        b2 = -alpha / a0;
        a1 = -2f * MathF.Cos(w) / a0;
        a2 = (1f - alpha) / a0;
    }

    public float Process(float x)
    {
        var y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}

using Greasepaint.Content.Plans;
using Greasepaint.Engine.Hosting;

namespace Greasepaint.Content.Sounds;

/// <summary>
/// A sound's settings read from its file for its recipe: each is asked for by name, and <see cref="Checked"/>
/// then makes sure the file held every one asked for and nothing the recipe does not use (a misspelt name), so a
/// sound's file is checked whole before a sample is made. A fault names the file, the entry and the field.
/// </summary>
internal sealed class SoundRecipe
{
    private readonly SoundPlan plan;
    private readonly HashSet<string> used = new(StringComparer.Ordinal);

    public string File { get; }

    private SoundRecipe(string file, SoundPlan plan)
    {
        File = file;
        this.plan = plan;
        if (plan.Seconds <= 0) throw new PlanException(file, "the file", "seconds", "must be more than 0");
    }

    /// <summary>The settings of Data/Sounds/<paramref name="name"/>.json.</summary>
    public static SoundRecipe Read(string name) => Parse($"Sounds/{name}.json", PlanFiles.ReadText(Runtime, $"Sounds/{name}.json"));

    /// <summary>Settings from a file's text (<paramref name="file"/> is what its errors call it).</summary>
    public static SoundRecipe Parse(string file, string text) => new(file, PlanFiles.Parse<SoundPlan>(file, text));

    // The library is static and has no object of its own: it reads the runtime running this flow, as its cache does.
#pragma warning disable RS0030
    private static EngineRuntime Runtime => EngineRuntime.Current;
#pragma warning restore RS0030

    public float Seconds => plan.Seconds;

    public SynthNoise Noise(string name) => new(Get(plan.Seeds, "seeds", name));

    public uint Seed(string name) => Get(plan.Seeds, "seeds", name);

    public Resonator Resonator(string name)
    {
        var r = Get(plan.Resonators, "resonators", name);
        if (r.Frequency <= 0) throw new PlanException(File, "resonators." + name, "frequency", "must be more than 0");
        if (r.Q <= 0) throw new PlanException(File, "resonators." + name, "q", "must be more than 0");
        return new Resonator(r.Frequency, r.Q, SoundSynth.SampleRate);
    }

    public Strike Strike(string name)
    {
        var s = Get(plan.Strikes, "strikes", name);
        if (s.Attack < 0) throw new PlanException(File, "strikes." + name, "attack", "must not be below 0");
        if (s.Decay <= 0) throw new PlanException(File, "strikes." + name, "decay", "must be more than 0");
        return new Strike(s.Attack, s.Decay);
    }

    public float Value(string name) => Get(plan.Values, "values", name);

    /// <summary>A list of numbers; <paramref name="count"/> above 0 is the length the recipe needs.</summary>
    public float[] List(string name, int count = 0)
    {
        var list = Get(plan.Lists, "lists", name);
        if (list.Length == 0) throw new PlanException(File, "lists", name, "needs a number");
        if (count > 0 && list.Length != count) throw new PlanException(File, "lists", name, $"needs {count} numbers, not {list.Length}");
        return list;
    }

    /// <summary>Every setting of the file was asked for: what is left over is a name the recipe does not know.</summary>
    public SoundRecipe Checked()
    {
        Unused(plan.Seeds, "seeds");
        Unused(plan.Resonators, "resonators");
        Unused(plan.Strikes, "strikes");
        Unused(plan.Values, "values");
        Unused(plan.Lists, "lists");
        return this;
    }

    private T Get<T>(Dictionary<string, T>? group, string groupName, string name)
    {
        used.Add(groupName + "." + name);
        return group is not null && group.TryGetValue(name, out var value)
            ? value
            : throw new PlanException(File, groupName, name, "the sound needs it");
    }

    private void Unused<T>(Dictionary<string, T>? group, string groupName)
    {
        foreach (var name in group?.Keys ?? Enumerable.Empty<string>())
            if (!used.Contains(groupName + "." + name)) throw new PlanException(File, groupName, name, "is not a setting of this sound");
    }
}

/// <summary>A strike envelope read from a sound's file.</summary>
internal readonly record struct Strike(float Attack, float Decay)
{
    public float At(float t) => SoundSynth.Strike(t, Attack, Decay);
}

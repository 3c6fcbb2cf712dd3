using Greasepaint.Engine.Mathematics;

namespace Greasepaint.Engine.Rendering;

/// <summary>How a surface looks: colour, texture, emission, and named values a shader reads.</summary>
public sealed class Material
{
    // A material holds a handful of properties; small dictionaries keep lookups cheap and allocation-free.
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> textures = new(StringComparer.Ordinal);
    private readonly HashSet<string> keywords = new(StringComparer.Ordinal);

    public Material()
    {
    }

    public Material(Color color, Texture? mainTexture = null)
    {
        Color = color;
        MainTexture = mainTexture;
    }

    public string Name { get; set; } = "";

    /// <summary>
    /// The order the material was made in, which draws of equal depth are sorted by: the same build makes its
    /// materials in the same order, so coplanar faces come out the same on every run (an object's hash would not).
    /// </summary>
    public int SortOrder { get; } = Interlocked.Increment(ref made) & 0xFFFFFF;

    // Only an ordinal for sorting, shared by every runtime of the process; no run reads it for anything else.
    private static int made;

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public Color EmissionColor { get; set; } = Color.Black;

    private Color shownEmission;
    private int shownFrame = -1;

    /// <summary>
    /// The glow to draw in frame <paramref name="frame"/>: <see cref="MaterialEmission.Of"/> this material, or while
    /// <paramref name="limit"/> is on a colour that follows it by at most <paramref name="maxStep"/> per channel and
    /// frame (<see cref="FlashLimiter"/>). Steps once per frame, however many passes draw the material.
    /// </summary>
    public Color ShownEmission(int frame, bool limit, float maxStep)
    {
        if (frame == shownFrame) return shownEmission;
        shownEmission = limit && shownFrame >= 0 ? FlashLimiter.Toward(shownEmission, MaterialEmission.Of(this), maxStep * Math.Max(1, frame - shownFrame)) : MaterialEmission.Of(this);
        shownFrame = frame;
        return shownEmission;
    }

    /// <summary>Texture coordinates are multiplied by this (walls repeat their paper).</summary>
    public System.Numerics.Vector2 TextureScale { get; set; } = System.Numerics.Vector2.One;

    /// <summary>Lit by the scene's lights; off shows the colour as it is (screens, glowing signs).</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Grows with every change, so a backend can tell when it has to read the material again.</summary>
    public int Version { get; private set; }

    public void SetFloat(string name, float value)
    {
        floats[name] = value;
        Version++;
    }

    /// <summary>The named value, 0 when never set.</summary>
    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        colors[name] = value;
        Version++;
    }

    /// <summary>The named colour, transparent black when never set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.Clear;

    public bool HasColor(string name) => colors.ContainsKey(name);

    public void SetTexture(string name, Texture? value)
    {
        textures[name] = value;
        Version++;
    }

    public Texture? GetTexture(string name) => textures.GetValueOrDefault(name);

    public void EnableKeyword(string keyword)
    {
        if (keywords.Add(keyword)) Version++;
    }

    public void DisableKeyword(string keyword)
    {
        if (keywords.Remove(keyword)) Version++;
    }

    public bool IsKeywordEnabled(string keyword) => keywords.Contains(keyword);

    /// <summary>A copy with the same values, to change for one object only.</summary>
    public Material Clone()
    {
        var m = new Material(Color, MainTexture)
        {
            Name = Name, EmissionColor = EmissionColor, TextureScale = TextureScale, Lit = Lit,
        };
        foreach (var kv in floats) m.floats[kv.Key] = kv.Value;
        foreach (var kv in colors) m.colors[kv.Key] = kv.Value;
        foreach (var kv in textures) m.textures[kv.Key] = kv.Value;
        foreach (var k in keywords) m.keywords.Add(k);
        return m;
    }
}

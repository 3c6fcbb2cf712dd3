namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>The lit shader's variants, each compiled the first time a draw needs it and kept.</summary>
internal sealed class ShaderVariants : IDisposable
{
    private readonly Dictionary<int, LitShader> loaded = new();

    public int Count => loaded.Count;

    public LitShader Get(ShaderVariant variant)
    {
        var code = variant.Code;
        if (loaded.TryGetValue(code, out var shader)) return shader;
        shader = new LitShader(variant);
        if (!shader.IsValid) throw new InvalidOperationException($"The lit shader variant {variant} did not compile.");
        loaded.Add(code, shader);
        return shader;
    }

    public void Dispose()
    {
        foreach (var shader in loaded.Values) shader.Dispose();
        loaded.Clear();
    }
}

/*
 * Compiles one shader variant, looks up its uniform locations once and writes values to them. The
 * renderer calls SetFrame when the variant is first used in a camera pass, SetSurface when the
 * material changes and SetLights when the light set changes, all before the mesh is drawn. Pass,
 * SurfaceOf, LightSignature and LightCount remember what was last sent, so unchanged values can be
 * skipped. SetLights updates its two itself, while the caller must set Pass and SurfaceOf, and
 * reset the rest when a new pass starts.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Raylib_cs;
using Color = Greasepaint.Engine.Mathematics.Color;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>One loaded variant of the lit shader and the locations of its uniforms; setters write without allocating.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int emission, lit, uvTransform, viewPos, ambientSky, ambientEquator, ambientGround;
    private readonly int lightCount, lightPos, lightDir, lightColor, fogOn, fogColor, fogRange, gamma;

    /// <summary>The run-time form with all eight light slots.</summary>
    public LitShader() : this(ShaderVariant.GenericWith(ShaderSource.MaxLightsPerDraw))
    {
    }

    public LitShader(ShaderVariant variant)
    {
        Variant = variant;
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderSource.Vertex, ShaderSource.FragmentFor(variant));
        // Without a location table there is nothing to fill in, and IsValid reports false.
        if (Shader.Locs == null) return;
        // DrawMesh finds the model and normal matrices through these slots. Locs points to native
        // memory, so the writes also reach copies of the Shader struct, such as the one in the
        // renderer's material.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Loc("matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Loc("matNormal");
        emission = Loc("emission");
        lit = Loc("lit");
        uvTransform = Loc("uvTransform");
        viewPos = Loc("viewPos");
        ambientSky = Loc("ambientSky");
        ambientEquator = Loc("ambientEquator");
        ambientGround = Loc("ambientGround");
        lightCount = Loc("lightCount");
        lightPos = Loc("lightPos");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        fogOn = Loc("fogOn");
        fogColor = Loc("fogColor");
        fogRange = Loc("fogRange");
        gamma = Loc("gamma");
    }

    public Shader Shader { get; }

    public ShaderVariant Variant { get; }

    /// <summary>How many lights this variant can take.</summary>
    public int Slots => Variant.Lights;

    /// <summary>The camera pass whose frame values this variant holds (see <see cref="SetFrame"/>).</summary>
    public int Pass { get; set; } = -1;

    /// <summary>The material whose surface values this variant holds now, so they are not sent again.</summary>
    public object? SurfaceOf { get; set; }

    /// <summary>Which lights this variant holds now (see <see cref="LightSet.Signature"/>).</summary>
    public ulong LightSignature { get; set; } = ulong.MaxValue;

    /// <summary>
    /// Compared along with LightSignature. No set has a count of -1, so resetting to it forces the
    /// next lit draw to send its lights.
    /// </summary>
    public int LightCount { get; set; } = -1;

    /// <summary>
    /// When compiling fails raylib can hand back its default shader, which it shares and owns; this
    /// test rules that out, so Dispose leaves it loaded.
    /// </summary>
    public bool IsValid => Shader.Id != 0 && Shader.Locs != null && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>
    /// Gives -1 for a uniform the compiled shader does not have, which the setters test for.
    /// </summary>
    private int Loc(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(Vector3 eye, Color sky, Color equator, Color ground, bool fog, Color fogCol, float fogStart, float fogEnd, float viewGamma)
    {
        // Sent as an exponent: a gamma of 2 gives 0.5, and 1 leaves colours unchanged. The floor
        // of 0.01 keeps zero or negative input from dividing by zero or turning the sign.
        var inverse = 1f / MathF.Max(0.01f, viewGamma);
        if (gamma >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, gamma, &inverse, ShaderUniformDataType.Float);
        Vec3(viewPos, eye);
        Vec3(ambientSky, Rgb(sky));
        Vec3(ambientEquator, Rgb(equator));
        Vec3(ambientGround, Rgb(ground));
        Int(fogOn, fog ? 1 : 0);
        Vec3(fogColor, Rgb(fogCol));
        // Holds the start and one over the length: fog from 10 to 60 gives (10, 0.02). If the end
        // is not past the start, the floor makes the second value about 10,000 instead of infinite
        // or negative.
        var range = new Vector2(fogStart, 1f / MathF.Max(fogEnd - fogStart, 0.0001f));
        if (fogRange >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, fogRange, &range, ShaderUniformDataType.Vec2);
    }

    /// <summary>
    /// The renderer sets flipV for render textures, whose rows OpenGL stores bottom first.
    /// </summary>
    public void SetSurface(Color emissionColor, bool isLit, Vector2 uvScale, bool flipV)
    {
        Vec3(emission, Rgb(emissionColor));
        Int(lit, isLit ? 1 : 0);
        var t = new Vector4(uvScale.X, uvScale.Y, flipV ? 1 : 0, 0);
        if (uvTransform >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, uvTransform, &t, ShaderUniformDataType.Vec4);
    }

    public void SetLights(LightSet set)
    {
        // Recorded before the early return, so an empty set is remembered as well and not sent
        // again for the next mesh without lights.
        LightSignature = set.Signature;
        LightCount = set.Count;
        Int(lightCount, set.Count);
        // Caps the arrays at the variant's slots. Lights are packed spots, points, then
        // directional, so with 4 slots and 5 lights the last packed one is not sent.
        var count = Math.Min(set.Count, Slots);
        if (count == 0) return;
        fixed (Vector4* p = set.Positions) Raylib_cs.Raylib.SetShaderValueV(Shader, lightPos, p, ShaderUniformDataType.Vec4, count);
        fixed (Vector4* d = set.Directions) Raylib_cs.Raylib.SetShaderValueV(Shader, lightDir, d, ShaderUniformDataType.Vec4, count);
        fixed (Vector4* c = set.Colors) Raylib_cs.Raylib.SetShaderValueV(Shader, lightColor, c, ShaderUniformDataType.Vec4, count);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    // A variant without the uniform (it has no fog, no lights...) is not sent it.
    private void Vec3(int loc, Vector3 v)
    {
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Vec3);
    }

    private void Int(int loc, int v)
    {
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Shader, loc, &v, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (IsValid) Raylib_cs.Raylib.UnloadShader(Shader);
    }
}

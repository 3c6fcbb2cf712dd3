/*
 * Keeps one graphics-card copy for each engine mesh, texture and render texture it is asked for,
 * in three dictionaries keyed by the engine object. A lookup makes the copy when it is missing,
 * replaces a mesh or texture whose version differs, and stamps the entry with the current frame
 * number. BeginFrame advances that number, so it must run once a frame before the lookups; at
 * intervals it also runs Sweep, which frees entries by their stamp. Render textures carry a second
 * stamp for when their picture was shown, which the renderer uses to skip camera passes. Dispose
 * must run while raylib's window is still open.
 */
using Greasepaint.Engine.Rendering;
using RlMesh = Raylib_cs.Mesh;
using RlTexture = Raylib_cs.Texture2D;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Greasepaint.Engine.Raylib.Rendering;

/// <summary>
/// Meshes and textures on the graphics card, uploaded when first drawn and again when their version (or the
/// texture limit) changed; entries unused for a while are released.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    /// <summary>
    /// Sweeps fall on frames divisible by 300 and free what has been idle for more than 900, so an
    /// entry goes 901 to 1200 frames after its last use: last used in frame 10, it stays at frame
    /// 900 (890 idle) and goes at frame 1200.
    /// </summary>
    private const int SweepEveryFrames = 300;
    private const int ReleaseAfterFrames = 900;

    private sealed class MeshEntry
    {
        public RlMesh Mesh;
        public int Version;
        public int LastUsed;
    }

    private sealed class TextureEntry
    {
        public RlTexture Texture;
        public int Version;
        public int LimitVersion;
        public int LastUsed;
    }

    private sealed class TargetEntry
    {
        public RlRenderTexture Target;
        public int LastUsed;
        /// <summary>
        /// So far back that a target not yet shown fails WasShownLately: in frame 1 the gap is
        /// already 1,000,001.
        /// </summary>
        public int LastShown = -1_000_000;
    }

    private readonly Dictionary<Mesh, MeshEntry> meshes = new();
    private readonly Dictionary<Texture, TextureEntry> textures = new();
    private readonly Dictionary<RenderTexture, TargetEntry> targets = new();
    private readonly List<object> stale = new();
    private int frame;

    /// <summary>
    /// Counts mesh and texture uploads, repeats included; making a render target does not count.
    /// </summary>
    public int Uploads { get; private set; }

    /// <summary>Settings for pictures drawn at full size whatever the texture limit (the UI).</summary>
    public readonly RenderSettingsState FullSize = new();

    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames == 0) Sweep();
    }

    /// <summary>
    /// The returned struct holds handles and pointers that a later version change or Sweep frees,
    /// so ask again for each draw instead of keeping it.
    /// </summary>
    public RlMesh GetMesh(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out var e))
        {
            // A version no mesh is expected to have, so the test below fails and the first upload
            // takes the same path as a repeat.
            e = new MeshEntry { Version = int.MinValue };
            meshes[mesh] = e;
        }
        if (e.Version != mesh.Version)
        {
            // A new entry has VaoId 0 and nothing to free. Otherwise the old buffers must go
            // first, because overwriting the struct loses the handle to them.
            if (e.Mesh.VaoId != 0) Raylib_cs.Raylib.UnloadMesh(e.Mesh);
            e.Mesh = Upload(mesh);
            e.Version = mesh.Version;
            Uploads++;
        }
        e.LastUsed = frame;
        return e.Mesh;
    }

    public RlTexture GetTexture(Texture texture, RenderSettingsState settings)
    {
        // A render texture is also a Texture, but its picture is drawn on the card, so it must
        // branch off before the upload path; the texture limit plays no part for it.
        if (texture is RenderTexture rt)
        {
            // GetTarget goes first because it adds a missing entry, which the indexer on the next
            // line relies on.
            var shown = GetTarget(rt);
            if (CountsShown) targets[rt].LastShown = frame;
            return shown.Texture;
        }
        if (!textures.TryGetValue(texture, out var e))
        {
            e = new TextureEntry { Version = int.MinValue };
            textures[texture] = e;
        }
        // The limit is applied to the pixels before they are sent, so a changed limit needs a new
        // upload just as changed pixels do.
        if (e.Version != texture.Version || e.LimitVersion != settings.TextureLimitVersion)
        {
            if (e.Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(e.Texture);
            e.Texture = Upload(texture, settings.TextureLimit);
            e.Version = texture.Version;
            e.LimitVersion = settings.TextureLimitVersion;
            Uploads++;
        }
        e.LastUsed = frame;
        return e.Texture;
    }

    /// <summary>
    /// Stamps LastUsed but not LastShown: the renderer also calls this to draw into the target, and
    /// that must not count as the picture being seen.
    /// </summary>
    public RlRenderTexture GetTarget(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var e))
        {
            e = new TargetEntry { Target = Raylib_cs.Raylib.LoadRenderTexture(texture.Width, texture.Height) };
            Raylib_cs.Raylib.SetTextureFilter(e.Target.Texture, Raylib_cs.TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(e.Target.Texture, Raylib_cs.TextureWrap.Clamp);
            targets[texture] = e;
        }
        e.LastUsed = frame;
        return e.Target;
    }

    /// <summary>
    /// Whether showing a render texture now counts as it being in view: off while drawing into a render texture,
    /// so a camera that sees its own picture does not keep itself drawing.
    /// </summary>
    public bool CountsShown { get; set; } = true;

    /// <summary>Whether the screen's pass or the UI showed the render texture's picture in this frame or the one before.</summary>
    public bool WasShownLately(RenderTexture texture) =>
        targets.TryGetValue(texture, out var e) && frame - e.LastShown is >= 0 and <= 1;

    private static RlTexture Upload(Texture texture, int limit)
    {
        var pixels = TextureDownsampler.Downsample(texture, limit, out var w, out var h);
        var levels = 1;
        // Smaller levels are made only for a filtered texture more than one texel wide and high; a
        // 256 by 1 strip keeps its single level.
        var withLevels = texture.Filtered && w > 1 && h > 1;
        if (withLevels) pixels = TextureDownsampler.WithSmallerLevels(pixels, w, h, out levels);
        RlTexture t;
        // Pinned because raylib reads the array through a raw pointer. The upload copies the
        // pixels to the card, so the pin can end with the call; the image is not unloaded, as its
        // data is managed memory.
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p, Width = w, Height = h, Mipmaps = levels, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
            t = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
        // Bilinear from the nearest level: half the texel reads of trilinear, which a software rasteriser pays for
        // on every pixel, and no difference to see on these textures.
        Raylib_cs.Raylib.SetTextureFilter(t, texture.Filtered ? Raylib_cs.TextureFilter.Bilinear : Raylib_cs.TextureFilter.Point);
        Raylib_cs.Raylib.SetTextureWrap(t, texture.Repeat ? Raylib_cs.TextureWrap.Repeat : Raylib_cs.TextureWrap.Clamp);
        return t;
    }

    private static RlMesh Upload(Mesh mesh)
    {
        var verts = mesh.Vertices;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var indices = mesh.Indices;
        // Raylib indexes with 16 bits; a bigger mesh is sent as a plain triangle list.
        var indexed = verts.Length <= ushort.MaxValue;
        // A mesh of 70,000 vertices and 300,000 indices becomes 300,000 vertices in index order,
        // 100,000 triangles and no index buffer. At the limit of 65,535 vertices the highest index
        // is 65,534, which still fits.
        var count = indexed ? verts.Length : indices.Length;
        var rl = new RlMesh(count, indices.Length / 3);
        rl.AllocVertices();
        rl.AllocNormals();
        rl.AllocTexCoords();
        if (indexed) rl.AllocIndices();
        var v = rl.VerticesAs<float>();
        var n = rl.NormalsAs<float>();
        var t = rl.TexCoordsAs<float>();
        for (var k = 0; k < count; k++)
        {
            var i = indexed ? k : indices[k];
            var p = verts[i];
            // Normals or uvs may be shorter than the vertices, or empty: the rest get an upward
            // normal and zero coordinates.
            var nn = i < normals.Length ? normals[i] : System.Numerics.Vector3.UnitY;
            var uv = i < uvs.Length ? uvs[i] : System.Numerics.Vector2.Zero;
            v[k * 3] = p.X;
            v[k * 3 + 1] = p.Y;
            v[k * 3 + 2] = p.Z;
            n[k * 3] = nn.X;
            n[k * 3 + 1] = nn.Y;
            n[k * 3 + 2] = nn.Z;
            t[k * 2] = uv.X;
            t[k * 2 + 1] = uv.Y;
        }
        if (indexed)
        {
            var ix = rl.IndicesAs<ushort>();
            for (var k = 0; k < indices.Length; k++) ix[k] = (ushort)indices[k];
        }
        // False asks for static buffers, which suits GetMesh: it replaces a changed mesh whole and
        // does not write into the old one.
        Raylib_cs.Raylib.UploadMesh(ref rl, false);
        return rl;
    }

    private void Sweep()
    {
        stale.Clear();
        foreach (var kv in meshes)
            if (frame - kv.Value.LastUsed > ReleaseAfterFrames) stale.Add(kv.Key);
        foreach (var kv in textures)
            if (frame - kv.Value.LastUsed > ReleaseAfterFrames) stale.Add(kv.Key);
        foreach (var kv in targets)
            if (frame - kv.Value.LastUsed > ReleaseAfterFrames) stale.Add(kv.Key);
        // Keys are gathered first and removed here, so no dictionary changes while it is being
        // enumerated.
        foreach (var key in stale)
        {
            switch (key)
            {
                case Mesh m:
                    Raylib_cs.Raylib.UnloadMesh(meshes[m].Mesh);
                    meshes.Remove(m);
                    break;
                // Must stand before the Texture case, which would match a render texture too and
                // look for it in the wrong dictionary.
                case RenderTexture r:
                    Raylib_cs.Raylib.UnloadRenderTexture(targets[r].Target);
                    targets.Remove(r);
                    break;
                case Texture t:
                    Raylib_cs.Raylib.UnloadTexture(textures[t].Texture);
                    textures.Remove(t);
                    break;
            }
        }
        // Emptied so the list does not keep released engine objects alive until the next sweep.
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var e in meshes.Values) Raylib_cs.Raylib.UnloadMesh(e.Mesh);
        foreach (var e in textures.Values) Raylib_cs.Raylib.UnloadTexture(e.Texture);
        foreach (var e in targets.Values) Raylib_cs.Raylib.UnloadRenderTexture(e.Target);
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }
}

using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

// API fixed for the other subsystems; the rendering work replaces these bodies and splits the file.
namespace Greasepaint.Engine.Rendering;

/// <summary>Pixels in memory (RGBA, 8 bits a channel), or a render target when made as a RenderTexture.</summary>
public class Texture
{
    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; } = "";

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major RGBA bytes, top row first.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows when the pixels change, so the backend uploads them again.</summary>
    public int Version { get; set; }
}

/// <summary>A texture a camera draws into; a material can then show it.</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height);

/// <summary>Triangles with positions, normals and texture coordinates.</summary>
public sealed class Mesh
{
    public string Name { get; set; } = "";

    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uvs { get; set; } = [];

    public int[] Indices { get; set; } = [];

    public Bounds LocalBounds { get; set; }

    public int Version { get; set; }
}

/// <summary>How a surface looks: colour, texture, emission, and named values a shader reads.</summary>
public sealed class Material
{
    public string Name { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    public Color EmissionColor { get; set; } = Color.Black;

    public void SetFloat(string name, float value) => throw new NotImplementedException();

    public float GetFloat(string name) => throw new NotImplementedException();

    public void SetColor(string name, Color value) => throw new NotImplementedException();

    public Color GetColor(string name) => throw new NotImplementedException();

    public void SetTexture(string name, Texture? value) => throw new NotImplementedException();

    public Texture? GetTexture(string name) => throw new NotImplementedException();

    public void EnableKeyword(string keyword) => throw new NotImplementedException();

    public void DisableKeyword(string keyword) => throw new NotImplementedException();

    public bool IsKeywordEnabled(string keyword) => throw new NotImplementedException();
}

public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    public Material[] Materials { get; set; } = [];

    /// <summary>The first material.</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set => Materials = value is null ? [] : [value];
    }

    public bool IsVisible { get; internal set; }
}

public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;

    public float NearPlane { get; set; } = 0.05f;

    public float FarPlane { get; set; } = 200f;

    /// <summary>Of the enabled cameras that draw to the screen, the one of highest depth is shown.</summary>
    public float Depth { get; set; }

    public bool Orthographic { get; set; }

    public float OrthographicSize { get; set; } = 5f;

    public RenderTexture? TargetTexture { get; set; }

    public Color ClearColor { get; set; } = Color.Black;

    public int CullingMask { get; set; } = ~0;

    /// <summary>The enabled camera of highest depth that draws to the screen.</summary>
    public static Camera? Main => throw new NotImplementedException();
}

public enum LightType
{
    Point,
    Spot,
    Directional,
}

public sealed class Light : Behaviour
{
    public LightType Type { get; set; } = LightType.Point;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;
}

/// <summary>The scene-wide light settings: ambient colours and linear distance fog.</summary>
public static class RenderSettings
{
    public static bool FogEnabled { get; set; }

    public static Color FogColor { get; set; } = Color.Black;

    public static float FogStartDistance { get; set; }

    public static float FogEndDistance { get; set; } = 30f;

    public static Color AmbientSkyColor { get; set; } = new(0.1f, 0.1f, 0.12f);

    public static Color AmbientEquatorColor { get; set; } = new(0.08f, 0.08f, 0.08f);

    public static Color AmbientGroundColor { get; set; } = new(0.05f, 0.04f, 0.04f);

    /// <summary>Each step halves texture resolution (0 = full size).</summary>
    public static int TextureLimit { get; set; }
}

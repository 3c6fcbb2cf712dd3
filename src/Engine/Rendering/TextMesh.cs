using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Engine.Rendering;

/// <summary>
/// Text standing in the world: a line of block letters facing the object's +Z, centred on it, drawn by the mesh
/// renderer on the same object (added when missing) with that renderer's material.
/// </summary>
public sealed class TextMesh : Behaviour
{
    private string text = "";
    private float characterSize = 0.1f;

    /// <summary>The line shown; a change builds the letters again.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (string.Equals(value, text, StringComparison.Ordinal) && Renderer().Mesh is not null) return;
            text = value;
            Rebuild();
        }
    }

    /// <summary>Height of the letters, in metres.</summary>
    public float CharacterSize
    {
        get => characterSize;
        set
        {
            characterSize = Math.Max(0.001f, value);
            Rebuild();
        }
    }

    private void Rebuild() => Renderer().Mesh = BlockFont.Build(text, characterSize, "Text:" + text);

    private MeshRenderer Renderer() => GetComponent<MeshRenderer>() ?? GameObject.AddComponent<MeshRenderer>();
}

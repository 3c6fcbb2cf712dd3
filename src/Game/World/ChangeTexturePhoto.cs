using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.World;

/// <summary>
/// A photo that steps through its pictures. It shows the next one each time it comes into view (every time, not
/// only the first), before the view that sees it is drawn, so the player never sees it change.
/// </summary>
public sealed class ChangeTexturePhoto : Behaviour
{
    public Material[] materials = [];
    public int currentTexture;

    /// <summary>The renderer's material slot the picture goes into.</summary>
    public int materialSlot = 1;

    /// <summary>After the last picture, start again from the first instead of keeping the last.</summary>
    public bool loop;

    /// <summary>Whether coming into view changes the picture.</summary>
    public bool changeWhenSeen = true;

    /// <summary>How many times the picture has changed.</summary>
    public int Changes { get; private set; }

    public void ChangeMaterial()
    {
        if (materials.Length == 0 || GetComponent<MeshRenderer>() is not { } renderer) return;
        var index = Math.Clamp(currentTexture, 0, materials.Length - 1);
        var slots = renderer.Materials;
        if (materialSlot < 0) return;
        if (slots.Length <= materialSlot)
        {
            // Grown once, when the slot does not exist yet; a present slot is written in place.
            var grown = new Material[materialSlot + 1];
            for (var i = 0; i < grown.Length; i++) grown[i] = i < slots.Length ? slots[i] : materials[index];
            renderer.Materials = grown;
        }
        else slots[materialSlot] = materials[index];
        Changes++;
        if (currentTexture < materials.Length - 1) currentTexture++;
        else if (loop) currentTexture = 0;
    }

    /// <summary>Some camera sees the photo now.</summary>
    public bool InView { get; private set; }

    protected override void OnBecameVisible()
    {
        InView = true;
        if (changeWhenSeen) ChangeMaterial();
    }

    // Out of every view: the next look is a new coming into view, and changes it again.
    protected override void OnBecameInvisible() => InView = false;
}

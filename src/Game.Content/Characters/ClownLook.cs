using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The clown's paint and cloth. The face and ruff glow faintly of themselves, so a torch beam finds the white
/// face first; the eyes are dark with a hard glint that catches any light.
/// </summary>
public sealed class ClownLook
{
    public ClownLook()
    {
        Face = new Material(new Color(0.96f, 0.94f, 0.9f)) { Name = "ClownFace", EmissionColor = new Color(0.1f, 0.1f, 0.1f) };
        Nose = new Material(new Color(0.9f, 0.04f, 0.04f)) { Name = "ClownNose", EmissionColor = new Color(0.25f, 0.01f, 0.01f) };
        Mouth = new Material(new Color(0.75f, 0.02f, 0.04f)) { Name = "ClownMouth", EmissionColor = new Color(0.12f, 0f, 0f) };
        Eye = new Material(new Color(0.02f, 0.02f, 0.03f)) { Name = "ClownEye" };
        Glint = new Material(Color.White) { Name = "ClownGlint", Lit = false, EmissionColor = Color.White };
        Hair = new Material(new Color(0.95f, 0.32f, 0.05f)) { Name = "ClownHair", EmissionColor = new Color(0.08f, 0.02f, 0f) };
        Suit = new Material(Color.White, Stripes()) { Name = "ClownSuit" };
        Ruff = new Material(new Color(0.92f, 0.9f, 0.86f)) { Name = "ClownRuff", EmissionColor = new Color(0.06f, 0.06f, 0.06f) };
        Glove = new Material(new Color(0.95f, 0.95f, 0.92f)) { Name = "ClownGlove" };
        Shoe = new Material(new Color(0.7f, 0.04f, 0.05f)) { Name = "ClownShoe" };
        Button = new Material(new Color(0.95f, 0.8f, 0.1f)) { Name = "ClownButton" };
        Blood = new Material(new Color(0.3f, 0.01f, 0.01f)) { Name = "ClownBlood" };
        Brass = new Material(new Color(0.8f, 0.62f, 0.25f)) { Name = "KeyBrass" };
    }

    public Material Face { get; }
    public Material Nose { get; }
    public Material Mouth { get; }
    public Material Eye { get; }
    public Material Glint { get; }
    public Material Hair { get; }
    public Material Suit { get; }
    public Material Ruff { get; }
    public Material Glove { get; }
    public Material Shoe { get; }
    public Material Button { get; }
    public Material Blood { get; }
    public Material Brass { get; }

    /// <summary>Broad red and dirty-cream stripes running down the suit.</summary>
    private static Texture Stripes()
    {
        const int size = 64;
        var t = new Texture(size, size) { Name = "ClownStripes" };
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var red = x / 8 % 2 == 0;
            // A little grime so the cloth is not flat.
            var grime = (byte)(((x * 7 + y * 13) % 11) * 2);
            if (red) t.SetPixel(x, y, (byte)(190 - grime), (byte)(20 + grime / 2), 28);
            else t.SetPixel(x, y, (byte)(225 - grime), (byte)(210 - grime), (byte)(180 - grime));
        }
        return t;
    }
}

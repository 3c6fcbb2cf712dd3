using Greasepaint.Content.Plans;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The clown's paint and cloth, shared by the clowns of a scene: the paints its model file defines
/// (Data/Models/Clown.json) and the striped suit, whose cloth is painted here.
/// </summary>
public sealed class ClownLook
{
    public ClownLook()
    {
        Model = ModelPlans.Model("Clown");
        Suit = new Material(Color.White, Stripes()) { Name = "ClownSuit" };
        Materials = Model.Materials(new PlanMaterials().Add("ClownSuit", Suit));
    }

    /// <summary>The clown's model, read and checked.</summary>
    public PlannedModel Model { get; }

    /// <summary>Every surface the model names, made once for this look.</summary>
    public PlanMaterials Materials { get; }

    public Material Suit { get; }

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

using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Characters;

/// <summary>
/// A rat of primitives: a grey-brown body, a pointed head with pink ears and red eyes, four small legs and a
/// long bare tail. Its animator plays <see cref="RatClips"/>: it scurries while running and sniffs while it sits.
/// </summary>
public static class RatModel
{
    /// <summary>The tail's turn at rest (Euler degrees): it trails back, just below level.</summary>
    public static readonly Vector3 TailRest = new(95, 0, 0);

    public static void Build(GameObject rat, int seed)
    {
        var fur = new Material(new Color(0.3f + 0.03f * (seed % 3), 0.25f, 0.21f)) { Name = "RatFur" };
        var skin = new Material(new Color(0.75f, 0.5f, 0.5f)) { Name = "RatSkin" };
        var eye = HouseMaterials.Glowing(new Color(0.8f, 0.05f, 0.05f));
        var bodyObject = Slab.Part("Body", rat, new Vector3(0, 0.045f, 0), Meshes.Sphere(0.05f, 10, 8), fur);
        bodyObject.Transform.LocalScale = new Vector3(0.9f, 0.8f, 1.8f);
        var headObject = Slab.Part("Head", rat, new Vector3(0, 0.05f, -0.1f), Meshes.Sphere(0.03f, 8, 6), fur);
        headObject.Transform.LocalScale = new Vector3(1f, 0.9f, 1.5f);
        Slab.Part("Nose", headObject, new Vector3(0, -0.005f, -0.03f), Meshes.Sphere(0.008f, 6, 4), skin);
        foreach (var side in new[] { -1f, 1f })
        {
            Slab.Part("Ear", headObject, new Vector3(side * 0.018f, 0.022f, 0.008f), Meshes.Sphere(0.011f, 6, 4), skin);
            Slab.Part("Eye", headObject, new Vector3(side * 0.016f, 0.01f, -0.014f), Meshes.Sphere(0.005f, 6, 4), eye);
        }
        Limb.Segment(rat, "Tail", new Vector3(0, 0.035f, 0.08f), TailRest, 0.17f, 0.005f, skin);
        var at = new[] { new Vector3(-0.03f, 0.02f, -0.05f), new Vector3(0.03f, 0.02f, -0.05f), new Vector3(-0.03f, 0.02f, 0.05f), new Vector3(0.03f, 0.02f, 0.05f) };
        for (var i = 0; i < 4; i++)
            Limb.Segment(rat, "Leg" + i, at[i], new Vector3(180, 0, 0), 0.02f, 0.006f, skin);
        RatClips.AddTo(rat);
    }
}

using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The large spider, built of primitives: a hairy dark abdomen, a head with red eyes and fangs, and eight legs of
/// two segments. Its animator plays <see cref="SpiderClips"/>.
/// </summary>
public static class SpiderModel
{
    public const int Legs = 8;
    public const float BodyHeight = 0.26f;

    public static void Build(GameObject spider)
    {
        var chitin = new Material(new Color(0.09f, 0.07f, 0.06f)) { Name = "Chitin" };
        var hair = new Material(new Color(0.2f, 0.14f, 0.1f)) { Name = "SpiderHair" };
        var eye = HouseMaterials.Glowing(new Color(0.9f, 0.08f, 0.05f));
        var bodyObject = new GameObject("Body", spider.Transform);
        bodyObject.Transform.LocalPosition = new Vector3(0, BodyHeight, 0);

        var abdomen = Slab.Part("Abdomen", bodyObject, new Vector3(0, 0.06f, 0.24f), Meshes.Sphere(0.2f, 14, 10), hair);
        abdomen.Transform.LocalScale = new Vector3(1f, 0.8f, 1.3f);
        Slab.Part("Marking", abdomen, new Vector3(0, 0.17f, 0.02f), Meshes.Sphere(0.06f, 8, 6), new Material(new Color(0.55f, 0.1f, 0.06f)) { Name = "SpiderMark" });
        Slab.Part("Thorax", bodyObject, new Vector3(0, 0.02f, -0.06f), Meshes.Sphere(0.12f, 12, 8), chitin);
        var head = Slab.Part("Head", bodyObject, new Vector3(0, 0.03f, -0.2f), Meshes.Sphere(0.075f, 10, 8), chitin);
        foreach (var side in new[] { -1f, 1f })
        {
            Slab.Part("Eye", head, new Vector3(side * 0.03f, 0.04f, -0.05f), Meshes.Sphere(0.016f, 6, 4), eye);
            Slab.Part("Eye", head, new Vector3(side * 0.05f, 0.025f, -0.035f), Meshes.Sphere(0.011f, 6, 4), eye);
            Limb.Segment(head, "Fang", new Vector3(side * 0.025f, -0.04f, -0.05f), new Vector3(160, 0, 0), 0.06f, 0.01f, chitin);
        }
        for (var i = 0; i < Legs; i++)
        {
            var side = SideOf(i);
            var row = RowOf(i);
            // Legs fan from front to back; each rises outward from the thorax, then bends down to the floor.
            var spread = -50f + row * 33f;
            var hip = Limb.Segment(bodyObject, "Leg" + i, new Vector3(side * 0.09f, 0.02f, -0.12f + row * 0.05f),
                new Vector3(0, side * spread, side * 55f), 0.34f, 0.016f, hair);
            Limb.Segment(hip, "Shin" + i, new Vector3(0, 0.34f, 0), new Vector3(0, 0, side * 125f), 0.46f, 0.012f, chitin);
        }
        SpiderClips.AddTo(spider);
    }

    /// <summary>-1 for the four legs on the left, 1 for those on the right.</summary>
    public static float SideOf(int leg) => leg < Legs / 2 ? -1f : 1f;

    /// <summary>0 for the front pair to 3 for the back.</summary>
    public static int RowOf(int leg) => leg % (Legs / 2);
}

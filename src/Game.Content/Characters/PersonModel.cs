using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering.Procedural;
using Joint = Greasepaint.Game.Characters.Rescue.PoseAnimator.Joint;

namespace Greasepaint.Content.Characters;

/// <summary>
/// A person made of primitives under pivots a pose turns, facing -Z with the feet at the origin: "Hips" carries
/// the torso, "Head", the arms ("ArmL", "ArmR") and the legs ("LegL", "LegR"), each leg with a "KneeL"/"KneeR"
/// below it. The poses here are the ones the house's people take.
/// </summary>
public static class PersonModel
{
    public const float HipHeight = 0.95f;
    public const float ThighLength = 0.45f;

    public static GameObject Build(GameObject person, PersonLook look)
    {
        var hips = Pivot("Hips", person, new Vector3(0, HipHeight, 0));
        Slab.Part("Torso", hips, new Vector3(0, 0.3f, 0), Meshes.Capsule(0.16f, 0.62f, 14, 5), look.Top);
        Slab.Part("Pelvis", hips, new Vector3(0, 0.02f, 0), Meshes.Sphere(0.16f, 12, 8), look.Skirt ? look.Top : look.Bottom);
        if (look.Skirt) Slab.Part("Skirt", hips, new Vector3(0, -0.18f, 0), Meshes.Cylinder(0.2f, 0.36f, 14), look.Bottom);
        Slab.Part("Neck", hips, new Vector3(0, 0.62f, 0), Meshes.Cylinder(0.05f, 0.1f, 8), look.Skin);

        var head = Pivot("Head", hips, new Vector3(0, 0.66f, 0));
        var skull = Slab.Part("Skull", head, new Vector3(0, 0.12f, 0), Meshes.Sphere(0.115f, 16, 12), look.Skin);
        skull.Transform.LocalScale = new Vector3(0.95f, 1.1f, 1f);
        Slab.Part("Hair", head, new Vector3(0, 0.17f, 0.02f), Meshes.Sphere(0.12f, 14, 10), look.Hair);
        if (look.LongHair) Slab.Part("LongHair", head, new Vector3(0, 0.02f, 0.07f), Meshes.Box(new Vector3(0.22f, 0.3f, 0.08f)), look.Hair);
        foreach (var side in new[] { -1f, 1f })
            Slab.Part("Eye", head, new Vector3(side * 0.04f, 0.13f, -0.105f), Meshes.Sphere(0.016f, 6, 4), look.Hair);

        foreach (var (name, side) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
        {
            var arm = Pivot(name, hips, new Vector3(side * 0.22f, 0.55f, 0));
            Slab.Part("Sleeve", arm, new Vector3(0, -0.26f, 0), Meshes.Capsule(0.05f, 0.56f, 8, 3), look.Top);
            Slab.Part("Hand", arm, new Vector3(0, -0.58f, 0), Meshes.Sphere(0.045f, 8, 6), look.Skin);
        }
        foreach (var (name, knee, side) in new[] { ("LegL", "KneeL", -1f), ("LegR", "KneeR", 1f) })
        {
            var leg = Pivot(name, hips, new Vector3(side * 0.09f, 0, 0));
            Slab.Part("Thigh", leg, new Vector3(0, -0.22f, 0), Meshes.Capsule(0.07f, 0.5f, 8, 3), look.Skirt ? look.Skin : look.Bottom);
            var shin = Pivot(knee, leg, new Vector3(0, -ThighLength, 0));
            Slab.Part("Shin", shin, new Vector3(0, -0.21f, 0), Meshes.Capsule(0.06f, 0.46f, 8, 3), look.Skirt ? look.Skin : look.Bottom);
            Slab.Part("Shoe", shin, new Vector3(0, -0.46f, -0.05f), Meshes.Box(new Vector3(0.1f, 0.08f, 0.24f)), look.Shoes);
        }
        return hips;
    }

    /// <summary>Standing, arms at the sides.</summary>
    public static Joint[] Standing(Vector3? hipsAt = null) =>
    [
        new("Hips", Vector3.Zero, hipsAt ?? new Vector3(0, HipHeight, 0)),
        new("Head", Vector3.Zero),
        new("ArmL", new Vector3(0, 0, -6)), new("ArmR", new Vector3(0, 0, 6)),
        new("LegL", Vector3.Zero), new("LegR", Vector3.Zero),
        new("KneeL", Vector3.Zero), new("KneeR", Vector3.Zero),
    ];

    /// <summary>Sitting on a chair seat, the hands behind the back as if tied there, the head bowed.</summary>
    public static Joint[] SittingTied(float seatHeight) =>
    [
        new("Hips", Vector3.Zero, new Vector3(0, seatHeight + 0.06f, 0)),
        new("Head", new Vector3(-14, 0, 6)),
        new("ArmL", new Vector3(-48, 0, -4)), new("ArmR", new Vector3(-48, 0, 4)),
        new("LegL", new Vector3(88, 0, 0)), new("LegR", new Vector3(88, 0, 0)),
        new("KneeL", new Vector3(-88, 0, 0)), new("KneeR", new Vector3(-88, 0, 0)),
    ];

    /// <summary>Sitting slumped on the floor against something, legs out, head fallen aside.</summary>
    public static Joint[] SittingSlumped() =>
    [
        new("Hips", new Vector3(10, 0, 0), new Vector3(0, 0.16f, 0)),
        new("Head", new Vector3(-28, 0, 20)),
        new("ArmL", new Vector3(0, 0, -14)), new("ArmR", new Vector3(0, 0, 14)),
        new("LegL", new Vector3(86, 0, -6)), new("LegR", new Vector3(84, 0, 8)),
        new("KneeL", new Vector3(-6, 0, 0)), new("KneeR", new Vector3(-10, 0, 0)),
    ];

    /// <summary>Lying on the back on the floor, one arm flung out, the head turned aside.</summary>
    public static Joint[] LyingOnBack() =>
    [
        new("Hips", new Vector3(90, 0, 0), new Vector3(0, 0.17f, 0)),
        new("Head", new Vector3(-10, 0, 35)),
        new("ArmL", new Vector3(0, 0, -75)), new("ArmR", new Vector3(-20, 0, 20)),
        new("LegL", new Vector3(0, 0, -8)), new("LegR", new Vector3(-16, 0, 10)),
        new("KneeL", Vector3.Zero), new("KneeR", new Vector3(-24, 0, 0)),
    ];

    /// <summary>Hanging by the wrists, arms straight up, feet off the floor, the head dropped forward.</summary>
    public static Joint[] HangingByTheWrists(float hipsHeight) =>
    [
        new("Hips", new Vector3(0, 0, 3), new Vector3(0, hipsHeight, 0)),
        new("Head", new Vector3(-32, 0, -8)),
        new("ArmL", new Vector3(180, 0, -8)), new("ArmR", new Vector3(180, 0, 8)),
        new("LegL", new Vector3(6, 0, 0)), new("LegR", new Vector3(-4, 0, 2)),
        new("KneeL", new Vector3(-14, 0, 0)), new("KneeR", new Vector3(-8, 0, 0)),
    ];

    /// <summary>On the knees, the body bent forward.</summary>
    public static Joint[] Kneeling() =>
    [
        new("Hips", new Vector3(-18, 0, 0), new Vector3(0, 0.5f, 0)),
        new("Head", new Vector3(-20, 0, 0)),
        new("ArmL", new Vector3(30, 0, -10)), new("ArmR", new Vector3(30, 0, 10)),
        new("LegL", new Vector3(-10, 0, 0)), new("LegR", new Vector3(-10, 0, 0)),
        new("KneeL", new Vector3(-80, 0, 0)), new("KneeR", new Vector3(-80, 0, 0)),
    ];

    private static GameObject Pivot(string name, GameObject parent, Vector3 at)
    {
        var pivot = new GameObject(name, parent.Transform);
        pivot.Transform.LocalPosition = at;
        return pivot;
    }
}

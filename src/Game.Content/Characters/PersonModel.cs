/*
 * Builds a jointed body under the object it is given. Pivot makes the empty joints and Slab.Part
 * hangs the meshes on them, so turning a joint carries everything below it. The hips are the root
 * joint, the head, arms and legs hang from them, and each knee hangs from its leg. Joint names
 * matter outside this class: RescuePeople looks up "Head" and "Hips" by name to attach extras.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Characters;

/// <summary>
/// A person made of primitives under pivots a pose turns, facing -Z with the feet at the origin: "Hips" carries
/// the torso, "Head", the arms ("ArmL", "ArmR") and the legs ("LegL", "LegR"), each leg with a "KneeL"/"KneeR"
/// below it. Built standing: that is the rest pose <see cref="PersonPose"/> turns and moves the pivots from.
/// </summary>
public static class PersonModel
{
    /// <summary>
    /// The leg uses up this height exactly: 0.45 to the knee, 0.46 on to the shoe's centre and half
    /// its 0.08 thickness put the sole at 0. PersonPose.HipsAt subtracts it, so leg sizes and this
    /// value must change together.
    /// </summary>
    public const float HipHeight = 0.95f;
    public const float ThighLength = 0.45f;

    public static GameObject Build(GameObject person, PersonLook look)
    {
        var hips = Pivot("Hips", person, new Vector3(0, HipHeight, 0));
        Slab.Part("Torso", hips, new Vector3(0, 0.3f, 0), Meshes.Capsule(0.16f, 0.62f, 14, 5), look.Top);
        // With a skirt, Bottom goes to the skirt, the pelvis takes Top and the legs show Skin.
        Slab.Part("Pelvis", hips, new Vector3(0, 0.02f, 0), Meshes.Sphere(0.16f, 12, 8), look.Skirt ? look.Top : look.Bottom);
        if (look.Skirt) Slab.Part("Skirt", hips, new Vector3(0, -0.18f, 0), Meshes.Cylinder(0.2f, 0.36f, 14), look.Bottom);
        Slab.Part("Neck", hips, new Vector3(0, 0.62f, 0), Meshes.Cylinder(0.05f, 0.1f, 8), look.Skin);

        var head = Pivot("Head", hips, new Vector3(0, 0.66f, 0));
        var skull = Slab.Part("Skull", head, new Vector3(0, 0.12f, 0), Meshes.Sphere(0.115f, 16, 12), look.Skin);
        // Scales the skull alone; hair and eyes hang from the unscaled head joint.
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
            // The knee adds to the leg's turn: in SittingTied, 88 at the leg and -88 here leave
            // the shin upright.
            var shin = Pivot(knee, leg, new Vector3(0, -ThighLength, 0));
            Slab.Part("Shin", shin, new Vector3(0, -0.21f, 0), Meshes.Capsule(0.06f, 0.46f, 8, 3), look.Skirt ? look.Skin : look.Bottom);
            Slab.Part("Shoe", shin, new Vector3(0, -0.46f, -0.05f), Meshes.Box(new Vector3(0.1f, 0.08f, 0.24f)), look.Shoes);
        }
        return hips;
    }

    private static GameObject Pivot(string name, GameObject parent, Vector3 at)
    {
        var pivot = new GameObject(name, parent.Transform);
        pivot.Transform.LocalPosition = at;
        return pivot;
    }
}

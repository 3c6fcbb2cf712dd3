using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The clown's body, made of primitives under a "Model" pivot at its feet, facing -Z: hips, a striped torso
/// with a ruff and buttons, a white head with a red nose and grin, dark glinting eyes and orange tufts, long
/// striped arms ending in white gloves, and striped legs in big red shoes. The animator moves the named pivots.
/// </summary>
public static class ClownModel
{
    public const float HipHeight = 0.95f;
    public const float HeadHeight = 1.9f;

    public static GameObject Build(GameObject clown, ClownLook look)
    {
        var model = new GameObject("Model", clown.Transform);
        var hips = Pivot("Hips", model, new Vector3(0, HipHeight, 0));
        Slab.Part("Torso", hips, new Vector3(0, 0.36f, 0), Meshes.Capsule(0.25f, 0.8f, 16, 6), look.Suit);
        Slab.Part("Belly", hips, new Vector3(0, 0.2f, -0.04f), Meshes.Sphere(0.25f, 14, 10), look.Suit);
        Slab.Part("Ruff", hips, new Vector3(0, 0.74f, 0), Meshes.Cylinder(0.27f, 0.09f, 18), look.Ruff);
        for (var i = 0; i < 3; i++)
            Slab.Part("Button", hips, new Vector3(0, 0.18f + i * 0.17f, -0.27f), Meshes.Sphere(0.035f, 8, 6), look.Button);

        BuildHead(Pivot("Head", hips, new Vector3(0, 0.8f, 0)), look);

        foreach (var (name, side) in new[] { ("ArmL", -1f), ("ArmR", 1f) })
        {
            var arm = Pivot(name, hips, new Vector3(side * 0.31f, 0.64f, 0));
            Slab.Part("Sleeve", arm, new Vector3(side * 0.02f, -0.3f, 0), Meshes.Capsule(0.075f, 0.66f, 10, 4), look.Suit);
            Slab.Part("Cuff", arm, new Vector3(side * 0.02f, -0.6f, 0), Meshes.Cylinder(0.09f, 0.05f, 12), look.Ruff);
            Slab.Part("Glove", arm, new Vector3(side * 0.02f, -0.7f, -0.01f), Meshes.Sphere(0.085f, 12, 8), look.Glove);
        }

        foreach (var (name, side) in new[] { ("LegL", -1f), ("LegR", 1f) })
        {
            var leg = Pivot(name, hips, new Vector3(side * 0.13f, 0.02f, 0));
            Slab.Part("Trouser", leg, new Vector3(0, -0.42f, 0), Meshes.Capsule(0.1f, 0.86f, 10, 4), look.Suit);
            // Big shoes with a round toe well in front of the foot.
            Slab.Part("Shoe", leg, new Vector3(0, -HipHeight + 0.06f, -0.08f), Meshes.Box(new Vector3(0.17f, 0.12f, 0.4f)), look.Shoe);
            Slab.Part("Toe", leg, new Vector3(0, -HipHeight + 0.08f, -0.28f), Meshes.Sphere(0.1f, 12, 8), look.Shoe);
        }
        return model;
    }

    private static void BuildHead(GameObject head, ClownLook look)
    {
        var skull = Slab.Part("Skull", head, new Vector3(0, 0.18f, 0), Meshes.Sphere(0.19f, 20, 14), look.Face);
        skull.Transform.LocalScale = new Vector3(1f, 1.12f, 0.95f);
        Slab.Part("Nose", head, new Vector3(0, 0.16f, -0.19f), Meshes.Sphere(0.05f, 12, 8), look.Nose);

        // A wide grin: a red bar with the corners turned up towards the cheeks.
        Slab.Part("Mouth", head, new Vector3(0, 0.065f, -0.165f), Meshes.Box(new Vector3(0.15f, 0.04f, 0.03f)), look.Mouth);
        Slab.Part("Teeth", head, new Vector3(0, 0.07f, -0.181f), Meshes.Box(new Vector3(0.1f, 0.012f, 0.005f)), look.Ruff);
        foreach (var side in new[] { -1f, 1f })
        {
            var corner = Slab.Part("MouthCorner", head, new Vector3(side * 0.1f, 0.095f, -0.145f), Meshes.Box(new Vector3(0.08f, 0.03f, 0.03f)), look.Mouth);
            corner.Transform.LocalRotation = MathX.Euler(0, -side * 30f, side * 42f);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Dark, painted-round eyes; the glint sits on the front so a torch makes them shine.
            var socket = Slab.Part("EyePaint", head, new Vector3(side * 0.072f, 0.235f, -0.152f), Meshes.Sphere(0.045f, 10, 8), look.Eye);
            socket.Transform.LocalScale = new Vector3(1f, 1.7f, 0.65f);
            // A streak of paint running down from each eye.
            var streak = Slab.Part("EyeStreak", head, new Vector3(side * 0.075f, 0.15f, -0.165f), Meshes.Box(new Vector3(0.014f, 0.07f, 0.01f)), look.Eye);
            streak.Transform.LocalRotation = MathX.Euler(-20f, 0, side * 8f);
            Slab.Part("Glint", head, new Vector3(side * 0.062f, 0.255f, -0.183f), Meshes.Sphere(0.014f, 8, 6), look.Glint);
            // Tufts of hair sticking out over the ears, and a smaller one above.
            Slab.Part("Tuft", head, new Vector3(side * 0.18f, 0.25f, 0.03f), Meshes.Sphere(0.1f, 10, 8), look.Hair);
            Slab.Part("Tuft", head, new Vector3(side * 0.15f, 0.35f, 0.06f), Meshes.Sphere(0.075f, 10, 8), look.Hair);
            Slab.Part("Tuft", head, new Vector3(side * 0.2f, 0.14f, 0.05f), Meshes.Sphere(0.07f, 10, 8), look.Hair);
        }
    }

    private static GameObject Pivot(string name, GameObject parent, Vector3 at)
    {
        var pivot = new GameObject(name, parent.Transform);
        pivot.Transform.LocalPosition = at;
        return pivot;
    }
}

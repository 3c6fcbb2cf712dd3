using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Characters.Creatures;

namespace Greasepaint.Content.Characters;

/// <summary>
/// The large spider, built of primitives: a hairy dark abdomen, a head with red eyes and fangs, and eight legs of
/// two segments. Its pose plays each state: appear (rising from a crouch), walk, stand, attack (rearing with
/// its front legs up) and death (turning over with its legs curled).
/// </summary>
public sealed class SpiderModel : ICreaturePose
{
    private const int Legs = 8;
    private const float BodyHeight = 0.26f;

    private readonly Transform body;
    private readonly Transform[] hips = new Transform[Legs];
    private readonly Transform[] knees = new Transform[Legs];
    private readonly Quaternion[] hipRest = new Quaternion[Legs];
    private readonly Quaternion[] kneeRest = new Quaternion[Legs];

    private SpiderModel(Transform body) => this.body = body;

    public static SpiderModel Build(GameObject spider)
    {
        var chitin = new Material(new Color(0.09f, 0.07f, 0.06f)) { Name = "Chitin" };
        var hair = new Material(new Color(0.2f, 0.14f, 0.1f)) { Name = "SpiderHair" };
        var eye = HouseMaterials.Glowing(new Color(0.9f, 0.08f, 0.05f));
        var bodyObject = new GameObject("Body", spider.Transform);
        bodyObject.Transform.LocalPosition = new Vector3(0, BodyHeight, 0);
        var model = new SpiderModel(bodyObject.Transform);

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
            var side = i < Legs / 2 ? -1f : 1f;
            var row = i % (Legs / 2);
            // Legs fan from front to back; each rises outward from the thorax, then bends down to the floor.
            var spread = -50f + row * 33f;
            var hip = Limb.Segment(bodyObject, "Leg" + i, new Vector3(side * 0.09f, 0.02f, -0.12f + row * 0.05f),
                new Vector3(0, side * spread, side * 55f), 0.34f, 0.016f, hair);
            var knee = Limb.Segment(hip, "Shin", new Vector3(0, 0.34f, 0), new Vector3(0, 0, side * 125f), 0.46f, 0.012f, chitin);
            model.hips[i] = hip.Transform;
            model.knees[i] = knee.Transform;
            model.hipRest[i] = hip.Transform.LocalRotation;
            model.kneeRest[i] = knee.Transform.LocalRotation;
        }
        return model;
    }

    public void Apply(string? trigger, float seconds)
    {
        var t = seconds;
        float rise = 1f, bob = 0f, pitch = 0f, roll = 0f, swing = 0f, lift = 0f, curl = 0f, front = 0f;
        switch (trigger)
        {
            case "Appear":
                rise = MathX.Clamp01(t / 1.2f);
                curl = 1f - rise;
                break;
            case "Walk":
                swing = MathF.Sin(t * 14f);
                lift = MathF.Max(0f, MathF.Cos(t * 14f));
                bob = MathF.Sin(t * 28f) * 0.012f;
                break;
            case "Attack":
                var rear = MathX.Clamp01(t / 0.4f);
                pitch = -28f * rear;
                front = rear * (0.8f + 0.2f * MathF.Sin(t * 18f));
                break;
            case "Death":
                var turn = MathX.Clamp01(t / 0.7f);
                roll = 180f * turn;
                curl = turn;
                rise = 1f - 0.6f * turn;
                break;
            case "Stand":
                bob = MathF.Sin(t * 3f) * 0.006f;
                break;
        }
        body.LocalPosition = new Vector3(0, BodyHeight * (0.35f + 0.65f * rise) + bob, 0);
        body.LocalRotation = MathX.Euler(pitch, 0, roll);
        for (var i = 0; i < Legs; i++)
        {
            var side = i < Legs / 2 ? -1f : 1f;
            var row = i % (Legs / 2);
            // Neighbouring legs and the two sides step in opposite phase, as spiders walk.
            var phase = (row + (side > 0 ? 1 : 0)) % 2 == 0 ? 1f : -1f;
            var frontLeg = row == 0 ? front : 0f;
            var hipTurn = MathX.Euler(0, side * 14f * swing * phase, side * (-22f * lift * (phase > 0 ? 1f : 0f) - 40f * frontLeg + 20f * curl));
            hips[i].LocalRotation = hipRest[i] * hipTurn;
            knees[i].LocalRotation = kneeRest[i] * MathX.Euler(0, 0, side * (30f * curl - 35f * frontLeg));
        }
    }
}

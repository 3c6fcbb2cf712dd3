using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Characters.Creatures;

namespace Greasepaint.Content.Characters;

/// <summary>
/// A rat of primitives: a grey-brown body, a pointed head with pink ears and red eyes, four small legs and a
/// long bare tail. It scurries while running (bobbing, legs paddling, tail lashing) and sniffs while it sits.
/// </summary>
public sealed class RatModel : ICreaturePose
{
    private readonly Transform body;
    private readonly Transform head;
    private readonly Transform tail;
    private readonly Transform[] legs = new Transform[4];
    private readonly Quaternion tailRest;

    private RatModel(Transform body, Transform head, Transform tail)
    {
        this.body = body;
        this.head = head;
        this.tail = tail;
        tailRest = tail.LocalRotation;
    }

    public static RatModel Build(GameObject rat, int seed)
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
        var tailObject = Limb.Segment(rat, "Tail", new Vector3(0, 0.035f, 0.08f), new Vector3(95, 0, 0), 0.17f, 0.005f, skin);
        var model = new RatModel(bodyObject.Transform, headObject.Transform, tailObject.Transform);
        var at = new[] { new Vector3(-0.03f, 0.02f, -0.05f), new Vector3(0.03f, 0.02f, -0.05f), new Vector3(-0.03f, 0.02f, 0.05f), new Vector3(0.03f, 0.02f, 0.05f) };
        for (var i = 0; i < 4; i++)
            model.legs[i] = Limb.Segment(rat, "Leg", at[i], new Vector3(180, 0, 0), 0.02f, 0.006f, skin).Transform;
        return model;
    }

    public void Apply(string? trigger, float seconds)
    {
        float bob = 0f, paddle = 0f, lash = 0f, sniff = 0f;
        if (trigger == Rat.RunTrigger)
        {
            bob = MathF.Abs(MathF.Sin(seconds * 30f)) * 0.012f;
            paddle = MathF.Sin(seconds * 30f);
            lash = MathF.Sin(seconds * 12f);
        }
        else if (trigger == Rat.IdleTrigger)
        {
            sniff = MathF.Sin(seconds * 20f) * (MathF.Sin(seconds * 1.7f) > 0 ? 1f : 0f);
            lash = MathF.Sin(seconds * 1.3f) * 0.3f;
        }
        body.LocalPosition = new Vector3(0, 0.045f + bob, 0);
        head.LocalPosition = new Vector3(0, 0.05f + bob + sniff * 0.004f, -0.1f);
        head.LocalRotation = MathX.Euler(sniff * 8f, 0, 0);
        tail.LocalRotation = MathX.Euler(0, lash * 25f, 0) * tailRest;
        for (var i = 0; i < 4; i++)
            legs[i].LocalRotation = MathX.Euler(180f + paddle * (i % 2 == i / 2 % 2 ? 35f : -35f), 0, 0);
    }
}

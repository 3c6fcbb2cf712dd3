/*
 * Builds eight item models from boxes, cylinders and spheres as children of a display object
 * passed in by the caller. Build makes the materials first, then for each item calls Item for a
 * posed parent and Part for its pieces, whose positions are in that parent's space and so follow
 * its pose and scale. The order of the Item calls gives the item ids, so a new model goes at the
 * end and the display must have no children beforehand. Nothing here switches a model off.
 */
using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The models of the held-item display, made of primitives: child i of the display is the model of item id i
/// (bedroom key, crowbar, teddy bear, music box, candle, knife, film reel, cellar key), each posed as it is
/// held low on the right of the view. Colours follow the inventory icons so the hand matches the panel.
/// </summary>
public static class HeldItemModels
{
    public static void Build(GameObject display)
    {
        // Each material is made once per call and shared between models: iron serves the candle's
        // dish, the knife's guard and the reel's disc, so changing it alters all three.
        var brass = Paint("Brass", new Color(0.82f, 0.64f, 0.28f));
        var iron = Paint("Iron", new Color(0.42f, 0.42f, 0.44f));
        var rust = Paint("Rust", new Color(0.45f, 0.3f, 0.2f));
        var red = Paint("RedPaint", new Color(0.55f, 0.1f, 0.08f));
        var fur = Paint("Fur", new Color(0.5f, 0.32f, 0.18f));
        var furLight = Paint("FurLight", new Color(0.72f, 0.56f, 0.4f));
        var dark = Paint("Dark", new Color(0.05f, 0.04f, 0.04f));
        var lacquer = Paint("Lacquer", new Color(0.38f, 0.15f, 0.3f));
        var gold = Paint("Gold", new Color(0.9f, 0.74f, 0.32f));
        var wax = Paint("Wax", new Color(0.9f, 0.86f, 0.74f));
        // Made without Paint because the flame needs emission and must ignore the scene's
        // lighting.
        var flame = new Material(new Color(1f, 0.65f, 0.2f)) { EmissionColor = new Color(1f, 0.65f, 0.2f), Lit = false, Name = "Flame" };
        var steel = Paint("Steel", new Color(0.78f, 0.8f, 0.84f));
        var wood = Paint("Handle", new Color(0.28f, 0.16f, 0.09f));

        // Keys are held up between finger and thumb, bow low, bit raised and turned a little towards the middle.
        var key = Item(display, "Key", HeldKeyAt, HeldKeyPose);
        key.Transform.LocalScale = new Vector3(1.3f);
        Part(key, "Bow", Meshes.Cylinder(0.024f, 0.007f, 16), brass, new Vector3(0, 0, 0.05f));
        // The shaft runs from z = -0.055 to 0.035 and the bow, of radius 0.024 about 0.05, begins
        // at 0.026, so they overlap and leave no gap.
        Part(key, "Shaft", Meshes.Box(new Vector3(0.008f, 0.007f, 0.09f)), brass, new Vector3(0, 0, -0.01f));
        // Both teeth begin at x = 0.003, just inside the shaft's side at 0.004. A tooth of another
        // width needs its centre at 0.003 plus half that width, as 0.003 + 0.009 = 0.012 here.
        Part(key, "Tooth1", Meshes.Box(new Vector3(0.018f, 0.007f, 0.008f)), brass, new Vector3(0.012f, 0, -0.045f));
        Part(key, "Tooth2", Meshes.Box(new Vector3(0.012f, 0.007f, 0.008f)), brass, new Vector3(0.009f, 0, -0.028f));

        var bar = Item(display, "Crowbar", new Vector3(0, 0.02f, 0), new Vector3(-25, 10, 15));
        Part(bar, "Shaft", Meshes.Box(new Vector3(0.02f, 0.02f, 0.42f)), red, new Vector3(0, 0, -0.05f));
        // The shaft ends at z = -0.26 and 0.16; the hook and the claw are centred just past those
        // ends and tilted about X.
        Part(bar, "Hook", Meshes.Box(new Vector3(0.02f, 0.02f, 0.08f)), red, new Vector3(0, 0.03f, -0.27f), new Vector3(-60, 0, 0));
        Part(bar, "Claw", Meshes.Box(new Vector3(0.02f, 0.012f, 0.05f)), red, new Vector3(0, -0.012f, 0.18f), new Vector3(25, 0, 0));

        var bear = Item(display, "TeddyBear", new Vector3(-0.03f, -0.01f, 0), new Vector3(0, -20, 0));
        bear.Transform.LocalScale = new Vector3(0.7f);
        Part(bear, "Body", Meshes.Sphere(0.06f, 14, 10), fur, Vector3.Zero);
        // The bear's face and belly are on its positive Z side, towards the viewer. Each small
        // sphere is sunk into a larger one: the belly reaches z = 0.07, past the body's 0.06.
        Part(bear, "Belly", Meshes.Sphere(0.035f, 12, 8), furLight, new Vector3(0, -0.005f, 0.035f));
        Part(bear, "Head", Meshes.Sphere(0.045f, 14, 10), fur, new Vector3(0, 0.085f, 0));
        Part(bear, "Muzzle", Meshes.Sphere(0.018f, 10, 6), furLight, new Vector3(0, 0.078f, 0.04f));
        Part(bear, "Nose", Meshes.Sphere(0.007f, 8, 4), dark, new Vector3(0, 0.084f, 0.057f));
        Part(bear, "EyeL", Meshes.Sphere(0.006f, 8, 4), dark, new Vector3(-0.017f, 0.097f, 0.038f));
        Part(bear, "EyeR", Meshes.Sphere(0.006f, 8, 4), dark, new Vector3(0.017f, 0.097f, 0.038f));
        Part(bear, "EarL", Meshes.Sphere(0.017f, 10, 6), fur, new Vector3(-0.034f, 0.122f, 0));
        Part(bear, "EarR", Meshes.Sphere(0.017f, 10, 6), fur, new Vector3(0.034f, 0.122f, 0));
        Part(bear, "ArmL", Meshes.Sphere(0.022f, 10, 6), fur, new Vector3(-0.058f, 0.015f, 0.01f));
        Part(bear, "ArmR", Meshes.Sphere(0.022f, 10, 6), fur, new Vector3(0.058f, 0.015f, 0.01f));
        Part(bear, "LegL", Meshes.Sphere(0.024f, 10, 6), fur, new Vector3(-0.03f, -0.055f, 0.02f));
        Part(bear, "LegR", Meshes.Sphere(0.024f, 10, 6), fur, new Vector3(0.03f, -0.055f, 0.02f));

        var box = Item(display, "MusicBox", new Vector3(-0.02f, 0, 0), new Vector3(5, 25, 0));
        Part(box, "Case", Meshes.Box(new Vector3(0.12f, 0.06f, 0.09f)), lacquer, Vector3.Zero);
        // The case's top is at 0.03 and the lid is 0.014 thick, so a centre at 0.037 rests it
        // exactly on the case.
        Part(box, "Lid", Meshes.Box(new Vector3(0.126f, 0.014f, 0.096f)), lacquer, new Vector3(0, 0.037f, 0));
        // The band is 0.002 wider and deeper than the case, so it stands 0.001 proud on each side
        // and its faces do not flicker against the case's.
        Part(box, "Band", Meshes.Box(new Vector3(0.122f, 0.008f, 0.092f)), gold, new Vector3(0, 0.012f, 0));
        Part(box, "Crank", Meshes.Box(new Vector3(0.03f, 0.006f, 0.006f)), gold, new Vector3(0.075f, 0, 0));
        Part(box, "Knob", Meshes.Cylinder(0.006f, 0.02f, 8), gold, new Vector3(0.09f, 0.01f, 0));

        var candle = Item(display, "Candle", new Vector3(0, -0.02f, 0), Vector3.Zero);
        Part(candle, "Dish", Meshes.Cylinder(0.045f, 0.008f, 16), iron, new Vector3(0, -0.07f, 0));
        Part(candle, "Wax", Meshes.Cylinder(0.02f, 0.13f, 12), wax, Vector3.Zero);
        Part(candle, "Wick", Meshes.Box(new Vector3(0.003f, 0.012f, 0.003f)), dark, new Vector3(0, 0.071f, 0));
        var tip = Part(candle, "Flame", Meshes.Sphere(0.009f, 10, 6), flame, new Vector3(0, 0.088f, 0));
        // Stretched to a half height of 0.0162, the flame reaches down to about 0.072 and covers
        // the wick's top at 0.077; as a plain sphere it would float above it.
        tip.Transform.LocalScale = new Vector3(1, 1.8f, 1);

        var knife = Item(display, "Knife", Vector3.Zero, new Vector3(-15, 15, 90));
        Part(knife, "Blade", Meshes.Box(new Vector3(0.003f, 0.028f, 0.15f)), steel, new Vector3(0, 0.004f, -0.08f));
        // A 0.02 square turned by 45 degrees is about 0.028 across its corners, the blade's own
        // height, so it ends the blade in a point.
        Part(knife, "Tip", Meshes.Box(new Vector3(0.003f, 0.02f, 0.02f)), steel, new Vector3(0, 0.008f, -0.158f), new Vector3(45, 0, 0));
        Part(knife, "Guard", Meshes.Box(new Vector3(0.012f, 0.05f, 0.01f)), iron, new Vector3(0, 0, 0));
        Part(knife, "Grip", Meshes.Box(new Vector3(0.018f, 0.026f, 0.1f)), wood, new Vector3(0, 0, 0.055f));

        var reel = Item(display, "FilmReel", new Vector3(-0.03f, 0.02f, 0), new Vector3(80, 0, 20));
        Part(reel, "Disc", Meshes.Cylinder(0.08f, 0.012f, 24), iron, Vector3.Zero);
        // The three cylinders share a centre, and each narrower one is thicker, 0.012, 0.016, then
        // 0.022, so film and hub show on both faces of the disc.
        Part(reel, "Film", Meshes.Cylinder(0.06f, 0.016f, 24), dark, Vector3.Zero);
        Part(reel, "Hub", Meshes.Cylinder(0.014f, 0.022f, 12), steel, Vector3.Zero);

        var cellar = Item(display, "CellarKey", HeldKeyAt, HeldKeyPose);
        cellar.Transform.LocalScale = new Vector3(1.2f);
        // Four bars make a square bow, 0.05 across with a 0.03 opening. They overlap at the
        // corners, and the shaft meets the front bar at z = 0.03.
        Part(cellar, "BowFront", Meshes.Box(new Vector3(0.05f, 0.01f, 0.01f)), rust, new Vector3(0, 0, 0.035f));
        Part(cellar, "BowBack", Meshes.Box(new Vector3(0.05f, 0.01f, 0.01f)), rust, new Vector3(0, 0, 0.075f));
        Part(cellar, "BowLeft", Meshes.Box(new Vector3(0.01f, 0.01f, 0.05f)), rust, new Vector3(-0.02f, 0, 0.055f));
        Part(cellar, "BowRight", Meshes.Box(new Vector3(0.01f, 0.01f, 0.05f)), rust, new Vector3(0.02f, 0, 0.055f));
        Part(cellar, "Shaft", Meshes.Box(new Vector3(0.011f, 0.011f, 0.12f)), rust, new Vector3(0, 0, -0.03f));
        Part(cellar, "Bit", Meshes.Box(new Vector3(0.028f, 0.011f, 0.03f)), rust, new Vector3(0.016f, 0, -0.072f));
    }

    /// <summary>
    /// Shared by both keys, so moving or turning one in the hand does the same to the other; only
    /// their scales differ.
    /// </summary>
    private static readonly Vector3 HeldKeyAt = new(-0.08f, 0.1f, 0.12f);
    private static readonly Vector3 HeldKeyPose = new(62, -18, 24);

    private static Material Paint(string name, Color color) => new(color) { Name = name };

    /// <summary>A direct child of the display: the model of one item, posed in the hand.</summary>
    private static GameObject Item(GameObject display, string name, Vector3 position, Vector3 euler)
    {
        // The new object joins the display's children after those already there, which is what
        // ties call order to item id.
        var item = new GameObject(name, display.Transform);
        item.Transform.LocalPosition = position;
        item.Transform.LocalEulerAngles = euler;
        return item;
    }

    /// <summary>
    /// Adds one drawn piece in the item's own space. A null euler leaves the part unturned, and the
    /// part is returned so that the caller can adjust it further, as the flame's stretch does.
    /// </summary>
    private static GameObject Part(GameObject item, string name, Mesh mesh, Material material, Vector3 position, Vector3? euler = null)
    {
        var part = new GameObject(name, item.Transform);
        part.Transform.LocalPosition = position;
        if (euler is { } e) part.Transform.LocalEulerAngles = e;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return part;
    }
}

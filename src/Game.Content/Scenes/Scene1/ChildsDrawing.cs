using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Effects;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// A child's crayon clown pinned to the locked bedroom door on the corridor side: old paper, a pale round face,
/// black eyes, a red nose and grin, red tufts of hair. It is laid where it hangs and joins the door's leaf at the
/// start, so it swings open with the door.
/// </summary>
public static class ChildsDrawing
{
    public static void Build(GameObject doors, GameObject bedroomLeaf)
    {
        var drawing = new GameObject("ChildsDrawing", doors.Transform);
        drawing.Transform.LocalPosition = new Vector3(CorridorHalfWidth - DoorLeaf.Thickness / 2 - 0.002f, 1.45f, SideDoorZ + 0.1f);
        drawing.AddComponent<SetParent>().parent = bedroomLeaf.Transform;
        var paper = new Material(new Color(0.42f, 0.39f, 0.32f)) { Name = "OldPaper" };
        var pale = new Material(new Color(0.62f, 0.6f, 0.55f)) { Name = "CrayonWhite" };
        var red = new Material(new Color(0.5f, 0.05f, 0.04f)) { Name = "CrayonRed" };
        var black = new Material(new Color(0.04f, 0.03f, 0.03f)) { Name = "CrayonBlack" };
        var flat = MathX.Euler(0, 0, 90f);
        Slab.Part("Paper", drawing, Vector3.Zero, Meshes.Box(new Vector3(0.003f, 0.3f, 0.22f)), paper);
        Slab.Part("Face", drawing, new Vector3(-0.003f, 0.01f, 0), Meshes.Cylinder(0.07f, 0.001f, 16), pale).Transform.LocalRotation = flat;
        foreach (var z in new[] { -0.025f, 0.025f })
        {
            Slab.Part("Eye", drawing, new Vector3(-0.004f, 0.035f, z), Meshes.Box(new Vector3(0.001f, 0.016f, 0.012f)), black);
            Slab.Part("Hair", drawing, new Vector3(-0.002f, 0.06f, z * 2.6f), Meshes.Cylinder(0.03f, 0.001f, 10), red).Transform.LocalRotation = flat;
        }
        Slab.Part("Nose", drawing, new Vector3(-0.004f, 0.01f, 0), Meshes.Cylinder(0.014f, 0.001f, 10), red).Transform.LocalRotation = flat;
        Slab.Part("Grin", drawing, new Vector3(-0.004f, -0.025f, 0), Meshes.Box(new Vector3(0.001f, 0.01f, 0.07f)), red);
    }
}

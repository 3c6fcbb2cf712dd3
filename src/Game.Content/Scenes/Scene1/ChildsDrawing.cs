using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Effects;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// A child's crayon clown pinned to the locked bedroom door on the corridor side (its prefab, ChildsDrawing, is the
/// drawing). It is laid where it hangs and joins the door's leaf at the start, so it swings open with the door.
/// </summary>
public static class ChildsDrawing
{
    private const string Prefab = "ChildsDrawing";

    /// <summary>On the leaf's corridor face, just proud of it, a little south of its middle and above a child's eye.</summary>
    private static readonly Vector3 OnTheDoor = new(CorridorHalfWidth - DoorLeaf.Thickness / 2 - 0.002f, 1.45f, SideDoorZ + 0.1f);

    public static void Build(GameObject doors, GameObject bedroomLeaf)
    {
        // The door is built in code and hands the drawing no plan: the drawing is built from its prefab here, with
        // paints of its own, where the door's measures put it.
        var builder = new PartBuilder("Prefabs/drawing.json", PlanMaterials.Of(new Crayons()), PrefabLibrary.Load(doors.Runtime));
        var placed = new PartPlan { Name = Prefab, Prefab = Prefab, At = [OnTheDoor.X, OnTheDoor.Y, OnTheDoor.Z] };
        builder.Check(placed, "the bedroom door's drawing");
        builder.Build(doors, placed).AddComponent<SetParent>().parent = bedroomLeaf.Transform;
    }

    /// <summary>The drawing's paper and crayons, by the names its prefab paints with.</summary>
    private sealed class Crayons
    {
        public Material OldPaper { get; } = new(new Color(0.42f, 0.39f, 0.32f)) { Name = "OldPaper" };
        public Material CrayonWhite { get; } = new(new Color(0.62f, 0.6f, 0.55f)) { Name = "CrayonWhite" };
        public Material CrayonRed { get; } = new(new Color(0.5f, 0.05f, 0.04f)) { Name = "CrayonRed" };
        public Material CrayonBlack { get; } = new(new Color(0.04f, 0.03f, 0.03f)) { Name = "CrayonBlack" };
    }
}

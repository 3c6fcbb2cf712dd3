using System.Numerics;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Outside the front door: a covered porch with a railing round it, the weatherboarded front of the house, and the
/// garden in the night beyond, with bare trees and a fence at the edge of the fog. The railing keeps the player
/// on the porch; there is nowhere to go but in.
/// </summary>
public static class Scene1Porch
{
    private const float RailHeight = 0.95f;
    private const float FrontFaceZ = HallMaxZ + WallBuilder.Thickness / 2;

    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var porch = new GameObject("Porch");
        var painted = HouseTextures.For(Scene1Builder.TextureSeed);
        var weatherboard = new Material(Color.White, painted.Weatherboard) { Name = "Weatherboard" };
        var mud = new Material(Color.White, painted.Garden) { Name = "Garden" };
        var bark = new Material(new Color(0.07f, 0.06f, 0.05f)) { Name = "Bark" };

        const float w = PorchHalfWidth;
        const float depth = PorchMaxZ - PorchMinZ;
        const float midZ = (PorchMinZ + PorchMaxZ) / 2;
        Slab.Create("Deck", porch, new Vector3(0, -RoomShell.SlabThickness / 2, midZ), new Vector3(2 * w, RoomShell.SlabThickness, depth), m.Floor);
        // The boards under the deck's edge, down to the garden.
        Slab.Create("DeckSkirt", porch, new Vector3(0, -GardenDrop / 2, PorchMaxZ), new Vector3(2 * w, GardenDrop, 0.04f), m.Skirting, solid: false);
        foreach (var side in Sides)
            Slab.Create("DeckSkirt", porch, new Vector3(side * w, -GardenDrop / 2, midZ), new Vector3(0.04f, GardenDrop, depth), m.Skirting, solid: false);
        Slab.Create("PorchRoof", porch, new Vector3(0, Height - 0.15f, midZ + 0.1f), new Vector3(2 * w + 0.4f, 0.1f, depth + 0.2f), m.Floor);
        foreach (var side in Sides)
            Slab.Create("Post", porch, new Vector3(side * (w - 0.08f), (Height - 0.2f) / 2, PorchMaxZ - 0.08f), new Vector3(0.12f, Height - 0.2f, 0.12f), m.Skirting);

        Railing(porch, "RailingFront", new Vector3(-w + 0.15f, 0, PorchMaxZ - 0.08f), new Vector3(w - 0.15f, 0, PorchMaxZ - 0.08f), m.Skirting);
        foreach (var side in Sides)
            Railing(porch, "RailingSide", new Vector3(side * (w - 0.08f), 0, FrontFaceZ + 0.05f), new Vector3(side * (w - 0.08f), 0, PorchMaxZ - 0.15f), m.Skirting);

        // A dim lamp by the door, the only light outside.
        Lamps.Bulb(porch, "PorchLamp", new Vector3(1.1f, Height - 0.55f, FrontFaceZ + 0.5f), 0.3f, 4.5f, new Color(0.75f, 0.8f, 0.95f));

        BuildFrontOfHouse(porch, weatherboard, m);
        BuildGarden(porch, mud, bark, m);
    }

    /// <summary>Weatherboards over the outer face of the front wall, left clear round the door frame, and two dark windows.</summary>
    private static void BuildFrontOfHouse(GameObject porch, Material weatherboard, HouseMaterials m)
    {
        const float reach = 7.2f;
        const float gap = Opening.DoorWidth / 2 + Trim.FrameWidth;
        const float bottom = -GardenDrop;
        const float top = Height + 0.5f;
        const float board = 0.015f;
        // Just proud of the wall, and behind the door frame's strips, so the frame stands out over the boards.
        const float z = FrontFaceZ + board / 2 + 0.001f;
        var front = new GameObject("FrontOfHouse", porch.Transform);
        foreach (var side in Sides)
            Slab.Create("Weatherboards", front, new Vector3(side * (gap + reach) / 2, (bottom + top) / 2, z), new Vector3(reach - gap, top - bottom, board), weatherboard, solid: false);
        const float overDoor = Opening.DoorHeight + Trim.FrameWidth;
        Slab.Create("Weatherboards", front, new Vector3(0, (overDoor + top) / 2, z), new Vector3(2 * gap, top - overDoor, board), weatherboard, solid: false);

        var glass = new Material(new Color(0.015f, 0.018f, 0.025f)) { Lit = false, Name = "DarkWindow" };
        foreach (var side in Sides)
        {
            var window = new Vector3(side * 4.6f, 1.5f, z + 0.01f);
            Slab.Create("WindowPane", front, window, new Vector3(1f, 1.2f, 0.01f), glass, solid: false);
            Slab.Create("WindowSill", front, window + new Vector3(0, -0.64f, 0.04f), new Vector3(1.2f, 0.06f, 0.1f), m.Skirting, solid: false);
            Slab.Create("WindowHead", front, window + new Vector3(0, 0.64f, 0.02f), new Vector3(1.16f, 0.08f, 0.05f), m.Skirting, solid: false);
            Slab.Create("WindowBar", front, window + new Vector3(0, 0, 0.01f), new Vector3(0.04f, 1.2f, 0.02f), m.Skirting, solid: false);
        }
    }

    /// <summary>The night garden below the porch: muddy ground, bare trees and the fence along the road.</summary>
    private static void BuildGarden(GameObject porch, Material mud, Material bark, HouseMaterials m)
    {
        var garden = new GameObject("Garden", porch.Transform);
        Slab.Create("Ground", garden, new Vector3(0, -GardenDrop - 0.05f, 9f), new Vector3(30f, 0.1f, 18f), mud);
        foreach (var (x, z, tall, lean) in Trees)
        {
            var tree = new GameObject("BareTree", garden.Transform);
            tree.Transform.LocalPosition = new Vector3(x, -GardenDrop, z);
            tree.Transform.LocalRotation = MathX.Euler(0, lean * 40f, lean * 4f);
            Slab.Part("Trunk", tree, new Vector3(0, tall / 2, 0), Meshes.Cylinder(0.14f, tall, 8), bark);
            for (var b = 0; b < 3; b++)
            {
                var branch = Slab.Part("Branch", tree, new Vector3(0, tall * (0.55f + 0.15f * b), 0), Meshes.Box(new Vector3(0.05f, 1.3f - 0.3f * b, 0.05f)), bark);
                branch.Transform.LocalRotation = MathX.Euler(0, 120f * b, 50f - 10f * b);
            }
        }
        const float fenceZ = 11f;
        for (var x = -12f; x <= 12f; x += 1.5f)
            Slab.Create("FencePost", garden, new Vector3(x, -GardenDrop + 0.5f, fenceZ), new Vector3(0.1f, 1f, 0.1f), m.Furniture, solid: false);
        foreach (var y in new[] { 0.35f, 0.8f })
            Slab.Create("FenceRail", garden, new Vector3(0, -GardenDrop + y, fenceZ), new Vector3(24f, 0.08f, 0.04f), m.Furniture, solid: false);
    }

    /// <summary>Balusters between a top and a bottom rail, on one solid box that holds the player back.</summary>
    private static void Railing(GameObject porch, string name, Vector3 from, Vector3 to, Material wood)
    {
        var rail = new GameObject(name, porch.Transform);
        var centre = (from + to) / 2;
        rail.Transform.LocalPosition = centre;
        var along = to - from;
        var length = along.Length();
        var alongX = MathF.Abs(along.X) >= MathF.Abs(along.Z);
        Vector3 Extent(float l, float h, float t) => alongX ? new Vector3(l, h, t) : new Vector3(t, h, l);
        var box = rail.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, RailHeight / 2, 0);
        box.Size = Extent(length, RailHeight, 0.12f);
        Slab.Create("TopRail", rail, new Vector3(0, RailHeight, 0), Extent(length, 0.06f, 0.09f), wood, solid: false);
        Slab.Create("BottomRail", rail, new Vector3(0, 0.1f, 0), Extent(length, 0.05f, 0.06f), wood, solid: false);
        var count = (int)(length / 0.18f);
        for (var i = 1; i < count; i++)
        {
            var offset = -length / 2 + i * length / count;
            var at = alongX ? new Vector3(offset, RailHeight / 2 + 0.05f, 0) : new Vector3(0, RailHeight / 2 + 0.05f, offset);
            Slab.Create("Baluster", rail, at, new Vector3(0.04f, RailHeight - 0.1f, 0.04f), wood, solid: false);
        }
    }

    private static readonly float[] Sides = [-1f, 1f];

    private static readonly (float X, float Z, float Tall, float Lean)[] Trees =
    [
        (-5.5f, 6.5f, 4.2f, 0.6f),
        (4.8f, 8.2f, 3.6f, -0.4f),
        (-1.8f, 9.6f, 4.8f, 0.2f),
        (8.5f, 5.5f, 3.9f, 1f),
    ];
}

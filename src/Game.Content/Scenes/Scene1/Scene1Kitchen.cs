using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Tweening;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Services;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>The kitchen: the counter whose drawer hides the bedroom key, and the table where the candle stands once the power is back.</summary>
public static class Scene1Kitchen
{
    public const float CounterDepth = 0.6f;
    public const float CounterHeight = 0.9f;

    /// <summary>The ceiling fan's drift: a slow turn a frame.</summary>
    public const float FanDegreesPerFrame = 0.5f;
    public static readonly Vector3 DrawerSize = new(0.5f, 0.14f, 0.5f);

    /// <summary>The key's drawer is deeper than the others in the row, so it reads as the one that matters.</summary>
    public static readonly Vector3 KeyDrawerSize = new(0.5f, 0.2f, 0.5f);
    public const float DrawerTravel = 0.4f;

    /// <summary>The key's drawer stands out of the row by this much, the first thing that sets it apart.</summary>
    public const float KeyDrawerAjar = 0.03f;

    /// <summary>How far the other drawers pull out: enough to see that they are empty.</summary>
    public const float EmptyDrawerTravel = 0.32f;

    /// <summary>Where the drawers of the counter sit along it, west to east; the key's drawer is the third.</summary>
    public const int KeyDrawerIndex = 2;
    public const float DrawerSpacing = 0.62f;

    /// <summary>The front face of the closed drawer, which the player aims at.</summary>
    public static readonly Vector3 DrawerFront = new(InFrontOfDrawer.X, 0.7f, SideRoomMinZ + 0.1f + CounterDepth + 0.02f);

    public static void Build(PlannedLevel plan, HouseMaterials m)
    {
        var kitchen = plan.BuildThing("KitchenFurniture");
        var counterZ = SideRoomMinZ + WallBuilder.Thickness / 2 + CounterDepth / 2;
        BuildDrawerWithKey(kitchen, m);
        BuildCounterFittings(kitchen, m, counterZ);

        // The ceiling fan's blades drift round in the draught from the storm.
        var drift = plan.Thing("Blades").AddComponent<Game.Effects.rotate>();
        (drift.XSpeed, drift.YSpeed, drift.ZSpeed) = (0f, FanDegreesPerFrame, 0f);

        var candle = Slab.Part("Candle", kitchen, TableAt + new Vector3(0.2f, 0.85f, 0.1f), Meshes.Cylinder(0.025f, 0.15f, 10), m.Bone);
        Pickups.Make(candle, Scene1Ids.Candle, "Candle", "You took the candle", new Vector3(0.12f, 0.2f, 0.12f));
        // The candle is put out for the player once the lights are back on.
        candle.SetActive(false);
        kitchen.AddComponent<Game.World.Power.ShowWhenPowered>().targets = [candle];
    }

    /// <summary>Where the kitchen table stands (its plan's KitchenTable), which the candle is put on.</summary>
    private static readonly Vector3 TableAt = new(-4.2f, 0f, -8.6f);

    /// <summary>
    /// Cupboard doors and a row of drawers along the counter (each pulls out; only the key's drawer, ajar and with a
    /// keyhole, holds anything), a sink, a stove and wall cupboards: a kitchen at a glance.
    /// </summary>
    private static void BuildCounterFittings(GameObject kitchen, HouseMaterials m, float counterZ)
    {
        var fittings = new GameObject("CounterFittings", kitchen.Transform);
        var front = counterZ + CounterDepth / 2 + 0.01f;
        var empty = 0;
        for (var i = 0; i < 6; i++)
        {
            var x = DrawerFront.X + (i - KeyDrawerIndex) * DrawerSpacing;
            if (i != KeyDrawerIndex) BuildEmptyDrawer(fittings, m, x, Scene1Guids.KitchenDrawers[empty++]);
            Slab.Create("CupboardDoor", fittings, new Vector3(x, 0.33f, front), new Vector3(0.56f, 0.5f, 0.02f), m.DoorWood, solid: false);
            Slab.Create("CupboardKnob", fittings, new Vector3(x + 0.2f, 0.48f, front + 0.02f), new Vector3(0.03f, 0.03f, 0.02f), m.Brass, solid: false);
        }

        // The sink: a dark basin set in the top at the east end, and its tap.
        var top = CounterHeight + 0.045f;
        Slab.Create("Sink", fittings, new Vector3(-2.5f, top, counterZ + 0.02f), new Vector3(0.7f, 0.01f, 0.42f), m.Iron, solid: false);
        Slab.Create("Tap", fittings, new Vector3(-2.5f, top + 0.14f, counterZ - 0.22f), new Vector3(0.03f, 0.28f, 0.03f), m.Porcelain, solid: false);
        Slab.Create("Spout", fittings, new Vector3(-2.5f, top + 0.27f, counterZ - 0.14f), new Vector3(0.03f, 0.03f, 0.18f), m.Porcelain, solid: false);

        // The old stove in the corner west of the counter, with its four rings.
        var stoveAt = new Vector3(KitchenMinX + WallBuilder.Thickness / 2 + 0.33f, 0, counterZ);
        Slab.Create("Stove", fittings, stoveAt + new Vector3(0, CounterHeight / 2, 0), new Vector3(0.62f, CounterHeight, CounterDepth), m.Iron);
        foreach (var (x, z) in new[] { (-0.14f, -0.13f), (0.14f, -0.13f), (-0.14f, 0.13f), (0.14f, 0.13f) })
            Slab.Part("Ring", fittings, stoveAt + new Vector3(x, CounterHeight + 0.01f, z), Meshes.Cylinder(0.09f, 0.02f, 14), m.Metal);

        // Wall cupboards above the counter, high enough to clear the player's head when leaning in.
        var back = SideRoomMinZ + WallBuilder.Thickness / 2;
        Slab.Create("WallCupboards", fittings, new Vector3(-4.6f, 2f, back + 0.18f), new Vector3(2.8f, 0.6f, 0.35f), m.Furniture, solid: false);
        for (var i = 0; i < 3; i++)
            Slab.Create("WallCupboardDoor", fittings, new Vector3(-5.65f + i * 0.7f, 2f, back + 0.36f), new Vector3(0.66f, 0.55f, 0.02f), m.DoorWood, solid: false);
        BuildCupboardFlap(fittings, m, new Vector3(-5.65f + 3 * 0.7f, 2f, back + 0.36f));
    }

    /// <summary>
    /// The last wall cupboard has a flap hinged along its top edge: opening it lifts the flap and tilts it up
    /// towards the room at the same time, so its top edge stays at the hinge.
    /// </summary>
    private static void BuildCupboardFlap(GameObject fittings, HouseMaterials m, Vector3 centre)
    {
        var size = new Vector3(0.66f, 0.55f, 0.02f);
        var flap = Slab.Create("WallCupboardFlap", fittings, centre, size, m.DoorWood);
        var door = DoorMaker.Make(flap, Scene1Guids.WallCupboardFlap, "Cupboard", Door.DoorActionType.LerpPositionRotation);
        const float OpenAngle = 75f;
        var half = size.Y / 2;
        var radians = OpenAngle * MathF.PI / 180f;
        door.ToRotation = new Vector3(-OpenAngle, 0, 0);
        door.ToPosition = centre + new Vector3(0, half * (1 - MathF.Cos(radians)), half * MathF.Sin(radians));
        door.LerpDuration = 0.9f;
    }

    /// <summary>A drawer that pulls out and pushes back like a sliding door; it is empty but for a few forks.</summary>
    private static void BuildEmptyDrawer(GameObject fittings, HouseMaterials m, float x, string guid)
    {
        var drawer = new GameObject("Drawer", fittings.Transform);
        drawer.Transform.LocalPosition = new Vector3(x, DrawerFront.Y, DrawerFront.Z - DrawerSize.Z / 2);
        drawer.AddComponent<BoxCollider>().Size = DrawerSize;
        BuildTray(drawer, m, DrawerSize);
        Slab.Part("Handle", drawer, new Vector3(0, 0, DrawerSize.Z / 2 + 0.015f), Meshes.Box(new Vector3(0.16f, 0.025f, 0.03f)), m.Brass);
        for (var f = 0; f < 2; f++)
            Slab.Part("Fork", drawer, new Vector3(-0.1f + 0.07f * f, -DrawerSize.Y / 2 + 0.02f, 0.05f), Meshes.Box(new Vector3(0.02f, 0.006f, 0.18f)), m.Metal);
        var door = DoorMaker.Make(drawer, guid, "Drawer", Door.DoorActionType.LerpPosition);
        door.ToPosition = drawer.Transform.LocalPosition + new Vector3(0, 0, EmptyDrawerTravel);
        door.LerpDuration = 0.5f;
    }

    /// <summary>
    /// The drawer that matters stands a little out of the row, with a brass keyhole plate and a ring pull where the
    /// others have a bar; its collider takes in the whole front and the pull, so aiming anywhere on it finds it.
    /// </summary>
    private static void BuildDrawerWithKey(GameObject kitchen, HouseMaterials m)
    {
        var drawer = new GameObject("KitchenDrawer", kitchen.Transform);
        drawer.Transform.LocalPosition = new Vector3(DrawerFront.X, DrawerFront.Y, DrawerFront.Z - DrawerSize.Z / 2 + KeyDrawerAjar);
        var box = drawer.AddComponent<BoxCollider>();
        box.Size = KeyDrawerSize + new Vector3(0.06f, 0.04f, 0.08f);
        box.Center = new Vector3(0, 0, 0.04f);
        BuildTray(drawer, m, KeyDrawerSize);
        var face = KeyDrawerSize.Z / 2;
        Slab.Part("Escutcheon", drawer, new Vector3(0, 0.035f, face + 0.003f), Meshes.Box(new Vector3(0.05f, 0.05f, 0.006f)), m.Brass);
        Slab.Part("Keyhole", drawer, new Vector3(0, 0.035f, face + 0.007f), Meshes.Box(new Vector3(0.012f, 0.026f, 0.004f)), m.Iron);
        var ring = Slab.Part("RingPull", drawer, new Vector3(0, -0.025f, face + 0.012f), Meshes.Cylinder(0.035f, 0.012f, 14), m.Brass);
        ring.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(90f, 0, 0);

        var open = Targetable.Named(drawer.AddComponent<InteractableObject>(), "Kitchen drawer");
        open.TextMessageOnSuccess = "There is something inside";
        // Once open, the drawer is no longer a target: the ray reaches the key lying in it.
        open.destroyCollider = InteractableObject.DestroyCollider.Yes;
        var openPosition = drawer.Transform.LocalPosition + new Vector3(0, 0, DrawerTravel);
        open.OnUse.AddListener(() => Tweens.LocalMove(drawer.Transform, openPosition, 0.5f));

        var key = new GameObject("BedroomKey", drawer.Transform);
        // Lying crosswise in the part of the tray that comes out, where the front board does not hide it.
        key.Transform.LocalPosition = new Vector3(0.04f, -KeyDrawerSize.Y / 2 + 0.022f, 0.03f);
        key.Transform.LocalRotation = Engine.Mathematics.MathX.Euler(0, 75f, 0);
        Slab.AddLook(key, Meshes.Box(new Vector3(0.018f, 0.012f, 0.11f)), m.Brass);
        Slab.Part("Bow", key, new Vector3(0, 0, 0.07f), Meshes.Cylinder(0.028f, 0.012f, 12), m.Brass);
        Slab.Part("Bit", key, new Vector3(0.018f, 0, -0.045f), Meshes.Box(new Vector3(0.03f, 0.012f, 0.02f)), m.Brass);
        // The pick-up brings its own item marker with it, which the hints point at.
        Pickups.Make(key, Scene1Ids.BedroomKey, "Bedroom key", "You found the bedroom key", new Vector3(0.24f, 0.06f, 0.22f), asKey: true);
    }

    /// <summary>
    /// The drawer is an open tray (a front, a bottom and three low sides), so that pulled out it shows what lies
    /// in it; its one box collider on the drawer object is what the view ray finds while it is shut.
    /// </summary>
    private static void BuildTray(GameObject drawer, HouseMaterials m, Vector3 s)
    {
        const float board = 0.015f;
        Slab.Create("Front", drawer, new Vector3(0, 0, s.Z / 2 - board / 2), new Vector3(s.X, s.Y, board), m.DoorWood, solid: false);
        Slab.Create("Bottom", drawer, new Vector3(0, -s.Y / 2 + board / 2, 0), new Vector3(s.X - 0.02f, board, s.Z - 0.02f), m.Furniture, solid: false);
        Slab.Create("Back", drawer, new Vector3(0, -0.02f, -s.Z / 2 + board / 2), new Vector3(s.X - 0.02f, s.Y - 0.04f, board), m.Furniture, solid: false);
        foreach (var side in new[] { -1f, 1f })
            Slab.Create("Side", drawer, new Vector3(side * (s.X / 2 - board / 2), -0.02f, 0), new Vector3(board, s.Y - 0.04f, s.Z - 0.02f), m.Furniture, solid: false);
    }
}

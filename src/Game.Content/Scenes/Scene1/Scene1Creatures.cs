using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Characters;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Characters.Creatures;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1Layout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The house's creatures. Rats wait in holes at the foot of the corridor's west wall and scurry across into the
/// holes of the east wall when the player walks by: each rat's end point is its east hole. The spider hangs under
/// the library's ceiling by the shelves, at the library's marked place, above the head of a player coming in: when
/// the player has gone past it into the room, it drops on its thread to the floor behind them, turns on them,
/// stands and rears up, across the way out; the player can stamp on it.
/// </summary>
public static class Scene1Creatures
{
    /// <summary>The library's marked place the spider hangs from.</summary>
    public const string SpiderPlaceName = "SpiderPlace";

    /// <summary>How far under its marked place (the thread's top) the spider's feet hang.</summary>
    public const float SpiderHangsBelow = 0.45f;

    /// <summary>Where the rats run across the corridor, with how long each takes.</summary>
    public static readonly (float Z, float Seconds)[] RatRuns = [(-12.3f, 0.9f), (-12.65f, 1.25f), (-13f, 1.6f)];

    /// <summary>The volume across the corridor that sends the rats.</summary>
    public static readonly Vector3 RatTriggerAt = new(0f, 1f, -11.3f);

    /// <summary>The volume across the library, between the spider's place and the reading table, that drops the spider.</summary>
    public static readonly Vector3 SpiderTriggerAt = new(5.3f, 1f, (LibraryMinZ + LibraryMaxZ) / 2);

    public static void Build()
    {
        var creatures = new GameObject("Creatures");
        BuildRats(creatures);
        if (GameObject.Find(SpiderPlaceName) is { } place) BuildSpider(creatures, place.Transform.Position);
        else Engine.Diagnostics.Log.Warning("The library has no place for the spider; the house has none.");
    }

    private static void BuildRats(GameObject parent)
    {
        var rats = new List<Rat>();
        var trigger = Volume(parent, "RatTrigger", RatTriggerAt, new Vector3(2 * CorridorHalfWidth, 2f, 0.5f));
        const float face = CorridorHalfWidth - WallBuilder.Thickness / 2;
        for (var i = 0; i < RatRuns.Length; i++)
        {
            var (z, seconds) = RatRuns[i];
            GameObject? eastHole = null;
            foreach (var side in new[] { -1f, 1f })
            {
                // A dark mouse hole on each wall; the rat starts inside the west one.
                eastHole = Slab.Part("RatHole", parent, new Vector3(side * (face - 0.004f), 0.05f, z), Meshes.Box(new Vector3(0.01f, 0.1f, 0.14f)),
                    new Engine.Rendering.Material(new Color(0.01f, 0.01f, 0.01f)) { Name = "Hole" });
            }
            var rat = new GameObject("Rat" + i, parent.Transform);
            rat.Transform.LocalPosition = new Vector3(-CorridorHalfWidth, 0f, z);
            rat.Transform.LocalRotation = MathX.Euler(0, -90, 0);
            RatModel.Build(rat, i);
            var box = rat.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Center = new Vector3(0, 0.05f, 0);
            box.Size = new Vector3(0.12f, 0.1f, 0.3f);
            // Off as authored: it comes on a while after the run.
            box.Enabled = false;
            var behaviour = rat.AddComponent<Rat>();
            // Into the east hole, as deep as it started in the west one.
            var hole = eastHole!.Transform.Position;
            behaviour.endPoint = new Vector3(hole.X + (CorridorHalfWidth - face), 0f, hole.Z);
            behaviour.timeMove = seconds;
            rats.Add(behaviour);
            // Inside a wall it is not drawn: out for its run and a moment more.
            var shown = rat.AddComponent<ShownWhileOut>();
            shown.secondsOut = seconds + 0.25f;
            trigger.onEnter.AddListener(shown.SetOut);
        }
        foreach (var rat in rats) trigger.onEnter.AddListener(rat.Move);
        // Its one run sent, the volume has done its work and goes.
        trigger.onEnter.AddListener(trigger.GameObject.AddComponent<Game.Effects.DestroyGameobject>().DestroyNow);
    }

    private static void BuildSpider(GameObject parent, Vector3 place)
    {
        // Only the local z of the spider moves, to 96.51: its path is turned so that local z runs straight down,
        // and laid so that z = 96.51 is the floor under the marked place.
        var floor = place with { Y = 0f };
        var path = new GameObject("SpiderPath", parent.Transform);
        path.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        path.Transform.LocalPosition = floor + new Vector3(0, HorridSpider.ApproachZ, 0);
        var spiderObject = new GameObject("HorridSpider", path.Transform);
        spiderObject.Transform.LocalPosition = new Vector3(0, 0, HorridSpider.ApproachZ - (place.Y - SpiderHangsBelow));
        // Upright whatever its path's turn, its head (-Z) east, toward the player who went past it.
        spiderObject.Transform.Rotation = MathX.Euler(0, -90, 0);
        SpiderModel.Build(spiderObject);
        // Its thread runs up from its back through the ceiling, so it is seen hanging and dropping on it.
        Slab.Part("Thread", spiderObject, new Vector3(0, 0.3f + 1.6f, 0), Meshes.Box(new Vector3(0.006f, 3.2f, 0.006f)),
            new Engine.Rendering.Material(new Color(0.75f, 0.75f, 0.72f)) { Name = "SpiderThread" });
        var spider = spiderObject.AddComponent<HorridSpider>();
        spider.animation = HorridSpider.Animation.Appear;

        spiderObject.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 0.5f, 1.1f);
        spiderObject.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.25f, 0);
        var stamp = Targetable.Named(spiderObject.AddComponent<InteractableObject>(), "Spider");
        stamp.OnUse.AddListener(() => spider.PlayAnimation(HorridSpider.Animation.Death));
        stamp.OnUse.AddListener(spider.RemoveInteractComponent);
        stamp.OnUse.AddListener(() => spider.Invoke(spider.DestroySpider, 2.5f));

        var wake = Volume(parent, "SpiderTrigger", SpiderTriggerAt, new Vector3(0.5f, 2f, LibraryMaxZ - LibraryMinZ));
        wake.onEnter.AddListener(() => spider.PlayAnimation(HorridSpider.Animation.Walk));
        wake.onEnter.AddListener(spider.MoveToPosition);
        wake.onEnter.AddListener(() => spider.Invoke(() => spider.PlayAnimation(HorridSpider.Animation.Attack), HorridSpider.ApproachSeconds + 1.5f));
    }

    private static PlayerEntersOnce Volume(GameObject parent, string name, Vector3 centre, Vector3 size)
    {
        var volume = new GameObject(name, parent.Transform);
        volume.Transform.LocalPosition = centre;
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return volume.AddComponent<PlayerEntersOnce>();
    }
}

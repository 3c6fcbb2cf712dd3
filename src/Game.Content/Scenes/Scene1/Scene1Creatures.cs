using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Characters;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Characters.Creatures;
using Greasepaint.Game.World;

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

    /// <summary>How long each rat (the plan's Rat0, Rat1, ...) takes to run across the corridor.</summary>
    public static readonly float[] RatRunSeconds = [0.9f, 1.25f, 1.6f];

    public static void Build(PlannedLevel plan)
    {
        var creatures = plan.BuildThing("Creatures");
        BuildRats(plan);
        BuildSpider(creatures, plan.Thing(SpiderPlaceName).Transform.Position, Volume(plan, "SpiderTrigger"));
    }

    private static void BuildRats(PlannedLevel plan)
    {
        var rats = new List<Rat>();
        var trigger = Volume(plan, "RatTrigger");
        for (var i = 0; i < RatRunSeconds.Length; i++)
        {
            var seconds = RatRunSeconds[i];
            var rat = plan.Thing("Rat" + i);
            RatModel.Build(rat, i);
            // Off as authored: it comes on a while after the run.
            rat.GetComponent<BoxCollider>()!.Enabled = false;
            var behaviour = rat.AddComponent<Rat>();
            // Into the east hole, half a wall's thickness deep.
            var hole = plan.Thing("RatHoleEast" + i).Transform.Position;
            behaviour.endPoint = new Vector3(hole.X + WallBuilder.Thickness / 2, 0f, hole.Z);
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

    private static void BuildSpider(GameObject parent, Vector3 place, PlayerEntersOnce wake)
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

        wake.onEnter.AddListener(() => spider.PlayAnimation(HorridSpider.Animation.Walk));
        wake.onEnter.AddListener(spider.MoveToPosition);
        wake.onEnter.AddListener(() => spider.Invoke(() => spider.PlayAnimation(HorridSpider.Animation.Attack), HorridSpider.ApproachSeconds + 1.5f));
    }

    /// <summary>The plan's trigger volume of that name, sending its one run when the player walks in.</summary>
    private static PlayerEntersOnce Volume(PlannedLevel plan, string name) => plan.Thing(name).AddComponent<PlayerEntersOnce>();
}

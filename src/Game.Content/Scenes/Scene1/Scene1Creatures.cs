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
/// east wall when the player walks by. The spider crouches in the back hall's west corner (where it stays until
/// the library is built): when the player comes through the door it walks at them, stands, and rears up; the
/// player can stamp on it.
/// </summary>
public static class Scene1Creatures
{
    /// <summary>The spider walks along its path's local z axis to this point and stands.</summary>
    public static readonly Vector3 SpiderStandsAt = new(-1.3f, 0f, CorridorMinZ - 1.6f);

    public const float SpiderPathLength = 1.5f;

    /// <summary>Where the rats run across the corridor, with how long each takes.</summary>
    public static readonly (float Z, float Seconds)[] RatRuns = [(-12.3f, 0.9f), (-12.65f, 1.25f), (-13f, 1.6f)];

    /// <summary>The volume across the corridor that sends the rats.</summary>
    public static readonly Vector3 RatTriggerAt = new(0f, 1f, -11.3f);

    /// <summary>The volume just inside the back hall that wakes the spider.</summary>
    public static readonly Vector3 SpiderTriggerAt = new(0f, 1f, CorridorMinZ - 0.55f);

    public static void Build()
    {
        var creatures = new GameObject("Creatures");
        BuildRats(creatures);
        BuildSpider(creatures);
    }

    private static void BuildRats(GameObject parent)
    {
        var rats = new List<Rat>();
        const float face = CorridorHalfWidth - WallBuilder.Thickness / 2;
        for (var i = 0; i < RatRuns.Length; i++)
        {
            var (z, seconds) = RatRuns[i];
            foreach (var side in new[] { -1f, 1f })
            {
                // A dark mouse hole on each wall; the rat starts inside the west one.
                Slab.Part("RatHole", parent, new Vector3(side * (face - 0.004f), 0.05f, z), Meshes.Box(new Vector3(0.01f, 0.1f, 0.14f)),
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
            behaviour.endPoint = new Vector3(CorridorHalfWidth, 0f, z);
            behaviour.timeMove = seconds;
            rats.Add(behaviour);
        }
        var trigger = Volume(parent, "RatTrigger", RatTriggerAt, new Vector3(2 * CorridorHalfWidth, 2f, 0.5f));
        foreach (var rat in rats) trigger.onEnter.AddListener(rat.Move);
    }

    private static void BuildSpider(GameObject parent)
    {
        // Only the local z of the spider moves: its path is laid so that z = 96.51 is where it stands.
        var path = new GameObject("SpiderPath", parent.Transform);
        path.Transform.LocalPosition = SpiderStandsAt - new Vector3(0, 0, HorridSpider.ApproachZ);
        var spiderObject = new GameObject("HorridSpider", path.Transform);
        spiderObject.Transform.LocalPosition = new Vector3(0, 0, HorridSpider.ApproachZ - SpiderPathLength);
        // Its head (-Z) toward the door it will walk to.
        spiderObject.Transform.LocalRotation = MathX.Euler(0, 180, 0);
        SpiderModel.Build(spiderObject);
        var spider = spiderObject.AddComponent<HorridSpider>();
        spider.animation = HorridSpider.Animation.Appear;

        spiderObject.AddComponent<BoxCollider>().Size = new Vector3(1.1f, 0.5f, 1.1f);
        spiderObject.GetComponent<BoxCollider>()!.Center = new Vector3(0, 0.25f, 0);
        var stamp = Targetable.Named(spiderObject.AddComponent<InteractableObject>(), "Spider");
        stamp.OnUse.AddListener(() => spider.PlayAnimation(HorridSpider.Animation.Death));
        stamp.OnUse.AddListener(spider.RemoveInteractComponent);
        stamp.OnUse.AddListener(() => spider.Invoke(spider.DestroySpider, 2.5f));

        var wake = Volume(parent, "SpiderTrigger", SpiderTriggerAt, new Vector3(2.2f, 2f, 0.5f));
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

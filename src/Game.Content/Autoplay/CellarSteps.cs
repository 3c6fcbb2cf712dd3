using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Player;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// The cellar's steps: the revolver on the crate in the storeroom, the clown of the lower corridor shot down, the
/// key it drops, and the cellar door it opens. A player down in the corridor without the revolver, or with it
/// empty, climbs the stairs back to the storeroom for it or its cartridges (the ways know them) and goes down again.
/// </summary>
public static class CellarSteps
{
    /// <summary>Metres from the clown within which a shot is taken.</summary>
    public const float ShootingRange = 6f;

    /// <summary>Metres from the clown within which the player steps back before shooting.</summary>
    public const float TooClose = 1.6f;

    public static IEnumerable<NightStep> Of(AutoplayMoves m)
    {
        yield return new("the revolver", () => HasTheGun() || ClownIsDead(), () => TakeTheGun(m));
        yield return new("the clown of the lower corridor", ClownIsDead, () => ShootTheClown(m));
        yield return new("the cellar key", () => m.Taken(Scene1Ids.CellarKey), () => TakeTheKey(m));
        yield return new("the cellar door", () => m.Used(Scene1Ids.CellarKey), () => OpenTheCellarDoor(m));
        // Done only by leaving: a game continued after the key was turned finds the door unlocked, and its opening
        // is what leads out.
        yield return new("the way out", () => false, () => GoOut(m));
    }

    private static IEnumerable<object?> GoOut(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BeforeCellarDoor)) yield return f;
        var door = GameObject.Find("CellarDoor")?.GetComponent<Game.World.Door>() ?? throw new InvalidOperationException("no cellar door");
        // Standing open already, it is shut and opened again.
        if (door.isOpen)
        {
            foreach (var f in m.Interact(CellarDoor + new Vector3(0f, 1.1f, 0f))) yield return f;
            foreach (var f in m.Hand.Seconds(1.5f)) yield return f;
        }
        foreach (var f in m.Interact(CellarDoor + new Vector3(0f, 1.1f, 0f))) yield return f;
        foreach (var f in m.Hand.Seconds(3f)) yield return f;
    }

    /// <summary>The revolver is in the player's hand (its model shows).</summary>
    public static bool HasTheGun() => GameObject.Find("Gun") is { ActiveSelf: true };

    public static bool ClownIsDead() => GameObject.FindObjectOfType<ClownDeathRecord>() is { IsDead: true };

    /// <summary>The clown awake down below, if one is.</summary>
    public static GameObject? LiveClown()
    {
        var clown = GameObject.FindObjectOfType<SpawnClown>()?.tempClown;
        return clown.Alive() && clown.GetComponent<ClownZerovazav>() is { isDie: false } ? clown : null;
    }

    private static IEnumerable<object?> TakeTheGun(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(InFrontOfGun)) yield return f;
        foreach (var f in m.Interact(GunOnCrate)) yield return f;
        if (!HasTheGun()) throw new InvalidOperationException("the revolver was not taken");
    }

    /// <summary>
    /// Down in the lower corridor, the clown is followed until it is near, and each shot is taken only once the sight
    /// is on its head: the six bullets are all there are.
    /// </summary>
    private static IEnumerable<object?> ShootTheClown(AutoplayMoves m)
    {
        var bullets = GameObject.FindObjectOfType<BulletGroup>();
        for (var i = 0; i < 60 * 120 && !ClownIsDead(); i++)
        {
            if (bullets is { bullets.Count: 0 })
            {
                // Empty: reloaded from the cartridge box by the crate, up the stairs from the lower corridor if need be.
                foreach (var f in m.Legs.GoTo(InFrontOfGun)) yield return f;
                foreach (var f in m.Interact(BasementGun.CartridgesAt)) yield return f;
                if (bullets.bullets.Count == 0) throw new InvalidOperationException("the cartridge box did not load the revolver");
                continue;
            }
            var clown = LiveClown();
            var near = clown is not null && Vector3.Distance(clown.Transform.Position, m.Hand.Position) < ShootingRange
                && WayGraph.Clear(m.Runtime, m.Hand.Position, clown.Transform.Position);
            if (!near)
            {
                // On to the lower corridor, or after the clown along it, a little at a time.
                var towards = m.Hand.Position.Y > LowerFloor + 1f || clown is null ? ShootingPlace : clown.Transform.Position;
                if (m.Hand.Position.Y > LowerFloor + 1f)
                {
                    // Down the hatch, and shot from where the drop puts the player.
                    foreach (var f in m.Legs.GoTo(BelowHatch with { Y = LowerFloor }, within: 0.6f)) yield return f;
                    continue;
                }
                foreach (var f in m.Hand.WalkTo(towards, within: ShootingRange - 1f, maxSteps: 10)) yield return f;
                if (clown is null) yield return null;
                continue;
            }
            m.Hand.Walk(false);
            if (Vector3.Distance(clown!.Transform.Position with { Y = 0 }, m.Hand.Position with { Y = 0 }) < TooClose)
            {
                // Right against it the shot starts inside its body and finds nothing: a few steps back up the corridor first.
                var back = m.Hand.Position with { X = 0f, Z = MathF.Min(clown.Transform.Position.Z + 3.5f, LowerMaxZ - 1.5f) };
                foreach (var f in m.Hand.WalkTo(back, within: 0.4f, maxSteps: 60)) yield return f;
                continue;
            }
            foreach (var f in m.Hand.LookAt(clown.Transform.Position + new Vector3(0, 1.2f, 0), 10)) yield return f;
            // Fired only with the sight on it: the bullets are few, and a walking clown moves off the aim.
            if (SightOn(m, clown))
                foreach (var f in m.Hand.Tap(PlayerActions.Shoot)) yield return f;
        }
        if (!ClownIsDead())
        {
            var clown = LiveClown();
            var spawner = GameObject.FindObjectOfType<SpawnClown>();
            throw new InvalidOperationException(clown is null
                ? $"no clown is about in the lower corridor (a spawner {(spawner is null ? "is not there" : $"is there with {spawner.positionSpawns.Count} waiting")}, game time {m.Runtime.Clock.Time:0.0} s)"
                : $"the clown at {clown.Transform.Position} was not shot from {m.Hand.Position}");
        }
        foreach (var f in m.Hand.Seconds(1.5f)) yield return f;
    }

    /// <summary>What lies under the sight in the middle of the view, as the revolver's shot finds it, is the clown.</summary>
    private static bool SightOn(AutoplayMoves m, GameObject clown) =>
        m.Runtime.Physics.Raycast(m.Hand.EyePosition, m.Hand.Facing, out var hit, 40f)
        && hit.Collider.GameObject.Transform.IsChildOf(clown.Transform);

    private static IEnumerable<object?> TakeTheKey(AutoplayMoves m)
    {
        var key = HouseSteps.LyingPickUp(Scene1Ids.CellarKey) ?? throw new InvalidOperationException("the cellar key lies nowhere");
        foreach (var f in m.Legs.GoTo(key.Transform.Position with { Y = LowerFloor } + new Vector3(0f, 0f, 0.9f))) yield return f;
        foreach (var f in m.Take(key)) yield return f;
    }

    private static IEnumerable<object?> OpenTheCellarDoor(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BeforeCellarDoor)) yield return f;
        foreach (var f in m.UseOn(CellarDoor + new Vector3(0f, 1.1f, 0f), Scene1Ids.CellarKey)) yield return f;
        foreach (var f in m.Hand.Frames(10)) yield return f;
    }
}

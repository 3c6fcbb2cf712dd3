using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// Listens and looks for the clown as a player would: the captions of what the player hears (the chase music
/// means it has seen them; its drone and heavy steps, with where they come from, that it is near) and the clown
/// itself when it stands in plain view. On a warning it takes the player to the nearest hiding place, hides, and
/// comes out once nothing has been heard or seen of it for a while.
/// </summary>
public sealed class HuntWatcher
{
    public const string ChaseCaption = "Caption.Chase";
    public const string DroneCaption = "Caption.ClownNear";
    public const string StepsCaption = "Caption.HeavyFootsteps";

    /// <summary>Metres within which a drone or steps heard are a warning; further where the clown hears further and runs faster.</summary>
    public float NearMetres { get; }

    /// <summary>Metres within which the clown seen is a warning.</summary>
    public const float SeenMetres = 12f;

    /// <summary>Seconds of quiet in the hiding place before coming out.</summary>
    public const float QuietSeconds = 8f;

    /// <summary>The longest the player stays hidden, quiet or not.</summary>
    public const float MaxHiddenSeconds = 60f;

    /// <summary>Seconds after coming out in which no new warning sends the player back in, so the night moves on.</summary>
    public const float GraceSeconds = 4f;

    /// <summary>How far above its feet the clown's drone and steps sound.</summary>
    public const float SoundHeight = 1.2f;

    private readonly AutoplayMoves m;
    private double graceUntil;

    public HuntWatcher(AutoplayMoves moves, int mode)
    {
        m = moves;
        var nightmare = mode == Game.Core.StaticIndexOfZerovazav.Nightmare;
        NearMetres = nightmare ? NightmareNear : 7f;
        AheadMetres = nightmare ? NightmareAhead : 4f;
    }

    /// <summary>
    /// Nightmare's clown hears footsteps some thirteen metres off and runs twice as fast as the player walks: it is
    /// minded from as far as its drone carries, and a walk kept further from it.
    /// </summary>
    public const float NightmareNear = 13f;

    public const float NightmareAhead = 8f;

    private EngineRuntime Runtime => m.Runtime;

    private double Now => Runtime.Clock.Time;

    /// <summary>Going to a hiding place, or in one.</summary>
    public bool Hiding { get; private set; }

    public void Reset()
    {
        Hiding = false;
        graceUntil = 0;
    }

    /// <summary>The hiding routine ended (or was ended); hidden or not, the player is not going there any more.</summary>
    public void EndHiding()
    {
        if (!Hiding) return;
        Hiding = false;
        graceUntil = Now + GraceSeconds;
    }

    /// <summary>Where the clown was last made out (by its drone or steps heard, or by sight), and when.</summary>
    public Vector3? ClownAt { get; private set; }

    private double clownAtTime = double.MinValue;

    /// <summary>The chase music plays: it has seen the player and follows.</summary>
    public bool Chased { get; private set; }

    /// <summary>Takes in what the player hears and sees this frame.</summary>
    public void Perceive()
    {
        Chased = false;
        // A clown the player has seen fall is no more to be feared, though its drone plays on.
        if (GameObject.FindObjectOfType<SpawnClown>()?.tempClown?.GetComponent<ClownZerovazav>() is { isDie: true }) return;
        var me = m.Hand.Position;
        var nearest = float.MaxValue;
        foreach (ref readonly var heard in Runtime.Audio.Captions)
        {
            if (heard.Key == ChaseCaption) Chased = true;
            if (heard.Key is not (DroneCaption or StepsCaption) || !heard.Positional) continue;
            var d = Vector3.Distance(heard.Position, me);
            if (d >= nearest) continue;
            nearest = d;
            // Its sounds come from its chest; where it stands is below them.
            ClownAt = heard.Position - new Vector3(0, SoundHeight, 0);
            clownAtTime = Now;
        }
        if (ClownInView() is { } seen)
        {
            ClownAt = seen.Transform.Position;
            clownAtTime = Now;
        }
    }

    /// <summary>The clown was made out within the last moment.</summary>
    private bool ClownKnown => ClownAt is not null && Now - clownAtTime < 1.0;

    /// <summary>
    /// What to do about the clown now, from what the player hears and sees: nothing while it is far; while it
    /// chases or comes close, into a hiding place that can be reached before it, else (while it only comes close)
    /// stand still and silent until it has gone by.
    /// </summary>
    public IEnumerable<object?>? Reaction()
    {
        Perceive();
        // Armed, the player stands and shoots rather than hides.
        if (CellarSteps.HasTheGun()) return null;
        if (Now < graceUntil) return null;
        var pressed = Chased || ClownNear() || ClownAhead();
        // Heard at all on this floor, it is waited out in a hiding place while one can be reached first.
        if (!pressed) return ClownAbout() && HidingPlaceAhead() is not null ? Hide() : null;
        if (HidingPlaceAhead() is not null) return Hide();
        return Chased ? Flee() : Freeze();
    }

    /// <summary>The clown, when it stands in front of the player's eyes with nothing between, and near.</summary>
    public GameObject? ClownInView()
    {
        var clown = GameObject.FindObjectOfType<SpawnClown>()?.tempClown;
        if (!clown.Alive() || !clown.ActiveInHierarchy || clown.GetComponent<ClownZerovazav>() is { isDie: true }) return null;
        var eye = m.Hand.EyePosition;
        var at = clown.Transform.Position + new Vector3(0, 1.5f, 0);
        var to = at - eye;
        if (to.Length() > SeenMetres || Vector3.Dot(Vector3.Normalize(to), m.Hand.Facing) < 0.5f) return null;
        return WayGraph.Clear(Runtime, m.Hand.Position, clown.Transform.Position) ? clown : null;
    }

    private static bool SameFloor(Vector3 a, Vector3 b) => MathF.Abs(a.Y - b.Y) < 2f;

    private static float Flat(Vector3 a, Vector3 b) => Vector3.Distance(a with { Y = 0 }, b with { Y = 0 });

    /// <summary>
    /// The nearest hiding place on the player's floor, within a short walk, whose way there the player walks well
    /// ahead of the clown (never towards it).
    /// </summary>
    private HidingObject? HidingPlaceAhead()
    {
        var me = m.Hand.Position;
        HidingObject? best = null;
        var bestLength = float.MaxValue;
        foreach (var place in GameObject.FindObjectsOfType<HidingObject>())
        {
            var at = place.Transform.Position with { Y = me.Y };
            if (MathF.Abs(place.Transform.Position.Y - 1f - me.Y) > 1.5f || Flat(at, me) > 14f) continue;
            var (ahead, length) = WalkedAhead(at);
            if (!ahead || length > 16f || length >= bestLength) continue;
            best = place;
            bestLength = length;
        }
        return best;
    }

    /// <summary>Whether the way to the point keeps the player ahead of the clown all along, and how long it is.</summary>
    private (bool Ahead, float Length) WalkedAhead(Vector3 point)
    {
        var me = m.Hand.Position;
        var route = m.Legs.RoutePoints(point);
        if (route is null) return (false, 0f);
        var length = 0f;
        for (var i = 1; i < route.Count; i++)
        {
            length += Flat(route[i - 1], route[i]);
            if (ClownAt is { } clown && SameFloor(clown, me) && Flat(clown, route[i]) < length + 2.5f) return (false, length);
        }
        return (true, length);
    }

    /// <summary>
    /// Chased with no hiding place to reach first: away from it to the place that puts the most ground between
    /// them, again while the chase goes on.
    /// </summary>
    public IEnumerable<object?> Flee()
    {
        Hiding = true;
        var until = Now + 20f;
        while (Now < until && (Chased || ClownNear()) && m.Legs.Ways is { } ways && ClownAt is { } clown)
        {
            var me = m.Hand.Position;
            var best = -1;
            var bestGain = 0f;
            for (var i = 0; i < ways.Count; i++)
            {
                var at = ways.At(i);
                if (!SameFloor(at, me) || Flat(at, me) < 2f || Flat(at, me) > 12f) continue;
                var (ahead, length) = WalkedAhead(at);
                var gain = Flat(at, clown) - length;
                if (!ahead || gain <= bestGain) continue;
                best = i;
                bestGain = gain;
            }
            if (best < 0) yield break;
            foreach (var f in m.Legs.GoTo(ways.At(best))) yield return f;
            if (HidingPlaceAhead() is not null)
            {
                foreach (var f in Hide()) yield return f;
                yield break;
            }
            Perceive();
        }
    }

    /// <summary>The clown is close on the player's floor, made out a moment ago.</summary>
    public bool ClownNear() =>
        ClownKnown && SameFloor(ClownAt!.Value, m.Hand.Position) && Flat(ClownAt.Value, m.Hand.Position) < NearMetres;

    /// <summary>Metres from the walk ahead within which the clown, heard, means waiting rather than walking into it.</summary>
    public float AheadMetres { get; }

    /// <summary>The clown is heard close to where the walk under way goes next.</summary>
    public bool ClownAhead() => ClownAheadOf(m.Legs.Ahead);

    /// <summary>The nearest clown heard by its drone or steps: where it stands, or null when none is heard.</summary>
    public static Vector3? Heard(EngineRuntime runtime, Vector3 listener)
    {
        Vector3? best = null;
        foreach (ref readonly var heard in runtime.Audio.Captions)
        {
            if (heard.Key is not (DroneCaption or StepsCaption) || !heard.Positional) continue;
            var at = heard.Position - new Vector3(0, SoundHeight, 0);
            if (best is null || Vector3.Distance(at, listener) < Vector3.Distance(best.Value, listener)) best = at;
        }
        return best;
    }

    /// <summary>The clown is within hearing at all (its drone carries some fourteen metres).</summary>
    public bool ClownAbout() => ClownKnown && SameFloor(ClownAt!.Value, m.Hand.Position);

    /// <summary>The walk that was under way when the player stopped, to tell when its way is clear again.</summary>
    private List<Vector3> Remembered { get; } = new();

    private bool ClownAheadOf(List<Vector3> points)
    {
        if (!ClownKnown) return false;
        var clown = ClownAt!.Value;
        foreach (var point in points)
            if (MathF.Abs(point.Y - clown.Y) < 1.5f && Flat(point, clown) < AheadMetres) return true;
        return false;
    }

    /// <summary>No hiding place to reach before it: the player stands still and silent until it has gone by.</summary>
    public IEnumerable<object?> Freeze()
    {
        Hiding = true;
        Remembered.Clear();
        Remembered.AddRange(m.Legs.Ahead);
        m.Hand.Release();
        var since = Now;
        var quietSince = Now;
        while (Now - since < 25f && Now - quietSince < 2.5f && !Chased)
        {
            Perceive();
            if (ClownNear() || ClownAheadOf(Remembered)) quietSince = Now;
            yield return null;
        }
    }

    public IEnumerable<object?> Hide()
    {
        Hiding = true;
        var place = HidingPlaceAhead();
        if (place is null) yield break;
        foreach (var f in m.Legs.GoTo(place.Transform.Position with { Y = m.Hand.Position.Y }, within: 0.3f)) yield return f;
        for (var i = 0; i < 30 && !HidingObject.hideable.Value; i++) yield return null;
        if (GameController.playerState.Value != PlayerState.Hiding)
            foreach (var f in m.Hand.Tap(PlayerActions.Hide)) yield return f;
        var since = Now;
        var quietSince = Now;
        while (Now - since < MaxHiddenSeconds && Now - quietSince < QuietSeconds)
        {
            if (HeardNear()) quietSince = Now;
            yield return null;
        }
        if (GameController.playerState.Value == PlayerState.Hiding)
            foreach (var f in m.Hand.Tap(PlayerActions.Hide)) yield return f;
    }

    /// <summary>From inside the hiding place only sounds tell: the drone or the steps close by, or the chase music.</summary>
    private bool HeardNear()
    {
        var me = m.Hand.Position;
        foreach (ref readonly var heard in Runtime.Audio.Captions)
        {
            if (heard.Key == ChaseCaption) return true;
            if (heard.Key is DroneCaption or StepsCaption && heard.Positional && Vector3.Distance(heard.Position, me) < NearMetres + 3f) return true;
        }
        return false;
    }
}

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

    /// <summary>Metres within which a drone or steps heard are a warning.</summary>
    public const float NearMetres = 7f;

    /// <summary>Metres within which the clown seen is a warning.</summary>
    public const float SeenMetres = 12f;

    /// <summary>Seconds of quiet in the hiding place before coming out.</summary>
    public const float QuietSeconds = 8f;

    /// <summary>The longest the player stays hidden, quiet or not.</summary>
    public const float MaxHiddenSeconds = 60f;

    /// <summary>Seconds after coming out in which no new warning sends the player back in, so the night moves on.</summary>
    public const float GraceSeconds = 4f;

    private readonly AutoplayMoves m;
    private double graceUntil;

    public HuntWatcher(AutoplayMoves moves) => m = moves;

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

    /// <summary>Whether what the player hears or sees now says the clown is after them or close, and a hiding place is near enough to reach.</summary>
    public bool ShouldHide() => Now >= graceUntil && Warned() && NearestHidingPlace() is not null;

    /// <summary>The chase music, a drone or heavy steps close by, or the clown in plain view and near.</summary>
    public bool Warned()
    {
        var me = m.Hand.Position;
        foreach (ref readonly var heard in Runtime.Audio.Captions)
        {
            if (heard.Key == ChaseCaption) return true;
            if (heard.Key is DroneCaption or StepsCaption && heard.Positional && SameFloor(heard.Position, me)
                && Vector3.Distance(heard.Position, me) < NearMetres) return true;
        }
        return ClownInView() is not null;
    }

    /// <summary>The clown, when it stands in front of the player's eyes with nothing between, and near.</summary>
    public GameObject? ClownInView()
    {
        var clown = GameObject.FindObjectOfType<SpawnClown>()?.tempClown;
        if (!clown.Alive() || !clown.ActiveInHierarchy) return null;
        var eye = m.Hand.EyePosition;
        var at = clown.Transform.Position + new Vector3(0, 1.5f, 0);
        var to = at - eye;
        if (to.Length() > SeenMetres || Vector3.Dot(Vector3.Normalize(to), m.Hand.Facing) < 0.5f) return null;
        return WayGraph.Clear(Runtime, m.Hand.Position, clown.Transform.Position) ? clown : null;
    }

    private static bool SameFloor(Vector3 a, Vector3 b) => MathF.Abs(a.Y - b.Y) < 2f;

    /// <summary>The nearest hiding place on the player's floor, within a short walk.</summary>
    private HidingObject? NearestHidingPlace()
    {
        var me = m.Hand.Position;
        HidingObject? best = null;
        foreach (var place in GameObject.FindObjectsOfType<HidingObject>())
        {
            var at = place.Transform.Position;
            if (!SameFloor(at, me + new Vector3(0, 1f, 0))) continue;
            if (Vector3.Distance(at, me) > 12f) continue;
            if (best is null || Vector3.Distance(at, me) < Vector3.Distance(best.Transform.Position, me)) best = place;
        }
        return best;
    }

    public IEnumerable<object?> Hide()
    {
        Hiding = true;
        var place = NearestHidingPlace();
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

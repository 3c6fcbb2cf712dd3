using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects.Captions;

namespace Greasepaint.Game.Characters;

/// <summary>
/// Whether the clown could reach the player within a few seconds at its chase speed, measured along the way it
/// would walk (round walls, through the doors open to it), so its captions say "near" only when it is a danger.
/// Measured a few times a second; the captions of its own sounds ask it.
/// </summary>
public sealed class HunterReach(NavAgent agent, string[] captionKeys) : ICaptionReach
{
    /// <summary>Seconds of running within which the clown is near.</summary>
    public float NearSeconds = 3f;

    /// <summary>Seconds between measures: the way changes little in a fifth of a second.</summary>
    public float MeasureSeconds = 0.2f;

    private float untilMeasure;

    public bool Near { get; private set; }

    /// <summary>
    /// Metres of the clown's way to the player at the last measure; infinity when no way is open; only the straight
    /// distance when that alone is too far to be near.
    /// </summary>
    public float WayMetres { get; private set; } = float.PositiveInfinity;

    public void Update(GameObject? player, float dt)
    {
        untilMeasure -= dt;
        if (untilMeasure > 0) return;
        untilMeasure = MeasureSeconds;
        Measure(player);
    }

    public void Measure(GameObject? player)
    {
        var nearMetres = ChaseSpeed.OfMode(StaticIndexOfZerovazav.modeGame) * NearSeconds;
        // A clown further off than that in a straight line is far whatever its way: that way is not measured.
        WayMetres = player.Alive() && agent.Alive() ? agent.WayLengthTo(player.Transform.Position, player, nearMetres) : float.PositiveInfinity;
        Near = WayMetres <= nearMetres;
    }

    public bool Judges(string key, Vector3 heardAt, out bool near)
    {
        near = Near;
        if (!agent.Alive()) return false;
        // Its sounds hang above its feet; another clown's, or another creature's, are not its to judge.
        var d = heardAt - agent.Transform.Position;
        if (d.X * d.X + d.Z * d.Z > 0.25f) return false;
        for (var i = 0; i < captionKeys.Length; i++)
            if (captionKeys[i] == key) return true;
        return false;
    }
}

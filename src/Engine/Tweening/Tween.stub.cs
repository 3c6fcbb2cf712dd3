using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;

// API fixed for the other subsystems; the tweening work replaces these bodies and splits the file.
namespace Greasepaint.Engine.Tweening;

public enum Ease
{
    /// <summary>The library's default: eases out (quadratic).</summary>
    Default,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InOutSine,
}

public enum LoopType
{
    Restart,

    /// <summary>Back and forth.</summary>
    Yoyo,
}

/// <summary>A running change of a value over time, in game time, owned by a target object.</summary>
public sealed class Tween
{
    public bool IsPlaying => throw new NotImplementedException();

    public bool IsComplete => throw new NotImplementedException();

    public Tween SetEase(Ease ease) => throw new NotImplementedException();

    /// <summary>-1 loops for ever.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) => throw new NotImplementedException();

    public Tween OnComplete(Action callback) => throw new NotImplementedException();

    /// <summary>Runs on real time instead of game time (still moves while paused).</summary>
    public Tween SetUnscaled(bool unscaled = true) => throw new NotImplementedException();

    public Tween SetDelay(float seconds) => throw new NotImplementedException();

    public void Pause() => throw new NotImplementedException();

    public void Play() => throw new NotImplementedException();

    /// <summary>Stops it where it is; with <paramref name="complete"/> it jumps to the end and calls back.</summary>
    public void Kill(bool complete = false) => throw new NotImplementedException();
}

/// <summary>Starting tweens.</summary>
public static class Tweens
{
    public static Tween Float(EngineObject owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        throw new NotImplementedException();

    public static Tween Vector(EngineObject owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        throw new NotImplementedException();

    public static Tween Colour(EngineObject owner, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        throw new NotImplementedException();

    public static Tween LocalMove(Transform t, Vector3 to, float duration) =>
        Vector(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    public static Tween Move(Transform t, Vector3 to, float duration) =>
        Vector(t.GameObject, () => t.Position, v => t.Position = v, to, duration);

    public static Tween LocalRotate(Transform t, Vector3 toEuler, float duration) =>
        Vector(t.GameObject, () => t.LocalEulerAngles, v => t.LocalEulerAngles = v, toEuler, duration);

    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        Vector(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>Ends every tween owned by the object.</summary>
    public static void KillAll(EngineObject owner) => throw new NotImplementedException();
}

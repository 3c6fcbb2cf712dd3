using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tweening;

/// <summary>
/// Starting tweens. Each starts from the getter's value when it begins and advances with every step of the
/// runner from then on; the getter and setter are made once here, so a running tween allocates nothing per frame.
/// </summary>
public static class Tweens
{
    public static Tween Float(EngineObject owner, Func<float> getter, Action<float> setter, float to, float duration) =>
        Start(owner, new FloatTrack(getter, setter, to), duration);

    public static Tween Vector(EngineObject owner, Func<Vector3> getter, Action<Vector3> setter, Vector3 to, float duration) =>
        Start(owner, new VectorTrack(getter, setter, to), duration);

    public static Tween Colour(EngineObject owner, Func<Color> getter, Action<Color> setter, Color to, float duration) =>
        Start(owner, new ColourTrack(getter, setter, to), duration);

    public static Tween LocalMove(Transform t, Vector3 to, float duration) =>
        Vector(t.GameObject, () => t.LocalPosition, v => t.LocalPosition = v, to, duration);

    public static Tween Move(Transform t, Vector3 to, float duration) =>
        Vector(t.GameObject, () => t.Position, v => t.Position = v, to, duration);

    /// <summary>Turns to a local rotation given in Euler degrees, along the shortest arc.</summary>
    public static Tween LocalRotate(Transform t, Vector3 toEuler, float duration) =>
        Start(t.GameObject, new RotationTrack(t, toEuler, local: true), duration);

    /// <summary>Turns to a world rotation given in Euler degrees, along the shortest arc.</summary>
    public static Tween Rotate(Transform t, Vector3 toEuler, float duration) =>
        Start(t.GameObject, new RotationTrack(t, toEuler, local: false), duration);

    public static Tween Scale(Transform t, Vector3 to, float duration) =>
        Vector(t.GameObject, () => t.LocalScale, v => t.LocalScale = v, to, duration);

    /// <summary>Fades a canvas group's alpha.</summary>
    public static Tween Fade(CanvasGroup group, float to, float duration) =>
        Float(group, () => group.Alpha, a => group.Alpha = a, to, duration);

    /// <summary>Fades the alpha of a graphic's colour, leaving its hue alone.</summary>
    public static Tween Fade(UiGraphic graphic, float to, float duration) =>
        Float(graphic, () => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), to, duration);

    public static Tween Colour(UiGraphic graphic, Color to, float duration) =>
        Colour(graphic, () => graphic.Color, c => graphic.Color = c, to, duration);

    /// <summary>Ends every tween owned by the object (or, for an object, by its components).</summary>
    public static void KillAll(EngineObject owner) => RunnerOf(owner).KillAll(owner);

    private static Tween Start(EngineObject owner, TweenTrack track, float duration)
    {
        ArgumentNullException.ThrowIfNull(owner);
        var tween = new Tween(owner, track, duration);
        RunnerOf(owner).Add(tween);
        return tween;
    }

    // A tween belongs to its owner's runtime; a component not yet on an object has none and takes the running one.
    private static TweenRunner RunnerOf(EngineObject owner)
    {
#pragma warning disable RS0030
        return (owner.RuntimeOrNull ?? EngineRuntime.Current).Tweens;
#pragma warning restore RS0030
    }
}

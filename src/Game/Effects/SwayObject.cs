using Greasepaint.Engine.Core;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Tweening;

namespace Greasepaint.Game.Effects;

/// <summary>
/// A held thing that bobs while the player walks: an endless up-and-back tween of its local height, played while
/// the first-person controller says the player is moving and paused while they stand.
/// </summary>
public sealed class SwayObject : Behaviour
{
    public float moveValue = 0.01f;
    public float duration = 0.5f;

    public Tween? _tween;

    /// <summary>Whose walking sways it; set by the builder (a scene that leaves it unset finds the scene's walker).</summary>
    public FirstPersonController? walker;

    protected override void OnCreate()
    {
        var t = Transform;
        var top = t.LocalPosition.Y + moveValue;
        _tween = Tweens.Float(this, () => t.LocalPosition.Y, y => t.LocalPosition = t.LocalPosition with { Y = y }, top, duration)
            .SetLoops(-1, LoopType.Yoyo);
        walker ??= GameObject.FindObjectOfType<FirstPersonController>(true);
        // Nobody to walk it: it holds still.
        if (walker is null) Pause();
        else walker.IsMoving.Subscribe(this, OnMoving);
    }

    private void OnMoving(bool moving)
    {
        if (moving) Continue();
        else Pause();
    }

    public void Pause() => _tween?.Pause();

    public void Continue() => _tween?.Play();
}

using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Tweening;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Behaviours;

/// <summary>
/// The one shot of an ending scene: the camera creeps towards what killed the player, then the game goes back
/// to its start. It runs at normal speed whatever the time scale was when the game was lost.
/// </summary>
public sealed class EndingShot : Behaviour
{
    public Vector3 to;
    public float seconds = 6f;

    protected override void OnCreate() => Time.TimeScale = 1f;

    protected override void OnStart()
    {
        Tweens.Move(Transform, to, seconds).SetEase(Ease.InQuad);
        Invoke(BackToStart, seconds);
    }

    public void BackToStart() => Runtime.Scenes.LoadScene(LoadEndingScenes.FallbackBuildIndex);
}

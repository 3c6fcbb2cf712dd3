using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>Derazuv, who came to the house three nights ago: posed per object, freed, or dying by the story's events.</summary>
public sealed class Derazuv : PosedCharacter
{
    public const float DelaySeconds = 4f;

    public enum Animation
    {
        Idle = 0,
        Sit = 1,
        FallenIdle = 2,
        AlmostDie = 3,
        Die = 4,
    }

    public Animation animation = Animation.Idle;

    protected override string PoseTrigger => TriggerOf(animation);

    public static string TriggerOf(Animation pose) => pose switch
    {
        Animation.Idle => "Idle",
        Animation.Sit => "Sit",
        Animation.FallenIdle => "FallenIdle",
        Animation.AlmostDie => "AlmostDie",
        Animation.Die => "Die2",
        _ => "",
    };

    /// <summary>Reports the rescue (not again when a continued game replays it) and removes Derazuv a few seconds later.</summary>
    public void DestroyDerazuv()
    {
        if (!Persistence.SaveReplay.IsReplaying) AnalyticsManager.SaveDerazuv();
        Invoke(DestroyNow, DelaySeconds);
    }

    public void DestroyNow() => GameObject.Destroy(GameObject);

    /// <summary>Derazuv dies a few seconds later, turning as she falls.</summary>
    public void Die() => Routines.RunGlobal(Dying());

    private IEnumerator<Wait> Dying()
    {
        yield return Wait.ForSeconds(DelaySeconds);
        if (!this.Alive()) yield break;
        Animator?.SetTrigger("Die2");
        Transform.Rotate(new System.Numerics.Vector3(0, 90, 0));
    }
}

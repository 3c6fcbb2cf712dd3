namespace Greasepaint.Game.Characters.Rescue;

/// <summary>The police officer who came looking for Derazuv; posed per object.</summary>
public sealed class PoliceOfficer : PosedCharacter
{
    public enum Animation
    {
        Idle = 0,
        Sit = 1,
        FallenIdle = 2,
    }

    public Animation animation = Animation.Idle;

    protected override string PoseTrigger => animation switch
    {
        Animation.Idle => "Idle",
        Animation.Sit => "Sit",
        Animation.FallenIdle => "FallenIdle",
        _ => "",
    };
}

/*
 * Turns the pose chosen for this object into a trigger name, which the base class reads once in
 * OnStart.
 */
namespace Greasepaint.Game.Characters.Rescue;

/// <summary>Rava, who did not live through the house; posed per object.</summary>
public sealed class Rava : PosedCharacter
{
    public enum Animation
    {
        Idle = 0,
        SitDead = 1,
        Hang = 2,
        Pain = 3,
        Knee = 4,
    }

    public Animation animation = Animation.Idle;

    /// <summary>
    /// An undefined value such as 5 gives an empty string, so no trigger is set.
    /// </summary>
    protected override string PoseTrigger => animation switch
    {
        Animation.Idle => "Idle",
        Animation.SitDead => "SitDead",
        Animation.Hang => "Hang",
        Animation.Pain => "Pain",
        Animation.Knee => "Knee",
        _ => "",
    };
}

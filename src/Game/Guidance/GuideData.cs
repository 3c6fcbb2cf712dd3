using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Guidance;

/// <summary>One step of the guided tutorial: the hint record it shows, and whether it is done.</summary>
public sealed class GuideData : Behaviour
{
    public Hint? hintData;
    public bool isPass;

    public Hint? HintData => hintData;

    public bool IsPass
    {
        get => isPass;
        set => isPass = value;
    }
}

namespace Greasepaint.Game.Guidance.Journal;

/// <summary>The aim of the moment in one line: the guide's step on screen, else the level's own aim.</summary>
public static class JournalAim
{
    public static string Key(CanvasGuideManager? guide, JournalBook book)
    {
        if (guide is not null && !guide.IsFinished && guide._currentGuide is { isPass: false, hintData: { } step } && step.guideContentKey.Length > 0)
            return step.guideContentKey;
        return book.aimKey;
    }
}

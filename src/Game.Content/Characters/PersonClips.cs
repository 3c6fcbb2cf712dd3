namespace Greasepaint.Content.Characters;

/// <summary>The triggers of the people's own clips (Data/Clips/Derazuv.json) that the house's code plays.</summary>
public static class PersonClips
{
    /// <summary>Derazuv's own trigger for a hard pull at the ropes, back to sitting tied after it.</summary>
    public const string Struggle = "Struggle";

    /// <summary>Derazuv's own trigger for getting up from the chair once freed, standing after it.</summary>
    public const string Freed = "Freed";
}

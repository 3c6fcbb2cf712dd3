using Greasepaint.Engine.Localization;
using Greasepaint.Game.Core;

namespace Greasepaint.Content;

/// <summary>What the game's content needs once at program start: the text table, and a sound player when none is set.</summary>
public static class ContentBoot
{
    public static void Initialize()
    {
        Localization.LoadFromResource(typeof(ContentBoot).Assembly);
        SoundManager.Player ??= new EngineSoundPlayer();
    }
}

using Greasepaint.Engine.Core;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>Reports a rescue to analytics, once: a rescue replayed on a continued game is not reported again.</summary>
public sealed class OnSaveFriendSuccess : Behaviour
{
    public void OnSaveDerazuv()
    {
        if (!Persistence.SaveReplay.IsReplaying) AnalyticsManager.SaveDerazuv();
    }
}

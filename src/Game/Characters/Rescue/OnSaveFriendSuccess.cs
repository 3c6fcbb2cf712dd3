using Greasepaint.Engine.Core;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Characters.Rescue;

/// <summary>Reports a rescue to analytics.</summary>
public sealed class OnSaveFriendSuccess : Behaviour
{
    public void OnSaveDerazuv() => AnalyticsManager.SaveDerazuv();
}

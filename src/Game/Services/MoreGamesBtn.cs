using Greasepaint.Engine.Core;

namespace Greasepaint.Game.Services;

/// <summary>Opens the store page of the maker's games.</summary>
public sealed class MoreGamesBtn : Behaviour
{
    public void MoreGames() => OutsideLinks.Open(OutsideLinks.DeveloperPage);
}

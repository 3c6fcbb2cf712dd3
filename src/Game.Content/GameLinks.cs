using Greasepaint.Game.Services;

namespace Greasepaint.Content;

/// <summary>The build's outside pages: the game's store listing, the maker's page and the support address.</summary>
public static class GameLinks
{
    public const string StoreListing = "https://store.example.com/games/greasepaint";
    public const string DeveloperPage = "https://store.example.com/developers/greasepaint-team";
    public const string SupportMail = "support@greasepaint.example";

    public static void Apply()
    {
        OutsideLinks.StoreListing = StoreListing;
        OutsideLinks.DeveloperPage = DeveloperPage;
        OutsideLinks.SupportMail = SupportMail;
    }
}

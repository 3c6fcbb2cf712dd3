using Greasepaint.Content.Autoplay;
using Greasepaint.Content.Scenes.Credits;
using Greasepaint.Engine.Input;
using Key = Greasepaint.Engine.Input.Key;
using Greasepaint.Game.Player;
using Greasepaint.Game.Settings;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Xunit.Abstractions;

namespace Greasepaint.Game.Tests.Flow;

/// <summary>
/// The whole night won by the built-in player from a fresh data folder through the player's own inputs only: the
/// menu's mode and Play, the arrival, the house's ground floor and upstairs, the rescue and its dialog, the
/// cellar, the escape, the credits. Every item is found where the seed put it, every code read from what the game
/// shows, and each story item ends used on its target.
/// </summary>
public sealed class FullNightTests(ITestOutputHelper output) : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "greasepaint-full-night", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private Task<AutoplayedNight.Result> Play(int mode, int seed) =>
        AutoplayedNight.Play(mode, seed, Path.Combine(root, $"{AutoplayMode.NameOf(mode)}-{seed}"));

    /// <summary>Relax's clown wanders and never chases, Ghost's cannot see the player: no life is lost. Each seed lays the house out anew.</summary>
    [Theory]
    [InlineData(StaticIndexOfZerovazav.Relax, 1)]
    [InlineData(StaticIndexOfZerovazav.Relax, 7)]
    [InlineData(StaticIndexOfZerovazav.Relax, 23)]
    [InlineData(StaticIndexOfZerovazav.Ghost, 1)]
    [InlineData(StaticIndexOfZerovazav.Ghost, 7)]
    public async Task Without_a_hunter_the_night_is_won_with_every_item_used_and_no_life_lost(int mode, int seed)
    {
        var night = await Play(mode, seed);
        output.WriteLine(night.Line);
        AssertWon(night);
        Assert.Equal(0, night.Deaths);
    }

    /// <summary>
    /// A player who rebound walking to I and interacting to G (kept in the preferences as the controls page keeps
    /// them): the built-in player presses what the bindings say, and the night is still won.
    /// </summary>
    [Fact]
    public async Task Rebound_controls_are_the_ones_pressed()
    {
        var night = await AutoplayedNight.Play(StaticIndexOfZerovazav.Relax, 1, Path.Combine(root, "rebound"), before: host =>
        {
            var map = new InputState().Actions;
            map.AddMissing(PlayerActions.Defaults());
            var walk = map.Get(PlayerActions.Walk)!.Copy();
            walk.UpKeys = [Key.I];
            map.Set(walk);
            map.Set(new InputAction { Name = PlayerActions.Interact, Keys = [Key.G] });
            host.Preferences.SetString(ControlRebinder.BindingsKey, map.ToJson());
        });
        output.WriteLine(night.Line);
        AssertWon(night);
    }

    /// <summary>The clown hunts: the player hides and may be caught, but never loses the game (Baby gives three lives, Adult two, and on its last the built-in player watches the revive card through). Adult 1 and 2 were lost before the clown gave a pause after each catch. Adult 3's player, caught in the library and put back, stood for ever before the spider that had dropped across the library's way in.</summary>
    [Theory]
    [InlineData(StaticIndexOfZerovazav.Baby, 1)]
    [InlineData(StaticIndexOfZerovazav.Baby, 7)]
    [InlineData(StaticIndexOfZerovazav.Adult, 1)]
    [InlineData(StaticIndexOfZerovazav.Adult, 2)]
    [InlineData(StaticIndexOfZerovazav.Adult, 3)]
    [InlineData(StaticIndexOfZerovazav.Adult, 7)]
    [InlineData(StaticIndexOfZerovazav.Adult, 10)]
    public async Task Hunted_the_night_is_still_won(int mode, int seed)
    {
        var night = await Play(mode, seed);
        output.WriteLine(night.Line);
        AssertWon(night);
    }

    /// <summary>
    /// In Nightmare a lost game is allowed, but a third of ten seeds at least reach the credits, every item used; a
    /// lost night ends in a death scene, where the game sends a lost game, never stuck somewhere.
    /// </summary>
    [Fact]
    public async Task In_nightmare_a_third_of_ten_seeds_reach_the_credits_and_the_rest_lose_the_game()
    {
        var nights = await Task.WhenAll(Enumerable.Range(1, 10).Select(seed => Play(StaticIndexOfZerovazav.Nightmare, seed)));
        foreach (var night in nights) output.WriteLine(night.Line);
        var won = nights.Count(n => n.Won);
        Assert.True(won * 3 >= 10, $"{won} of 10 Nightmare nights reached the credits");
        foreach (var night in nights.Where(n => n.Won)) AssertWon(night);
        foreach (var night in nights.Where(n => !n.Won)) Assert.StartsWith("Dead", night.Reached);
    }

    private static void AssertWon(AutoplayedNight.Result night)
    {
        Assert.True(night.Won, night.Line);
        Assert.Equal(CreditsScene.Name, night.Reached);
        Assert.All(night.Items, place => Assert.Equal(StoryItemPlace.Used, place));
        Assert.Contains(" items=0:used,1:used,2:used,3:used,4:used,5:used,6:used,7:used", night.Line);
    }
}

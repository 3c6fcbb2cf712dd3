/*
 * Checks what the audio manager asks of the sound player: which effect or music, with what
 * settings and in what order. The constructor puts a recording player in place, so each request
 * becomes a line of text in sounds.Calls, and the tests compare whole lists of them. LoadLevel
 * builds a scene with a manager, a player if wanted and further objects, then ticks once. The
 * player matters because level music starts only when there is one.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Core;

public sealed class AudioManagerTests : GameTestBase
{
    private readonly RecordingSoundPlayer sounds = new();
    private static AudioClip Clip(string name) => new(name, new float[8], 8000);

    /// <summary>
    /// The sound player is static, while xUnit makes a new instance of this class for each test, so
    /// each test puts its own empty recorder in place.
    /// </summary>
    public AudioManagerTests() => SoundManager.Player = sounds;

    private AudioManager LoadLevel(bool withPlayer, Action<Scene>? more = null)
    {
        AudioManager manager = null!;
        LoadScene(scene =>
        {
            manager = new GameObject("AudioManager").AddComponent<AudioManager>();
            manager.listMusic = [Clip("Level"), Clip("Chase")];
            manager.soundsFX =
            [
                new Sound { name = "Button", clip = Clip("click-a"), volume = 0.5f },
                new Sound { name = "Button", clip = Clip("click-b"), volume = 0.9f },
            ];
            if (withPlayer) new GameObject("Player").AddComponent<PlayerDie>();
            // Runs after the first manager is made, so a manager added here is the second one.
            more?.Invoke(scene);
        });
        Tick();
        return manager;
    }

    [Fact]
    public void A_named_effect_plays_the_first_row_of_that_name()
    {
        var manager = LoadLevel(withPlayer: false);

        manager.PlaySFX("Button");

        Assert.Equal(["effect click-a 0.5"], sounds.Calls);
        Assert.Equal(["Sound: Button (Clip: click-a)"], Log.Lines.Where(l => l.Text.StartsWith("Sound:", StringComparison.Ordinal)).Select(l => l.Text));
    }

    [Fact]
    public void An_unknown_effect_plays_nothing_and_warns()
    {
        var manager = LoadLevel(withPlayer: false);

        // Differs from the row's name only in its first letter's case, which shows that names are
        // matched case-sensitively.
        manager.PlaySFX("button");

        Assert.Empty(sounds.Calls);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Warning && l.Text == "Sound: button not found!");
    }

    [Fact]
    public void The_music_stops_at_a_death_and_starts_over_after_the_revive()
    {
        LoadLevel(withPlayer: true);
        var player = PlayerDie.Instance!;

        // No tick comes between these changes and the check, so the manager has to react as the
        // value is set.
        player.isDead.Value = true;
        player.isDead.Value = false;

        const string level = "music Level 0.3 loop=True persist=True in=10 out=3";
        // The same line stands at both ends: the revive asks for the level music afresh, with the
        // settings it had at the start.
        Assert.Equal([level, "stop 2", level], sounds.Calls);
        Assert.True(Log.Contains("Stop"));
    }

    [Fact]
    public void Menus_without_a_player_start_no_music()
    {
        var manager = LoadLevel(withPlayer: false);
        Assert.Empty(sounds.Calls);

        manager.Change(1);
        // The list holds two clips, so 1 is the second and 5 lies past the end, which must request
        // nothing and not throw.
        manager.Change(5);

        Assert.Equal(["music Chase 1 loop=True persist=True in=0 out=2"], sounds.Calls);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_serves_on()
    {
        AudioManager second = null!;
        var first = LoadLevel(withPlayer: false, _ => second = new GameObject("AudioManager 2").AddComponent<AudioManager>());

        Assert.Same(first, AudioManager.Instance);
        Assert.False(second.Alive());
    }

    [Fact]
    public void A_second_manager_in_a_level_does_not_start_the_music_again()
    {
        // The second manager has a clip of its own, so music started by it would show up as
        // another line.
        LoadLevel(withPlayer: true, _ => new GameObject("AudioManager 2").AddComponent<AudioManager>().listMusic = [Clip("Other")]);
        Tick();

        Assert.Equal(["music Level 0.3 loop=True persist=True in=10 out=3"], sounds.Calls);
    }

    [Fact]
    public void A_removed_manager_no_longer_follows_the_player()
    {
        var manager = LoadLevel(withPlayer: true);
        // Drops the start of the level music, so anything recorded later comes after the removal.
        sounds.Calls.Clear();

        GameObject.Destroy(manager.GameObject);
        // The tick lets the removal finish before the death is set off.
        Tick();
        PlayerDie.Instance!.isDead.Value = true;

        Assert.Empty(sounds.Calls);
    }

    [Fact]
    public void The_manager_of_the_next_scene_takes_over_from_a_destroyed_one()
    {
        LoadLevel(withPlayer: false);
        // Loading again replaces the scene and its manager. If the old one still counted as the
        // instance, the new one would remove itself as a second.
        var next = LoadLevel(withPlayer: false);

        Assert.Same(next, AudioManager.Instance);
        Assert.True(next.Alive());
    }

    [Theory]
    [InlineData(true, new[] { "effect click-a 0.5" })]
    [InlineData(false, new string[0])]
    public void A_button_with_a_click_sound_clicks_through_the_scene_manager(bool withManager, string[] expected)
    {
        Button button = null!;
        LoadScene(_ =>
        {
            if (withManager)
                new GameObject("AudioManager").AddComponent<AudioManager>().soundsFX = [new Sound { name = "Button", clip = Clip("click-a"), volume = 0.5f }];
            var go = new GameObject("Play");
            button = go.AddComponent<Button>();
            go.AddComponent<ButtonSound>();
        });
        Tick();

        button.OnClick.Invoke();

        Assert.Equal(expected, sounds.Calls);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }
}

/*
 * Checks the lifetime of objects published through static members. Such a member must point to the
 * live object, become null when that object is destroyed or its scene ends, and accept a
 * successor. The theory runs one scenario over several singletons by name, with one switch to
 * create the component and another to read what is published. The last test checks that creating a
 * new host resets the static state.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.Services;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Core;

/// <summary>A published singleton stands for a live object only: it is cleared when its object goes.</summary>
public sealed class PublishedSingletonTests : GameTestBase
{
    private readonly RecordingSoundPlayer sounds = new();

    /// <summary>
    /// Swaps in the recorder before a scene exists, so sound requests made through SoundManager end
    /// up in a list.
    /// </summary>
    public PublishedSingletonTests() => SoundManager.Player = sounds;

    [Fact]
    public void A_pick_up_in_a_later_scene_without_an_audio_manager_plays_nothing_from_the_ended_scene_table()
    {
        LoadScene(_ =>
        {
            var manager = new GameObject("AudioManager").AddComponent<AudioManager>();
            // The first scene's table does hold a pickup sound, so a manager left over from it
            // would have something to play, and the list of calls would show it.
            manager.soundsFX = [new Sound { name = "PickupSFX", clip = new AudioClip("old-pickup", new float[8], 8000) }];
        });
        Tick();
        Assert.NotNull(AudioManager.Instance);

        PickableObject pickable = null!;
        LoadScene(_ => pickable = new GameObject("Coin").AddComponent<PickableObject>());
        Tick();
        pickable.OnPickUp();

        Assert.Null(AudioManager.Instance);
        Assert.Empty(sounds.Calls);
    }

    /// <summary>
    /// Holds names and not objects, so a test case is readable and builds its own component. A name
    /// added here needs an arm in both switches below, or they throw.
    /// </summary>
    public static TheoryData<string> Singletons => new() { "GameConfig", "AudioManager", "InventoryManager", "TextMessageControl", "PlayerDie", "AnalyticsManager" };

    /// <summary>
    /// Reads the static member at the moment of the call, so the same name gives the first object,
    /// then null, then the second.
    /// </summary>
    private static object? Published(string name) => name switch
    {
        "GameConfig" => GameConfig.instance,
        "AudioManager" => AudioManager.Instance,
        "InventoryManager" => InventoryManager.Instance,
        "TextMessageControl" => TextMessageControl.Instance,
        "PlayerDie" => PlayerDie.Instance,
        "AnalyticsManager" => AnalyticsManager.Instance,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    private static Behaviour Add(GameObject go, string name) => name switch
    {
        "GameConfig" => go.AddComponent<GameConfig>(),
        "AudioManager" => go.AddComponent<AudioManager>(),
        "InventoryManager" => go.AddComponent<InventoryManager>(),
        "TextMessageControl" => go.AddComponent<TextMessageControl>(),
        "PlayerDie" => go.AddComponent<PlayerDie>(),
        "AnalyticsManager" => go.AddComponent<AnalyticsManager>(),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Singletons))]
    public void Each_published_singleton_is_cleared_when_its_object_is_destroyed_and_a_new_one_takes_over(string name)
    {
        Behaviour first = null!;
        LoadScene(_ => first = Add(new GameObject(name), name));
        Tick();
        Assert.Same(first, Published(name));

        GameObject.Destroy(first.GameObject);
        Tick();
        // Needs a real null: a reference to the destroyed object would fail here.
        Assert.Null(Published(name));

        Behaviour second = null!;
        LoadScene(_ => second = Add(new GameObject(name), name));
        Tick();
        Assert.Same(second, Published(name));
    }

    [Fact]
    public void A_fresh_host_is_a_fresh_game_with_nothing_published_and_the_shared_values_at_their_start()
    {
        LoadScene(_ =>
        {
            var go = new GameObject("Systems");
            go.AddComponent<GameConfig>();
            go.AddComponent<PlayerDie>();
        });
        Tick();
        // These values are moved away from their start, for example modeGame from Baby to
        // Nightmare, so the checks below cannot pass merely because nothing had changed.
        GameController.playerState.Value = PlayerState.Hiding;
        GameController.isPaused.Value = true;
        HidingObject.hideable.Value = true;
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Nightmare;
        TouchPoints.Current.Add(default);
        Item.InstantiateItemIndicator = _ => { };

        // Constructing the host does the reset. No scene is loaded in it before the checks.
        using var next = new Engine.Hosting.HeadlessHost(seed: 1);

        Assert.Null(GameConfig.instance);
        Assert.Null(PlayerDie.Instance);
        Assert.Equal(PlayerState.Normal, GameController.playerState.Value);
        Assert.False(GameController.isPaused.Value);
        Assert.False(HidingObject.hideable.Value);
        Assert.Equal(StaticIndexOfZerovazav.Baby, StaticIndexOfZerovazav.modeGame);
        Assert.Empty(TouchPoints.Current);
        Assert.Null(Item.InstantiateItemIndicator);
        Assert.IsType<EngineSoundPlayer>(SoundManager.Player);
    }
}

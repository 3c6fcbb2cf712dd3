using Greasepaint.Content;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Flow;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.CodeLocks;
using Greasepaint.Game.World.Power;
using Greasepaint.Game.World.Puzzles;

namespace Greasepaint.Game.Tests.Persistence;

/// <summary>
/// The whole night as a list of steps played straight on the game's objects, from a fresh game: every story item
/// taken and used up, a keypad, the brick column, the way down to the cellar and pauses on the way (which save the
/// place, the lives, the carried items and the scene). Shared by the save tests and the kill probe's child.
/// </summary>
public static class StoryNight
{
    /// <summary>One step as the player makes it: an item taken, an item used on a target, or something else.</summary>
    public sealed record Step(string Name, Action<HeadlessHost> Play)
    {
        public override string ToString() => Name;
    }

    public static readonly IReadOnlyList<Step> Steps =
    [
        new("the house", StartTheHouse),
        new("kitchen drawer", h => Interact(h, "KitchenDrawer")),
        Take(Scene1Ids.BedroomKey),
        Use(Scene1Ids.BedroomKey, "BedroomDoor"),
        Take(Scene1Ids.TeddyBear),
        Take(Scene1Ids.MusicBox),
        Take(Scene1Ids.Candle),
        Pause(),
        new("library keypad", h => TypeTheCode(h, "LibraryKeypad")),
        Take(Scene1Ids.Crowbar),
        Take(Scene1Ids.FilmReel),
        Use(Scene1Ids.FilmReel, "Projector"),
        Use(Scene1Ids.Crowbar, "BoardedWall"),
        Use(Scene1Ids.TeddyBear, "CryingPicture"),
        Use(Scene1Ids.MusicBox, "CryingPicture"),
        Pause(),
        Use(Scene1Ids.Candle, "CryingPicture"),
        Take(Scene1Ids.Knife),
        new("brick column", OpenTheColumn),
        Use(Scene1Ids.Knife, "ChestRope"),
        Use(Scene1Ids.Knife, "LapRope"),
        Use(Scene1Ids.Knife, "AnkleRope"),
        new("the cellar", GoDown),
        Take(Scene1Ids.CellarKey),
        Pause(),
        Use(Scene1Ids.CellarKey, "CellarDoor"),
    ];

    public static Step Take(int item) => new($"take {item}", h => TakeItem(h, item));

    public static Step Use(int item, string target) => new($"use {item} on {target}", h => UseItem(h, item, target));

    private static Step Pause() => new("pause", h => h.Runtime.NotifyApplicationPause(true));

    /// <summary>The game's content on the host: booted and its scenes registered.</summary>
    public static void Boot(HeadlessHost host)
    {
        ContentBoot.Initialize();
        SceneCatalog.RegisterAll(host.Scenes);
    }

    /// <summary>The house loaded on the host, its carried items back, the power on.</summary>
    public static void StartTheHouse(HeadlessHost host)
    {
        Boot(host);
        host.Load(Scene1Builder.Name);
        host.Tick(5);
        host.TickSeconds(1.2f);
        GameObject.FindObjectOfType<FuseController>()!.PoweredUp();
    }

    public static void TakeItem(HeadlessHost host, int item)
    {
        Pickup(item).OnPickUp();
        host.Tick();
    }

    /// <summary>The item selected and used on the target as the interact button does.</summary>
    public static void UseItem(HeadlessHost host, int item, string target)
    {
        InventoryManager.Instance!.ChangeCurrentItem(item);
        Interact(host, target);
        // The wall opened, the crying room comes; the soul freed, the knife shows three seconds later.
        if (target == "BoardedWall") host.TickSeconds(0.5f);
        if (item == Scene1Ids.Candle) host.TickSeconds(3.2f);
    }

    public static void Interact(HeadlessHost host, string target)
    {
        var use = GameObject.Find(target)?.GetComponent<IInteractable>() ?? throw new InvalidOperationException($"nothing named {target} to use");
        use.Interact();
        host.Tick();
    }

    private static void TypeTheCode(HeadlessHost host, string pad)
    {
        var keypad = GameObject.Find(pad)!.GetComponentInChildren<KeyPadController>(includeInactive: true)!;
        keypad.codeText!.Text = keypad.validCode!;
        keypad.CheckCode(() => { });
        host.Tick();
    }

    private static void OpenTheColumn(HeadlessHost host)
    {
        var column = GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>()!;
        foreach (var digit in column.passwordString) column.AddToPass(digit - '0');
        host.TickSeconds(2f);
    }

    /// <summary>As the rescue's dialog ends: the cellar's loading screen, then the cellar, its carried items back.</summary>
    public static void GoDown(HeadlessHost host)
    {
        host.Load(LoadingScenes.Basement);
        for (var i = 0; i < 600 && host.Scenes.ActiveSceneName != BasementBuilder.Name; i++) host.Tick();
        if (host.Scenes.ActiveSceneName != BasementBuilder.Name) throw new InvalidOperationException("the cellar never loaded");
        host.TickSeconds(1.2f);
    }

    /// <summary>A copy of the item that can be taken: a shown one, else one not yet shown (the key the clown carries).</summary>
    private static PickableObject Pickup(int item)
    {
        PickableObject? hidden = null;
        foreach (var pick in GameObject.FindObjectsOfType<PickableObject>(includeInactive: true))
        {
            if (pick.ID != item) continue;
            if (pick.GameObject.ActiveInHierarchy) return pick;
            hidden ??= pick;
        }
        return hidden ?? throw new InvalidOperationException($"no pick-up of item {item} to take");
    }

    /// <summary>
    /// A new run of the game on a stopped game's folder: the scene it saved (or the house) loads, plays
    /// <paramref name="seconds"/> of game time (savers restore a second after their scene starts; a wall opened
    /// brings the crying room, whose offerings come back a second later) and the ledger tells the items' places.
    /// The runtime that ran before is current again afterwards.
    /// </summary>
    public static string Continue(string folder, float seconds = 6f)
    {
        var before = EngineRuntime.CurrentOrNull;
        try
        {
            using var host = new HeadlessHost(seed: 9, frameTime: 1f / 60f, dataDir: folder);
            Boot(host);
            var save = host.Save;
            var scene = save.TryLoad<string>(Game.Persistence.SaveKeys.SceneName, out var name) ? name : Scene1Builder.Name;
            host.Load(scene);
            host.TickSeconds(seconds);
            return Scene1StoryItems.Ledger.Describe(host.Runtime);
        }
        finally
        {
            if (before is not null) EngineRuntime.Current = before;
        }
    }
}

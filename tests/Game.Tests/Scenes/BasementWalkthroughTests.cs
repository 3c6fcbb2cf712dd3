using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Building;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Placement;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The cellar played through the player's own inputs, from the stairs to the cellar door.</summary>
public sealed class BasementWalkthroughTests : GameTestBase
{
    /// <summary>Notes the game time at which the torch goes out and comes back on.</summary>
    private sealed class TorchWatch : Behaviour
    {
        public Light? torch;
        public float wentOut = -1f;
        public float cameBack = -1f;
        private bool wasOn = true;

        protected override void OnLateFrame()
        {
            if (torch is null || torch.Enabled == wasOn) return;
            wasOn = torch.Enabled;
            if (wasOn) cameBack = Engine.Timing.Time.TimeSinceStart;
            else wentOut = Engine.Timing.Time.TimeSinceStart;
        }
    }

    private Scene1Pilot pilot = null!;
    private GameObject player = null!;

    private void LoadCellar()
    {
        ContentStart.Load(Host, BasementBuilder.Name, 5);
        pilot = new Scene1Pilot(Host);
        player = GameObject.FindWithTag("Player")!;
    }

    /// <summary>Frames as the window runs them: after each, the views work out what they see.</summary>
    private void TickSeen(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Tick();
            Host.Runtime.Render.UpdateVisibility(16f / 9f);
        }
    }

    /// <summary>Walks with W towards the point until the condition holds (the walk may end somewhere else: a portal, a hatch).</summary>
    private int WalkUntil(Vector3 towards, Func<bool> done, int maxFrames = 900)
    {
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (done())
            {
                Host.Input.SetKey(Key.W, false);
                return frame;
            }
            var eye = player.Transform.Position.Y + 1.6f;
            var (yaw, _) = pilot.Errors(towards with { Y = eye });
            if (MathF.Abs(yaw) > 4f) pilot.LookAt(towards with { Y = eye }, 3);
            Host.Input.SetKey(Key.W, true);
            Host.Tick();
        }
        Host.Input.SetKey(Key.W, false);
        throw new InvalidOperationException($"walking towards {towards} never got there; the player is at {player.Transform.Position}");
    }

    private static string Caption() => GameObject.Find("Words")!.GetComponent<TextLabel>()!.Text;

    private static bool CaptionsShown() => GameObject.Find("CanvasCaptions")!.GetComponent<Canvas>()!.Enabled;

    private void WalkThroughTheMirror()
    {
        pilot.FollowRoute(BasementLayout.BeforeMirror);
        WalkUntil(BasementLayout.BeyondMirror with { Z = BasementLayout.LandingMinZ - 3f }, () => player.Transform.Position.Z < BasementLayout.StoreMaxZ);
        Host.Tick(10);
    }

    [Fact]
    public void The_cellar_is_played_from_the_stairs_through_the_mirror_and_the_hatch_to_the_cellar_door()
    {
        LoadCellar();
        var die = PlayerDie.Instance!;

        // The tape plays when the level starts, its words on screen; the recorder stops it and plays it again.
        var tape = GameObject.Find("TapeRecorder")!.GetComponent<AudioSource>()!;
        pilot.FollowRoute(BasementLayout.InFrontOfRecorder);
        pilot.Aim(BasementLayout.Recorder);
        Assert.True(tape.IsPlaying);
        Assert.True(CaptionsShown());
        Assert.Contains(Caption(), ConfessionTape.Lines);
        pilot.Press(Key.E);
        Host.Tick(3);
        Assert.False(tape.IsPlaying);
        Assert.False(CaptionsShown());
        pilot.Press(Key.E);
        Host.Tick(3);
        Assert.True(tape.IsPlaying);
        Assert.True(tape.Time < 0.2f, $"the tape plays again from the start, not from {tape.Time}");
        Assert.True(CaptionsShown());
        Assert.Equal(ConfessionTape.Lines[0], Caption());

        // Into the mirror on the landing: out of its twin in the storeroom, past the fallen passage; remembered.
        WalkThroughTheMirror();
        Assert.InRange(player.Transform.Position.Z, BasementLayout.StoreMinZ, BasementLayout.StoreMaxZ);
        Assert.True(new SaveStore(Stores.Save.FilePath).Load<bool>(BasementGuids.Mirror));
        Assert.True(player.GetComponent<Engine.Player.FirstPersonController>()!.Enabled);

        // The photo: a different picture each time it comes into view again.
        var photo = GameObject.FindObjectOfType<ChangeTexturePhoto>()!;
        var print = photo.GetComponent<MeshRenderer>()!;
        pilot.FollowRoute(BasementLayout.InFrontOfPhoto);
        var seen = new List<Material>();
        for (var look = 0; look < 3; look++)
        {
            pilot.Aim(BasementLayout.InFrontOfPhoto + new Vector3(4f, 1.5f, 0f));
            TickSeen(2);
            Assert.False(photo.InView);
            pilot.Aim(BasementLayout.Photo);
            TickSeen(2);
            Assert.True(photo.InView);
            seen.Add(print.Material!);
        }
        Assert.Equal(3, photo.Changes);
        Assert.NotEqual(seen[0], seen[1]);
        Assert.NotEqual(seen[1], seen[2]);

        // The revolver: in the hand, and the shoot control offered.
        pilot.FollowRoute(BasementLayout.InFrontOfGun);
        pilot.Aim(BasementLayout.GunOnCrate);
        pilot.Press(Key.E);
        Host.Tick(2);
        var hud = GameObject.FindObjectOfType<UIManager>()!;
        Assert.True(GameObject.Find("Gun")!.ActiveSelf);
        Assert.True(hud.shootButton!.GameObject.ActiveInHierarchy);

        // The hatch: down to the lower corridor, the torch out for half a second, red when it comes back.
        var torch = player.GetComponentInChildren<Light>()!;
        var normal = torch.Color;
        var watch = new GameObject("TorchWatch").AddComponent<TorchWatch>();
        watch.torch = torch;
        WalkUntil(BasementLayout.Hatch, () => player.Transform.Position.Y < BasementLayout.LowerFloor + 1f);
        Host.Tick();
        Assert.False(torch.Enabled);
        Host.TickSeconds(0.7f);
        Assert.True(torch.Enabled);
        Assert.InRange(watch.cameBack - watch.wentOut, SetPositionTrigger.BlackoutSeconds - 0.001f, SetPositionTrigger.BlackoutSeconds + FrameTime + 0.001f);
        Assert.Equal(BasementTrapdoor.RedTorch, torch.Color);

        // The clown woke down here long before: it comes for the player and catches them. A life gone, no count
        // on the end screen, and back past the mirror, not on the stairs.
        var spawner = GameObject.FindObjectOfType<SpawnClown>()!;
        var hunter = spawner.tempClown!;
        Assert.True(hunter.ActiveInHierarchy);
        WalkUntil(hunter.Transform.Position, () => die.IsDying);
        Assert.Equal(2, die.playerLives);
        Host.TickSeconds(17f);
        Assert.Equal("", GameObject.Find("CanvasEndGame")!.GetComponentsInChildren<TextLabel>(true).Find(l => l.Name == "Text")!.Text);
        Host.TickSeconds(4f);
        Assert.False(die.IsDying);
        Assert.True(Vector3.Distance(player.Transform.Position, BasementLayout.RespawnPastMirror) < 0.2f, $"the player came back at {player.Transform.Position}");
        Assert.False(hunter.Alive());

        // No clown until the mode's pause is over; then down again to the new one, and the gun: six shots, the
        // first at the clown's head, and no seventh.
        Assert.False(spawner.tempClown.Alive());
        Host.TickSeconds(spawner.GraceSeconds + 0.2f);
        var clown = spawner.tempClown!;
        Assert.True(clown.ActiveInHierarchy);
        WalkUntil(BasementLayout.Hatch, () => player.Transform.Position.Y < BasementLayout.LowerFloor + 1f);
        Host.TickSeconds(0.6f);
        // The clown is given the while it takes to come along the lower corridor into the gun's reach.
        for (var i = 0; i < 60 * 30 && Vector3.Distance(clown.Transform.Position, player.Transform.Position) > 7f; i++) Host.Tick();
        var bullets = GameObject.FindObjectOfType<BulletGroup>()!;
        Assert.Equal(BulletGroup.FullMagazine, bullets.bullets.Count);
        var zerovazav = clown.GetComponent<ClownZerovazav>()!;
        var head = clown.Transform.FindDeep("Head")!;
        for (var tries = 0; tries < 5 && !zerovazav.isDie; tries++)
        {
            pilot.LookAt(head.Position + new Vector3(0f, 0.15f, 0f), 20);
            pilot.Press(Key.F);
        }
        Assert.True(zerovazav.isDie, $"the shots missed the clown at {clown.Transform.Position}");
        Assert.False(die.IsDying);
        Host.TickSeconds(1f);
        while (bullets.bullets.Count > 0) pilot.Press(Key.F);
        var hits = Log.Lines.Count(l => l.Text == "HIT ENEMY");
        pilot.Press(Key.F);
        Assert.Equal(hits, Log.Lines.Count(l => l.Text == "HIT ENEMY"));
        // With the clown dead the torch is its normal colour again; its blood spreads; no clown comes again.
        Assert.Equal(normal, torch.Color);
        var pool = zerovazav.blood!;
        Assert.True(pool.ActiveInHierarchy);
        var grown = pool.Transform.LocalScale;
        Host.TickSeconds(3f);
        Assert.True(pool.Transform.LocalScale.X > grown.X + 0.2f, $"the pool stayed at {pool.Transform.LocalScale}");
        Assert.Null(GameObject.FindObjectOfType<SpawnClown>());

        // The cellar key it dropped, on the floor and no longer part of its body, and the cellar door it opens.
        var key = zerovazav.key!;
        Assert.True(key.ActiveInHierarchy);
        Assert.False(key.Transform.IsChildOf(clown.Transform));
        pilot.FollowRoute(key.Transform.Position + new Vector3(0f, 0f, 0.9f));
        pilot.Aim(key.Transform.Position);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.Equal(Scene1Ids.CellarKey, InventoryManager.Instance!.CurrentItem.Value);
        pilot.FollowRoute(BasementLayout.BeforeCellarDoor);
        pilot.Aim(BasementLayout.CellarDoor + new Vector3(0f, 1.1f, 0f));
        pilot.Press(Key.E);
        Host.TickSeconds(3.5f);
        Assert.Equal(EscapeDialog.DialogScene, Host.Scenes.ActiveSceneName);
    }

    [Fact]
    public void Six_missed_shots_do_not_end_the_night_the_cartridge_box_by_the_revolver_loads_it_again()
    {
        LoadCellar();
        WalkThroughTheMirror();
        pilot.FollowRoute(BasementLayout.InFrontOfGun);
        var bullets = GameObject.FindObjectOfType<BulletGroup>()!;

        // Before the revolver is taken the box loads nothing and the ammunition row stays hidden.
        pilot.Aim(BasementGun.CartridgesAt);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.All(bullets.bullets, b => Assert.False(b.ActiveSelf));

        pilot.Aim(BasementLayout.GunOnCrate);
        pilot.Press(Key.E);
        Host.Tick(2);
        pilot.Aim(BasementLayout.InFrontOfGun + new Vector3(-1f, 0.1f, 0f));
        for (var shot = 0; shot < BulletGroup.FullMagazine + 1; shot++) pilot.Press(Key.F);
        Assert.Empty(bullets.bullets);

        pilot.Aim(BasementGun.CartridgesAt);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.Equal(BulletGroup.FullMagazine, bullets.bullets.Count);
        Assert.All(bullets.bullets, b => Assert.True(b.ActiveSelf));
        Assert.Equal(BasementGun.ReloadedKey, TextMessageControl.Instance!.messageTextItem!.Text);
        Assert.True(GameObject.Find("CartridgeBox").Alive());
    }

    /// <summary>
    /// Dropped through the hatch without the revolver, the player walks to the lit doorway in the corridor's west
    /// wall and climbs the stairs there back into the storeroom, and can take the gun: in the modes in which no
    /// clown ever catches the player (and so nothing else would bring them back up), and in a hunting mode once
    /// the clown is dead.
    /// </summary>
    [Theory]
    [InlineData(StaticIndexOfZerovazav.Ghost, false)]
    [InlineData(StaticIndexOfZerovazav.Relax, false)]
    [InlineData(StaticIndexOfZerovazav.Adult, true)]
    public void A_player_dropped_through_the_hatch_without_the_gun_climbs_the_stairs_back_to_the_storeroom(int mode, bool clownShot)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        if (clownShot) Stores.Save.Save(BasementGuids.Clown, true);
        LoadCellar();
        WalkThroughTheMirror();
        WalkUntil(BasementLayout.Hatch, () => player.Transform.Position.Y < BasementLayout.LowerFloor + 1f);
        Host.TickSeconds(0.7f);
        var hud = GameObject.FindObjectOfType<UIManager>()!;
        Assert.False(hud.shootButton!.GameObject.ActiveInHierarchy);

        pilot.FollowRoute(BasementLayout.AtStairDoor, BasementLayout.FootOfStairsUp, BasementLayout.TopOfStairsUp);
        var at = player.Transform.Position;
        Assert.True(MathF.Abs(at.Y) < 0.1f, $"the player is at {at}, not on the storeroom's floor");
        Assert.InRange(at.Z, BasementLayout.StoreMinZ, BasementLayout.StoreMaxZ);
        Assert.False(PlayerDie.Instance!.IsDying);

        pilot.FollowRoute(BasementLayout.InFrontOfGun);
        pilot.Aim(BasementLayout.GunOnCrate);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.True(hud.shootButton.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The hatch never lands the player before the clown: one waiting near the landing is put back far down the
    /// corridor while the torch is out, one far enough is left where it is; either way the player is not caught as
    /// they land.
    /// </summary>
    [Theory]
    [InlineData(-15.6f, true)]
    [InlineData(-19f, true)]
    [InlineData(-26f, false)]
    public void The_hatch_never_drops_the_player_within_reach_of_the_clown(float clownZ, bool putBack)
    {
        StaticIndexOfZerovazav.modeGame = StaticIndexOfZerovazav.Adult;
        LoadCellar();
        WalkThroughTheMirror();
        var spawner = GameObject.FindObjectOfType<SpawnClown>()!;
        var clown = spawner.tempClown!;
        Assert.True(clown.ActiveInHierarchy);
        // Held where it is put until the drop, then let go.
        var tree = clown.GetComponent<Engine.AI.BehaviorTree>()!;
        tree.Enabled = false;
        clown.Transform.Position = new Vector3(0f, BasementLayout.LowerFloor, clownZ);
        GameObject.FindObjectOfType<SetPositionTrigger>()!.OnMoved.AddListener(() => tree.Enabled = true);
        Host.Tick();

        WalkUntil(BasementLayout.Hatch, () => player.Transform.Position.Y < BasementLayout.LowerFloor + 1f);
        Host.Tick();
        var hunter = spawner.tempClown!;
        Assert.Equal(putBack, hunter != clown);
        var apart = Vector3.Distance(hunter.Transform.Position, player.Transform.Position);
        Assert.True(apart >= BasementClown.LandingClearance, $"the clown is {apart:0.0} m from the landing, at {hunter.Transform.Position}");
        Host.TickSeconds(2f);
        Assert.False(PlayerDie.Instance!.IsDying);
    }

    /// <summary>
    /// A game handed to the built-in player down in the lower corridor, the revolver never taken or taken and spent
    /// on the walls: it climbs the stairs to the storeroom for the gun or the cartridges, goes down again, shoots the
    /// clown and leaves by the cellar door, on to the credits, with no life lost (so no death carried it back up). In
    /// the modes whose clown never catches the player, the stairs are the only way back up.
    /// </summary>
    [Theory]
    [InlineData(StaticIndexOfZerovazav.Relax, false)]
    [InlineData(StaticIndexOfZerovazav.Ghost, false)]
    [InlineData(StaticIndexOfZerovazav.Relax, true)]
    [InlineData(StaticIndexOfZerovazav.Ghost, true)]
    public void Handed_over_below_the_hatch_without_a_loaded_revolver_the_built_in_player_climbs_the_stairs_and_wins(int mode, bool spent)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        LoadCellar();
        WalkThroughTheMirror();
        if (spent)
        {
            pilot.FollowRoute(BasementLayout.InFrontOfGun);
            pilot.Aim(BasementLayout.GunOnCrate);
            pilot.Press(Key.E);
            Host.Tick(2);
            pilot.Aim(BasementLayout.InFrontOfGun + new Vector3(-1f, 0.1f, 0f));
            for (var shot = 0; shot < BulletGroup.FullMagazine; shot++) pilot.Press(Key.F);
            Assert.Empty(GameObject.FindObjectOfType<BulletGroup>()!.bullets);
        }
        WalkUntil(BasementLayout.Hatch, () => player.Transform.Position.Y < BasementLayout.LowerFloor + 1f);
        Host.TickSeconds(0.7f);

        var autoplayer = new Greasepaint.Content.Autoplay.Autoplayer(Host.Runtime, mode, frameCap: 20 * 60 * 60);
        var onTheFlight = false;
        while (!autoplayer.Finished)
        {
            autoplayer.Step();
            Host.Tick();
            if (player.Alive() && OnTheFlight(player.Transform.Position)) onTheFlight = true;
        }
        Assert.True(autoplayer.Won, $"the night ended in {autoplayer.Reached} during {autoplayer.StepName ?? "no step"}");
        Assert.Equal(0, autoplayer.Deaths);
        Assert.True(onTheFlight, "the player was never seen on the stairs");
    }

    /// <summary>Halfway up the flight, well above the corridor and below the storeroom.</summary>
    private static bool OnTheFlight(Vector3 at) =>
        at.X > BasementLayout.StairsMinX && at.X < BasementLayout.StairsMaxX && at.Y > BasementLayout.LowerFloor + 1f && at.Y < -1f;

    /// <summary>
    /// Down from the storeroom as a person goes down: walked forward at the flight in one of its lanes (against the
    /// wall, in the middle, against the far wall) without steering, then, somewhere off the last step, turned
    /// roughly towards the lit doorway while still walking, and on without steering again. Wherever the turn comes
    /// and however loose the aim, the walk ends in the lower corridor, not against a wall beside the doorway.
    /// Each case: the lane, how far past the foot the body is when the turn starts, and where along the doorway
    /// (metres from its middle, towards the flight when positive) the eye is turned to.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, 0f, 0.6f)]
    [InlineData(0f, 0.6f, -0.6f)]
    [InlineData(0.5f, 0f, -0.6f)]
    [InlineData(0.5f, 1.2f, 0.6f)]
    [InlineData(1f, 0.3f, 0f)]
    [InlineData(1f, 1.2f, -0.6f)]
    public void A_player_walks_down_the_stairs_from_the_storeroom_into_the_lower_corridor(float lane, float turnPastFoot, float aimAlongDoorway)
    {
        Stores.Save.Save(BasementGuids.Clown, true);
        LoadCellar();
        WalkThroughTheMirror();
        // lane: 0 brushes the wall on the corridor's side of the flight, 1 the far wall.
        var side = WallBuilder.Thickness / 2 + Scene1Player.CapsuleRadius + 0.05f;
        var x = BasementLayout.StairsMaxX - side + lane * (BasementLayout.StairsMinX - BasementLayout.StairsMaxX + 2 * side);
        var before = BasementLayout.StairsTopZ + 1.2f;
        pilot.FollowRoute(new Vector3(-0.6f, 0f, before), new Vector3(x, 0f, before));
        var eye = Scene1Player.EyeHeight;
        Assert.True(pilot.LookAt(new Vector3(x, eye, BasementLayout.StairsFootZ - 10f)));

        var frames = 0;
        Host.Input.SetKey(Key.W, true);
        while (player.Transform.Position.Z > BasementLayout.StairsFootZ - turnPastFoot)
        {
            Host.Tick();
            Assert.True(++frames < 5 * 60, $"walking down the flight stopped at {player.Transform.Position}");
        }
        var floorEye = BasementLayout.LowerFloor + eye;
        pilot.LookAt(new Vector3(-BasementLayout.LowerHalfWidth, floorEye, BasementLayout.StairDoorZ + aimAlongDoorway), 6);
        for (frames = 0; !InTheLowerCorridor(); frames++)
        {
            Assert.True(frames < 3 * 60, $"turned towards the doorway at {BasementLayout.StairsFootZ - turnPastFoot}, the player stands at {player.Transform.Position}");
            Host.Tick();
        }
        Host.Input.SetKey(Key.W, false);
    }

    private bool InTheLowerCorridor()
    {
        var at = player.Transform.Position;
        return at.Y < BasementLayout.LowerFloor + 0.1f && at.X > -BasementLayout.LowerHalfWidth + Scene1Player.CapsuleRadius;
    }

    [Fact]
    public void A_used_mirror_stays_and_a_continued_game_starts_past_it()
    {
        LoadCellar();
        WalkThroughTheMirror();
        Host.Runtime.NotifyApplicationPause(true);

        Host.Load(BasementBuilder.Name);
        Host.Tick(5);
        player = GameObject.FindWithTag("Player")!;
        Assert.NotNull(GameObject.Find("MirrorPortal"));
        Assert.True(GameObject.FindObjectOfType<PortalTeleporter>()!.WasUsed);
        Assert.True(Vector3.Distance(player.Transform.Position, BasementLayout.RespawnPastMirror) < 0.2f, $"the player starts at {player.Transform.Position}");
        Assert.True(Vector3.Distance(PlayerDie.Instance!.originPos, BasementLayout.RespawnPastMirror) < 0.01f);
    }

    [Fact]
    public void A_shot_clown_stays_dead_in_a_continued_game_its_key_on_the_floor_until_taken()
    {
        Stores.Save.Save(BasementGuids.Clown, true);
        LoadCellar();
        Host.TickSeconds(BasementClown.WakeSeconds + 1f);
        Assert.Empty(GameObject.FindObjectsOfType<ClownZerovazav>());
        Assert.Null(GameObject.FindObjectOfType<SpawnClown>());
        var key = GameObject.FindObjectsOfType<Greasepaint.Game.Inventory.Key>().Single(k => k.ID == Scene1Ids.CellarKey);
        Assert.True(Vector3.Distance(BasementClown.KeyRest, key.Transform.Position) < 0.01f);

        Stores.Save.Save(BasementGuids.ClownKey, true);
        Host.Load(BasementBuilder.Name);
        Host.Tick(5);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<Greasepaint.Game.Inventory.Key>(), k => k.ID == Scene1Ids.CellarKey);
    }

    [Fact]
    public void The_cellar_builds_and_runs_without_errors_and_every_text_it_shows_has_an_English_text()
    {
        LoadCellar();
        Host.Tick(60);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
        foreach (var line in ConfessionTape.Lines)
            Assert.True(Engine.Localization.Localization.Table.TryGet(line, Engine.Localization.LocalizationTable.FallbackLanguage, out _), line);
        foreach (var named in GameObject.FindObjectsOfType<LocalizationObject>(includeInactive: true))
            Assert.True(Engine.Localization.Localization.Table.TryGet(named.localizationKey!, Engine.Localization.LocalizationTable.FallbackLanguage, out _), named.localizationKey);
    }
}

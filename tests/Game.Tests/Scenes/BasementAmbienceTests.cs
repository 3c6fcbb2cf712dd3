using System.Numerics;
using Greasepaint.Content.Scenes.Basement;
using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Effects;
using Greasepaint.Game.Player;
using Key = Greasepaint.Engine.Input.Key;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>
/// The cellar's small motions and lights in play: the landing bulb that stutters and settles, the hooks that sway
/// out of step and stop nothing, the ceiling that comes down in the storeroom, the revolver's outline in blood.
/// </summary>
public sealed class BasementAmbienceTests : GameTestBase
{
    private Scene1Pilot LoadCellar()
    {
        ContentStart.Load(Host, BasementBuilder.Name, 1);
        return new Scene1Pilot(Host);
    }

    [Fact]
    public void The_landing_bulb_stutters_as_the_player_comes_down_then_settles_at_its_own_brightness()
    {
        LoadCellar();
        var bulb = GameObject.Find("LandingLamp")!.GetComponent<Light>()!;
        var levels = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            Host.TickSeconds(0.1f);
            levels.Add(bulb.Intensity);
        }
        Assert.True(levels.Count >= 20, $"it should stutter, it showed {levels.Count} levels");
        Host.TickSeconds(BlueLightFlicker.FlickerSeconds - 3f + 0.2f);
        Assert.Null(bulb.GetComponent<BlueLightFlicker>());
        Assert.Equal(1.1f, bulb.Intensity);
        Host.TickSeconds(1f);
        Assert.Equal(1.1f, bulb.Intensity);
    }

    [Fact]
    public void The_hooks_sway_out_of_step_keep_their_size_at_the_chains_end_and_stop_neither_walk_nor_ray()
    {
        LoadCellar();
        var chains = new List<Animator>();
        for (var i = 0; i < BasementDressing.ChainCount; i++) chains.Add(GameObject.Find("HookChain" + i)!.GetComponent<Animator>()!);
        Host.TickSeconds(BasementDressing.SwayMaxDelaySeconds + 0.1f);
        Assert.All(chains, c => Assert.True(c.Enabled));
        // Each began at its own moment, so each is at its own point of the swing.
        var times = chains.Select(c => MathF.Round(c.ClipTime, 2)).Distinct().Count();
        Assert.Equal(chains.Count, times);
        for (var i = 0; i < chains.Count; i++)
        {
            var chain = chains[i].GameObject;
            Assert.Empty(chain.GetComponentsInChildren<Collider>());
            var hook = chain.Transform.FindDeep("Hook")!;
            Assert.True(Vector3.Distance(Vector3.One, hook.LossyScale) < 1e-3f, $"the hook is scaled {hook.LossyScale}");
            // The chain's length is the stretch of its links.
            var length = chain.Transform.Find("Links")!.LocalScale.Y;
            var below = chain.Transform.Position.Y - hook.Position.Y;
            Assert.InRange(below, length * 0.97f, length * 1.01f);
            // A ray through the hook goes on to the wall behind it.
            var from = hook.Position + new Vector3(0, -0.05f, 2f);
            Assert.True(Physics.Raycast(from, -Vector3.UnitZ, out var hit, 10f));
            Assert.False(hit.GameObject.Transform.IsChildOf(chain.Transform));
        }
    }

    [Fact]
    public void Stepping_in_from_the_mirror_brings_the_ceiling_down_with_its_dust_and_taking_the_revolver_leaves_its_outline()
    {
        var pilot = LoadCellar();
        var trigger = GameObject.Find("CeilingFallTrigger")!;
        Assert.False(trigger.GetComponent<MeshRenderer>()!.Enabled);
        var chunk = GameObject.FindObjectsOfType<AddForce>(true).Single().Transform;
        var dust = GameObject.FindObjectsOfType<AutoDisable>(true).Single().GameObject;
        Assert.False(chunk.GameObject.ActiveInHierarchy);
        var gaveWay = chunk.Position;

        // Where the mirror puts the player, then on into the room.
        var player = GameObject.FindWithTag("Player")!;
        player.Transform.Position = BasementLayout.ArrivalAt with { Y = 0.05f };
        Host.Tick(2);
        Assert.False(chunk.GameObject.ActiveInHierarchy);
        pilot.FollowRoute(BasementLayout.InFrontOfGun);
        Assert.True(chunk.GameObject.ActiveInHierarchy);
        Host.TickSeconds(2f);
        // Down on the floor below where it gave way, its dust settled.
        Assert.InRange(chunk.Position.Y, 0f, 0.2f);
        Assert.True(Vector2.Distance(new Vector2(gaveWay.X, gaveWay.Z), new Vector2(chunk.Position.X, chunk.Position.Z)) < 0.05f);
        Assert.False(dust.ActiveSelf);

        var outline = GameObject.Find("BloodyOutline")!.GetComponent<MeshRenderer>()!;
        Assert.False(outline.Enabled);
        pilot.Aim(BasementLayout.GunOnCrate);
        pilot.Press(Key.E);
        Host.Tick(2);
        Assert.True(outline.Enabled);

        // The revolver now in the hand sways as the held items do: still while the player stands, on the move with them.
        var sway = GameObject.FindObjectOfType<Gun>()!.GetComponent<SwayObject>()!;
        Assert.False(sway._tween!.IsPlaying);
        Host.Input.SetKey(Key.S, true);
        Host.Tick(3);
        Assert.True(sway._tween.IsPlaying);
        Host.Input.SetKey(Key.S, false);
    }

    [Fact]
    public void In_the_relax_mode_the_hooks_are_gone_and_their_held_back_swings_come_to_nothing()
    {
        Game.Core.StaticIndexOfZerovazav.modeGame = Game.Core.StaticIndexOfZerovazav.Relax;
        LoadCellar();
        Host.TickSeconds(BasementDressing.SwayMaxDelaySeconds + 0.2f);
        for (var i = 0; i < BasementDressing.ChainCount; i++) Assert.Null(GameObject.Find("HookChain" + i));
        Assert.DoesNotContain(Engine.Diagnostics.Log.Lines, l => l.Level >= Engine.Diagnostics.LogLevel.Error);
    }
}

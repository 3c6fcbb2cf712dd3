using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Input;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

/// <summary>Running on a long floor through the keys: its pace, its stamina, the bar that shows it, and when it is refused.</summary>
public sealed class RunTests : GameTestBase
{
    private const float WalkSpeed = 2.5f;
    private const float RunSpeed = 4f;

    private Transform body = null!;
    private FirstPersonController walker = null!;
    private PlayerRun run = null!;
    private StaminaBar gauge = null!;

    public RunTests()
    {
        LoadScene(_ =>
        {
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0, -0.5f, 0);
            floor.AddComponent<BoxCollider>().Size = new Vector3(20, 1, 200);
            new GameObject("GameController").AddComponent<GameController>();
            // At the north end, facing south down the floor (the controller's forward is -Z).
            var player = new GameObject("Player") { Tag = "Player" };
            player.Transform.Position = new Vector3(0, 0.05f, 95f);
            var capsule = player.AddComponent<CharacterController>();
            capsule.Height = 1.8f;
            capsule.Radius = 0.3f;
            capsule.Center = new Vector3(0, 0.9f, 0);
            walker = player.AddComponent<FirstPersonController>();
            walker.WalkSpeed = WalkSpeed;
            walker.RunSpeed = RunSpeed;
            player.AddComponent<PlayerUpDown>();
            (run, gauge) = RunControls.AddTo(player);
            body = player.Transform;
        });
        Tick(3);
    }

    private bool BarShown => gauge.bar!.ActiveSelf;

    private float FillShown => gauge.fill!.FillAmount;

    /// <summary>Metres a second over <paramref name="seconds"/> with the keys held (after a few frames to get going).</summary>
    private float Pace(Key walkKey, bool shift, float seconds = 1f)
    {
        Host.Input.SetKey(walkKey, true);
        Host.Input.SetKey(Key.LeftShift, shift);
        Tick(5);
        var start = body.Position;
        TickSeconds(seconds);
        var moved = body.Position - start;
        moved.Y = 0;
        return moved.Length() / seconds;
    }

    private void LetGo()
    {
        Host.Input.SetKey(Key.W, false);
        Host.Input.SetKey(Key.S, false);
        Host.Input.SetKey(Key.LeftShift, false);
        Tick(3);
    }

    [Fact]
    public void Shift_while_walking_forward_runs_about_1_6_times_the_walk()
    {
        var walk = Pace(Key.W, shift: false);
        LetGo();
        Assert.False(BarShown, "the bar shows while the stamina is full");
        var running = Pace(Key.W, shift: true);
        LetGo();
        Assert.InRange(walk, WalkSpeed * 0.95f, WalkSpeed * 1.05f);
        Assert.InRange(running / walk, 1.5f, 1.7f);
    }

    [Fact]
    public void The_run_ends_when_the_stamina_is_out_and_comes_back_only_after_a_rest_while_the_bar_shows_it()
    {
        Host.Input.SetKey(Key.W, true);
        Host.Input.SetKey(Key.LeftShift, true);
        // Sample the pace each quarter second until it falls to a walk.
        var ranFor = 0f;
        var fills = new List<float>();
        for (var last = body.Position; ranFor < 12f; ranFor += 0.25f)
        {
            TickSeconds(0.25f);
            var pace = Vector3.Distance(body.Position with { Y = 0 }, last with { Y = 0 }) / 0.25f;
            last = body.Position;
            if (ranFor >= 0.5f && pace < (WalkSpeed + RunSpeed) / 2) break;
            if (ranFor >= 0.5f) Assert.True(BarShown, $"the bar is hidden {ranFor:0.00} s into the run");
            fills.Add(FillShown);
        }
        Assert.InRange(ranFor, 4f, 8f);
        for (var i = 1; i < fills.Count; i++) Assert.True(fills[i] < fills[i - 1], $"the bar did not go down at sample {i}: {fills[i - 1]:0.000} then {fills[i]:0.000}");
        Assert.True(run.OutOfBreath);
        Assert.Equal(gauge.spentColor, gauge.fill!.Color);

        // Still holding Shift: out of breath, the player walks, and does not start and stop the run.
        var spent = Pace(Key.W, shift: true, seconds: 1.5f);
        Assert.InRange(spent, WalkSpeed * 0.9f, WalkSpeed * 1.1f);
        LetGo();

        // A rest brings the stamina back: the run returns, and the bar goes once it is full.
        TickSeconds(2.5f);
        Assert.True(BarShown);
        Assert.InRange(Pace(Key.W, shift: true, seconds: 0.5f), RunSpeed * 0.9f, RunSpeed * 1.1f);
        LetGo();
        TickSeconds(12f);
        Assert.False(BarShown, "the bar stays after the stamina came back");
    }

    public static TheoryData<string> Refusals => new() { "crouched", "walking backwards", "hidden" };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void There_is_no_run_and_no_stamina_spent(string when)
    {
        var key = Key.W;
        if (when == "crouched") Host.TapKey(Key.C, frames: 3);
        if (when == "walking backwards") key = Key.S;
        if (when == "hidden") GameController.playerState.Value = PlayerState.Hiding;
        var pace = Pace(key, shift: true);
        Assert.False(walker.IsRunning, when);
        Assert.True(pace <= WalkSpeed * 1.05f, $"{when}: {pace:0.00} m/s");
        Assert.Equal(1f, run.Stamina);
        Assert.False(BarShown, when);
    }
}

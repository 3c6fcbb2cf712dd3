/*
 * Fires the sandbox scene's gun through the input host and reads the outcome from the dummy's hit
 * count, the bullet group, the log, the HUD and the model's animator. Both tests load the scene
 * and tick before they look anything up, since the objects they need come from that build. One
 * follows the magazine from full to empty and reloaded, the other a single shot from kick to rest.
 */
using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Scenes;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Input;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Player;

public sealed class WeaponTests : GameTestBase
{
    [Fact]
    public void Six_shots_from_the_held_gun_the_seventh_does_nothing_and_the_control_goes_with_the_gun()
    {
        ContentBoot.Initialize();
        LoadScene(SandboxScene.Build, SandboxScene.Name);
        Tick(2);
        var hud = GameObject.FindObjectOfType<UIManager>()!;
        var bullets = GameObject.FindObjectOfType<BulletGroup>()!;
        var dummy = GameObject.FindObjectOfType<ShotTarget>()!;
        var viewer = GameObject.Find("Viewer")!;
        Assert.True(hud.shootButton!.GameObject.ActiveSelf);
        Assert.Equal(6, bullets.bullets.Count);

        // Face the dummy, then fire with the key, the trigger and the button.
        var head = viewer.Transform.Find("Head")!;
        var to = dummy.Transform.Position + new Vector3(0, 1.2f, 0) - head.Position;
        // Height is dropped, so the viewer turns about the vertical only and stays upright.
        viewer.Transform.Rotation = Engine.Mathematics.MathX.LookRotation(new Vector3(to.X, 0, to.Z));
        Tick();
        for (var i = 0; i < 2; i++) Host.TapKey(Key.F);
        // The gamepad's right trigger is the same action.
        Host.Input.SetGamepadButton(GamepadButton.RightTrigger, true);
        // A frame must pass with the trigger down for the pull to be seen before it is let go.
        Tick();
        Host.Input.SetGamepadButton(GamepadButton.RightTrigger, false);
        Tick();
        Assert.Equal(3, dummy.hits);
        // Three rounds are left, so the fourth press is the seventh shot: the button still accepts
        // it, but the hits stop at 3 + 3 = 6.
        for (var i = 0; i < 4; i++) Assert.True(Host.PressButton("ShootButton"));
        Assert.Empty(bullets.bullets);
        Assert.Equal(6, dummy.hits);
        Assert.Equal(6, Log.Lines.Count(l => l.Text == "HIT ENEMY"));

        var gun = GameObject.FindObjectOfType<Gun>()!.GameObject;
        gun.SetActive(false);
        Assert.False(hud.shootButton.GameObject.ActiveSelf);
        Assert.False(hud.shootImage!.Enabled);
        Assert.False(hud.shootText!.Enabled);
        gun.SetActive(true);
        Assert.True(hud.shootImage.Enabled && hud.shootText.Enabled);
        // Bringing the gun back restores its control, not its rounds.
        Assert.Empty(bullets.bullets);

        bullets.Reload();
        Assert.Equal(6, bullets.bullets.Count);
        var shoot = hud.simpleShoot!;
        // With six rounds loaded again, only the missing link to the group can keep this shot from
        // hitting.
        shoot.bulletGroup = null;
        shoot.Fire();
        Assert.Equal(6, dummy.hits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shot_sets_the_fire_trigger_whose_clip_kicks_the_model_flashes_the_muzzle_unless_flashing_is_reduced_and_settles(bool reduced)
    {
        ContentBoot.Initialize();
        LoadScene(SandboxScene.Build, SandboxScene.Name);
        Tick(2);
        Engine.Rendering.RenderSettings.ReduceFlashing = reduced;
        var shoot = GameObject.FindObjectOfType<UIManager>()!.simpleShoot!;
        var model = shoot.Transform;
        var rest = model.LocalRotation;
        Assert.Null(shoot.animator!.CurrentClip);

        Host.TapKey(Key.F);
        Assert.Equal(SimpleShoot.FireTrigger, shoot.animator.CurrentClip);
        Tick(2);
        // Turn away from the rest pose, wrapped so that 350 degrees reads as -10; negative is
        // muzzle up.
        var pitch = Engine.Mathematics.MathX.Wrap180(Engine.Mathematics.MathX.ToEuler(Quaternion.Inverse(rest) * model.LocalRotation).X);
        Assert.True(pitch < -5f, $"the muzzle should kick up, pitch {pitch}");
        Assert.Equal(reduced ? 0 : 1, Flashes());

        TickSeconds(0.6f);
        // A dot product above 0.9999 allows about 1.6 degrees between the two rotations.
        Assert.True(Quaternion.Dot(rest, model.LocalRotation) > 0.9999f, "the model should be back at rest");
        // The flash is gone half a second after the shot, and the spent magazine leaves the trigger alone.
        Assert.Equal(0, Flashes());
        var bullets = GameObject.FindObjectOfType<BulletGroup>()!;
        while (bullets.bullets.Count > 0) bullets.RemoveBullet();
        // The clip has stopped advancing by now, so a changed time would mean the empty gun had
        // set it off again.
        var time = shoot.animator.ClipTime;
        Host.TapKey(Key.F);
        Assert.Equal(time, shoot.animator.ClipTime);
    }

    /// <summary>
    /// Counts renderers directly under a flash instance, so the expected 1 relies on one mesh per
    /// flash.
    /// </summary>
    private static int Flashes() => GameObject.FindObjectsOfType<Engine.Rendering.MeshRenderer>()
        .Count(r => r.GameObject.Transform.Parent?.GameObject.Name == "MuzzleFlash(Clone)");
}

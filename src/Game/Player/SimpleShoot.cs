using System.Numerics;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Tweening;

namespace Greasepaint.Game.Player;

/// <summary>
/// The gun model's firing: with a bullet left, a shot sound, a kick of the model with a muzzle flash, and a ray
/// straight out of the view that brings down what it hits. With no bullet, or no ammunition row, nothing happens.
/// </summary>
public sealed class SimpleShoot : Behaviour
{
    public const float FlashSeconds = 0.5f;
    public const float KickSeconds = 0.08f;

    public GameObject? muzzleFlashPrefab;
    public GameObject? barrelLocation;
    public int layerMask = LayerMask.Everything;
    public BulletGroup? bulletGroup;
    public AudioClip? audioClipShoot;
    public AudioSource? audioSource;

    /// <summary>The kick of the firing motion, in Euler degrees about the model's rest pose.</summary>
    public Vector3 kick = new(-14f, 0f, 0f);

    private Quaternion restRotation = Quaternion.Identity;

    protected override void OnStart()
    {
        barrelLocation ??= GameObject;
        bulletGroup ??= GameObject.FindObjectOfType<BulletGroup>(true);
        restRotation = Transform.LocalRotation;
    }

    public void Fire()
    {
        if (!bulletGroup.Alive() || !bulletGroup.IsHaveBullet()) return;
        if (audioClipShoot is not null && audioSource.Alive()) audioSource.PlayOneShot(audioClipShoot);
        PlayFiring();
        CheckingTarget();
    }

    /// <summary>The shot: a ray from the main camera along its view, the nearest hit taken.</summary>
    public void CheckingTarget()
    {
        var camera = Camera.Main;
        if (!camera.Alive()) return;
        var view = camera.Transform;
        if (!Physics.Raycast(view.Position, view.Forward, out var hit, float.PositiveInfinity, layerMask)) return;
        Log.Info("HIT ENEMY");
        var target = hit.GameObject.GetComponentInParent<IShootable>();
        target?.OnShot();
    }

    /// <summary>A muzzle flash at the barrel, gone half a second later.</summary>
    public void Shoot()
    {
        if (!muzzleFlashPrefab.Alive() || !barrelLocation.Alive()) return;
        // A flash that lasts a moment cannot become a gentle fade: with flashing reduced there is none.
        if (Engine.Rendering.RenderSettings.ReduceFlashing) return;
        var flash = GameObject.Instantiate(muzzleFlashPrefab);
        flash.Transform.SetPositionAndRotation(barrelLocation.Transform.Position, barrelLocation.Transform.Rotation);
        flash.SetActive(true);
        GameObject.Destroy(flash, FlashSeconds);
    }

    public void CasingRelease()
    {
    }

    // There is no firing animation clip: the model kicks up and settles back, flashing at the kick.
    private void PlayFiring()
    {
        Tweens.KillAll(Transform.GameObject);
        Transform.LocalRotation = restRotation;
        var rest = Engine.Mathematics.MathX.ToEuler(restRotation);
        Tweens.LocalRotate(Transform, rest + kick, KickSeconds)
            .SetLoops(2, LoopType.Yoyo)
            .OnComplete(RestPose);
        Shoot();
    }

    private void RestPose() => Transform.LocalRotation = restRotation;
}

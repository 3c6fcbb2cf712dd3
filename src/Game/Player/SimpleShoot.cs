using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Game.Player;

/// <summary>
/// The gun model's firing: with a bullet left, a shot sound, the "Fire" trigger on the model's animator (whose clip
/// kicks the model and calls <see cref="Shoot"/> for the muzzle flash), and a ray straight out of the view that
/// brings down what it hits. With no bullet, or no ammunition row, nothing happens.
/// </summary>
public sealed class SimpleShoot : Behaviour
{
    public const float FlashSeconds = 0.5f;
    public const string FireTrigger = "Fire";

    public GameObject? muzzleFlashPrefab;
    public GameObject? barrelLocation;
    public int layerMask = LayerMask.Everything;
    public BulletGroup? bulletGroup;
    public Animator? animator;

    /// <summary>The firing trigger of <see cref="animator"/>.</summary>
    public string fire = FireTrigger;
    public AudioClip? audioClipShoot;
    public AudioSource? audioSource;

    protected override void OnStart()
    {
        barrelLocation ??= GameObject;
        bulletGroup ??= GameObject.FindObjectOfType<BulletGroup>(true);
        animator ??= GetComponent<Animator>();
    }

    public void Fire()
    {
        if (!bulletGroup.Alive() || !bulletGroup.IsHaveBullet()) return;
        if (audioClipShoot is not null && audioSource.Alive()) audioSource.PlayOneShot(audioClipShoot);
        if (animator.Alive()) animator.SetTrigger(fire);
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
}

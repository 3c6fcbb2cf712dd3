using Greasepaint.Engine.Animation;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Game.Effects.Captions;

namespace Greasepaint.Game.Characters;

/// <summary>
/// What the player hears and sees of the clown's coming: heavy footsteps from where it walks, a drone that
/// swells as it nears, chase music while it follows the player; and its walk or stand, from how fast it goes.
/// </summary>
public sealed class ClownPresence : Behaviour
{
    public const string WalkTrigger = "Walk";
    public const string IdleTrigger = "Idle";

    public AudioClip? stepClip;
    public AudioClip? droneClip;
    public AudioClip? chaseClip;

    /// <summary>Metres at which the drone begins to be heard, and at which it is full.</summary>
    public float droneFar = 14f;
    public float droneNear = 2f;
    public float droneVolume = 0.8f;
    public float chaseVolume = 0.7f;

    /// <summary>Metres of one stride; the steps come faster the faster it walks.</summary>
    public float strideMetres = 1.1f;

    public string playerTag = "Player";

    /// <summary>The caption keys its steps, its breath and drone, and the chase music are shown by.</summary>
    public string stepCaption = "Caption.HeavyFootsteps";
    public string droneCaption = "Caption.ClownNear";
    public string chaseCaption = "Caption.Chase";

    private AudioSource? steps;
    private AudioSource? drone;
    private AudioSource? chase;
    private NavAgent? agent;
    private Animator? animator;
    private GameObject? player;
    private float untilStep;
    private float chaseLevel;
    private int stepCount;
    private HunterReach? reach;

    /// <summary>0 to 1: how loud the drone is now, of its full volume.</summary>
    public float DroneLevel { get; private set; }

    /// <summary>0 to 1: how far the chase music has faded in.</summary>
    public float ChaseLevel => chaseLevel;

    /// <summary>Whether it could reach the player soon, which its captions' "near" and "far" tell; none without an agent.</summary>
    public HunterReach? Reach => reach;

    protected override void OnStart()
    {
        agent = GetComponent<NavAgent>();
        animator = GetComponent<Animator>();
        player = GameObject.FindWithTag(playerTag);
        steps = Source("Steps", spatial: 1f, loop: false, null, stepCaption);
        // The steps' loudness is each step's own; only the drone and the music are faded through their source.
        steps.Volume = 1f;
        drone = Source("Drone", spatial: 0.5f, loop: true, droneClip, droneCaption);
        chase = Source("ChaseMusic", spatial: 0f, loop: true, chaseClip, chaseCaption);
        if (agent is not null)
        {
            reach = new HunterReach(agent, [stepCaption, droneCaption, chaseCaption]);
            reach.Measure(player);
            Runtime.State<CaptionReaches>().Add(reach);
        }
        if (stepClip is not null)
        {
            // A silent first step makes the source's list of overlapping steps now, not in the middle of a hunt.
            steps.PlayOneShot(stepClip, 0f);
            steps.Stop();
        }
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    protected override void OnEnable()
    {
        if (reach is not null) Runtime.State<CaptionReaches>().Add(reach);
    }

    protected override void OnDisable()
    {
        drone?.Stop();
        chase?.Stop();
        if (reach is not null) Runtime.State<CaptionReaches>().Remove(reach);
    }

    protected override void OnDestroy()
    {
        if (reach is not null) Runtime.State<CaptionReaches>().Remove(reach);
    }

    /// <summary>A copy measures its own way, from its own start.</summary>
    protected override void OnCloned()
    {
        base.OnCloned();
        reach = null;
    }

    private AudioSource Source(string name, float spatial, bool loop, AudioClip? clip, string caption)
    {
        var holder = new GameObject(name, Transform);
        holder.Transform.LocalPosition = new System.Numerics.Vector3(0, 1.2f, 0);
        var source = holder.AddComponent<AudioSource>();
        source.SpatialBlend = spatial;
        source.MinDistance = 1.5f;
        source.MaxDistance = 20f;
        source.Loop = loop;
        source.Clip = clip;
        source.Volume = 0f;
        source.Caption = caption;
        return source;
    }

    public void MyUpdate()
    {
        var dt = Time.DeltaTime;
        var speed = agent?.CurrentSpeed ?? 0f;
        var moving = speed > 0.2f;
        reach?.Update(player, dt);
        Animate(moving, speed);
        Step(moving, speed, dt);
        Drone();
        Chase(dt);
    }

    private void Animate(bool moving, float speed)
    {
        if (animator is null) return;
        var clip = animator.CurrentClip;
        // Only the walk and the stand are this component's; an attack or a fall plays out untouched.
        if (clip is not null && clip != WalkTrigger && clip != IdleTrigger) return;
        animator.SetTrigger(moving ? WalkTrigger : IdleTrigger);
        animator.Speed = moving ? MathF.Max(0.6f, speed / 1.6f) : 1f;
    }

    private void Step(bool moving, float speed, float dt)
    {
        if (!moving || steps is null || stepClip is null)
        {
            untilStep = 0.15f;
            return;
        }
        untilStep -= dt;
        if (untilStep > 0) return;
        untilStep = strideMetres / MathF.Max(speed, 0.5f);
        stepCount++;
        // Heavier and lower than the player's own steps: big shoes.
        steps.Pitch = (stepCount & 1) == 0 ? 0.72f : 0.78f;
        steps.PlayOneShot(stepClip, 0.9f);
    }

    private void Drone()
    {
        if (drone is null || droneClip is null) return;
        var level = 0f;
        if (player.Alive())
        {
            var distance = System.Numerics.Vector3.Distance(player.Transform.Position, Transform.Position);
            level = 1f - MathX.InverseLerp(droneNear, droneFar, distance);
            level *= level;
        }
        DroneLevel = level;
        drone.Volume = level * droneVolume;
        if (level > 0 && !drone.IsPlaying) drone.Play();
        else if (level <= 0 && drone.IsPlaying) drone.Stop();
    }

    private void Chase(float dt)
    {
        var chasing = agent is not null && agent.Following.Alive();
        // In fast, out slowly: the music lingers a little after the clown loses the player.
        chaseLevel = chasing ? MathF.Min(1f, chaseLevel + dt / 0.5f) : MathF.Max(0f, chaseLevel - dt / 3f);
        if (chase is null || chaseClip is null) return;
        chase.Volume = chaseLevel * chaseVolume;
        if (chaseLevel > 0 && !chase.IsPlaying) chase.Play();
        else if (chaseLevel <= 0 && chase.IsPlaying) chase.Stop();
    }
}

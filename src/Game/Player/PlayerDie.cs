using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;
using Greasepaint.Game.Services;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Player;

/// <summary>
/// The player's death and lives. A catch takes a life, freezes the player, turns them to face the killer and
/// starts the blood sequence; the fall at its end marks the player dead. A second catch before the player is put
/// back is ignored, so one death never costs two lives. A new game (a save holding no lives yet) starts with its
/// mode's lives and records them at once; a continued game keeps the saved ones. The lives are saved whenever
/// they change and when the application is paused or quits, so the cellar and a continued game carry the count
/// the player had; a stored count of none left means the game was lost.
/// </summary>
public class PlayerDie : Behaviour
{
    /// <summary>The last one created, until it is destroyed.</summary>
    public static PlayerDie? Instance
    {
        get => PlayerRunState.Current.PlayerDie;
        set => PlayerRunState.Current.PlayerDie = value;
    }

    public FirstPersonController? characterController;

    /// <summary>Seconds the fall takes.</summary>
    public float LerpDuration;

    /// <summary>The local rotation at the end of the fall, in Euler degrees.</summary>
    public Vector3 ToRotation;

    /// <summary>True from the end of the fall until the player is put back.</summary>
    public ObservableValue<bool> isDead = new(false);

    public GameObject? target;
    public bool isRotating;
    public float speedRotate = 120f;
    public int playerLives = 3;
    public Vector3 originPos;
    public Quaternion originQuaternion = Quaternion.Identity;
    public string guid = Persistence.SaveKeys.NewGuid();

    /// <summary>The blood overlay a catch starts, and the controller a reset puts back to play; set by the builder.</summary>
    public ListBloodImage? blood;
    public GameController? gameController;

    private bool dying;

    /// <summary>From a catch (or a scripted death) until the player is put back.</summary>
    public bool IsDying => dying;

    /// <summary>The level started from a save whose last life was already lost.</summary>
    public bool StartedLost { get; private set; }

    protected override void OnCreate()
    {
        Runtime.State<PlayerRunState>().PlayerDie = this;
        // A level with a player is a game under way again: its saves count.
        Stores.Save.WritesHeld = false;
    }

    protected override void OnStart()
    {
        characterController = GetComponent<FirstPersonController>();
        Ulti.StartFrameDriver(this, MyUpdate);
        originPos = Transform.Position;
        originQuaternion = Transform.Rotation;
        if (Stores.Save.TryLoad<int>(guid, out var stored))
        {
            if (stored > 0) playerLives = stored;
            else
            {
                // Lost during the last life's sequence and closed before the end screen: the game is still lost.
                playerLives = 0;
                StartedLost = true;
            }
        }
        else StartNewGame();
    }

    /// <summary>A new game: the mode's lives, on the hearts and in the save, so a continued game keeps them.</summary>
    private void StartNewGame()
    {
        if (GameConfig.instance.Alive()) playerLives = GameConfig.instance.playerLive;
        SetLiveMode();
        SaveLives();
        ShowLives();
    }

    /// <summary>Death by the enemy's catch; none while a story dialog holds the screen, where the player cannot act.</summary>
    public void OnDie()
    {
        if (dying || Flow.DialogTrigger.DialogOnScreen) return;
        dying = true;
        playerLives--;
        Log.Error("Refer Health OnDie");
        SaveLives();
        ShowLives();
        // Set by the level's builder; a scene built without setting it finds the blood overlay in the scene.
        var overlay = blood.Alive() && blood.GameObject.ActiveInHierarchy ? blood : GameObject.FindObjectOfType<ListBloodImage>();
        if (overlay.Alive()) overlay.OnHit();
        SetController(false);
        var killer = GameObject.FindObjectOfType<IPlayerKiller>();
        if (killer is Component killerComponent)
        {
            killer.HoldStill();
            target = killerComponent.GameObject;
            isRotating = true;
        }
        AnalyticsManager.DieEvent();
    }

    /// <summary>A scripted death that turns the player towards <paramref name="t"/>; no blood or fall follows.</summary>
    public void SetTargetToRotateAndDie(GameObject? t)
    {
        if (dying) return;
        dying = true;
        playerLives--;
        SaveLives();
        ShowLives();
        target = t;
        isRotating = t.Alive();
        SetController(false);
    }

    /// <summary>Starts the fall, which outlives the object that asked for it.</summary>
    public void PlayerDown() => Routines.RunGlobal(ToggleDoorCoroutine_Rotation());

    /// <summary>The fall: from the current local rotation to <see cref="ToRotation"/>, then dead.</summary>
    public IEnumerator<Wait> ToggleDoorCoroutine_Rotation()
    {
        var et = 0f;
        var end = MathX.Euler(ToRotation);
        while (et < LerpDuration)
        {
            if (!this.Alive()) yield break;
            Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, end, et / LerpDuration);
            et += Time.DeltaTime;
            yield return Wait.OneFrame;
        }
        if (this.Alive()) isDead.Value = true;
    }

    /// <summary>Puts the player back where the level started, with the controls on and the start door shut.</summary>
    public void ResetPosition()
    {
        Transform.SetPositionAndRotation(originPos, originQuaternion);
        SetController(true);
        // Set by the level's builder; a scene built without setting it finds the game controller in the scene.
        var controller = gameController.Alive() && gameController.GameObject.ActiveInHierarchy
            ? gameController
            : GameObject.FindObjectOfType<GameController>();
        if (controller.Alive()) controller.NormalSate();
        var startDoor = GameObject.FindObjectOfType<StartDoor>();
        if (startDoor.Alive() && startDoor.GetComponent<Door>() is { } door) door.CloseDoor();
        isRotating = false;
        target = null;
        dying = false;
    }

    /// <summary>Sets the lives from the mode (<see cref="ModeLives"/>): Ghost and Baby 3, Adult 2, Nightmare 1; Relax keeps them.</summary>
    public void SetLiveMode() => playerLives = ModeLives.For(StaticIndexOfZerovazav.modeGame, playerLives);

    /// <summary>A life given back (the revive): counted, shown and saved.</summary>
    public void GiveLifeBack()
    {
        playerLives++;
        SaveLives();
        ShowLives();
    }

    /// <summary>The heading that faces <paramref name="t"/> along the ground; the current one when it stands on the player's spot.</summary>
    public Quaternion Target(GameObject t)
    {
        var direction = t.Transform.Position - Transform.Position;
        direction.Y = 0;
        if (direction.LengthSquared() < 1e-8f) return Transform.Rotation;
        return MathX.LookRotation(direction);
    }

    public void MyUpdate()
    {
        if (!isRotating) return;
        if (!target.Alive())
        {
            isRotating = false;
            return;
        }
        var wanted = Target(target);
        if (MathX.Angle(Transform.Rotation, wanted) < 1f) isRotating = false;
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, wanted, speedRotate * Time.DeltaTime);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveLives();
    }

    protected override void OnApplicationQuit() => SaveLives();

    // The store holds this back once a lost game's save was deleted, so the lost game stays lost.
    private void SaveLives() => Stores.Save.Save(guid, playerLives);

    private void ShowLives()
    {
        var hearts = HeartHandler.Instance;
        if (!hearts.Alive()) return;
        hearts.PlayerLive = playerLives;
        hearts.UpdateHeart();
    }

    private void SetController(bool on)
    {
        if (characterController.Alive()) characterController.Enabled = on;
    }

    protected override void OnDestroy()
    {
        var state = Runtime.State<PlayerRunState>();
        if (state.PlayerDie == this) state.PlayerDie = null;
    }
}

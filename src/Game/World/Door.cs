using System.Numerics;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.World;

/// <summary>
/// An openable object: opens and closes on interaction, may need a key, may open for a tagged body and shut
/// again, and remembers in the save file that its key was used.
/// </summary>
public class Door : Behaviour, IInteractable
{
    public enum DoorActionType
    {
        Animation = 0,
        LerpPosition = 1,
        LerpRotation = 2,
        LerpPositionRotation = 3,
    }

    /// <summary>How long a tagged body's door stays open before it shuts again.</summary>
    public const float AutoCloseSeconds = 3f;

    public DoorActionType _DoorActionType = DoorActionType.Animation;

    /// <summary>Seconds of one opening or closing motion.</summary>
    public float LerpDuration = 1f;

    /// <summary>Local Euler angles of the open pose, degrees.</summary>
    public Vector3 ToRotation;

    /// <summary>Local position of the open pose.</summary>
    public Vector3 ToPosition;

    public AudioClip? OpenSound;
    public AudioClip? CloseSound;
    public AudioClip? LockedSound;

    /// <summary>The caption keys its opening, its shutting and its locked rattle are shown by.</summary>
    public string openCaption = "Caption.DoorOpens";
    public string closeCaption = "Caption.DoorSlams";
    public string lockedCaption = "Caption.DoorRattles";

    public bool isOpen;

    public SceneEvent OnOpen = new();
    public SceneEvent OnClose = new();
    public SceneEvent OnLocked = new();
    public SceneEvent OnOpenComplete = new();

    /// <summary>The inventory item id of the key; negative needs no key.</summary>
    public int ID = -1;

    /// <summary>Tag of the bodies that open the door by walking into its trigger; empty never opens it.</summary>
    public string tagTarget = "";

    /// <summary>Volume of the audio source the door adds when its object has none.</summary>
    public float volume = 1f;

    /// <summary>Localisation key shown when the key is missing.</summary>
    public string messageLock = "The door is locked";

    /// <summary>The door's key in the save file; the scene's stored value replaces this fresh one.</summary>
    public string guid = Persistence.SaveKeys.NewGuid();

    /// <summary>The closed pose, taken from the scene when the door is created.</summary>
    public Vector3 FromPosition;

    public Vector3 FromRotation;

    /// <summary>True while a motion is running.</summary>
    public bool inCorutine;

    private AudioSource? audioSource;
    private BoxCollider? boxCollider;

    /// <summary>Counts the openings and closings, so a delayed close can tell whether anyone moved the door since.</summary>
    private int changes;

    /// <summary>The door's own routine for its motions and delayed closes, made when the door starts.</summary>
    private DoorMotion? motion;

    protected override void OnCreate()
    {
        audioSource = GetComponent<AudioSource>();
        if (audioSource is null)
        {
            audioSource = GameObject.AddComponent<AudioSource>();
            audioSource.Volume = volume;
        }
        boxCollider = GetComponent<BoxCollider>();
        FromPosition = Transform.LocalPosition;
        FromRotation = Transform.LocalEulerAngles;
    }

    protected override void OnStart()
    {
        if (SavedFlag.Read(guid, Name)) ID = -1;
        Motion();
    }

    /// <summary>The door's routine, started on first need; it lives as long as the door.</summary>
    private DoorMotion Motion()
    {
        motion ??= new DoorMotion(this);
        if (motion.Handle is null || motion.Handle.IsDone) motion.Handle = Runtime.Routines.Start(motion, this);
        return motion;
    }

    /// <summary>The status check: close an open door, open an unlocked one, take the key or refuse.</summary>
    public virtual void Interact()
    {
        if (isOpen)
        {
            CloseDoor();
            return;
        }
        if (ID < 0)
        {
            OpenDoor();
            return;
        }
        var inventory = InventoryManager.Instance;
        if (inventory is null || ID != inventory.CurrentItem.Value)
        {
            if (LockedSound is not null && audioSource is not null && !audioSource.IsPlaying) audioSource.PlayOneShot(LockedSound, 1f, lockedCaption);
            TextMessageControl.Instance?.SetTextMessage(messageLock);
            OnLocked.Invoke();
            return;
        }
        // The key is used even when a running motion makes OpenDoor refuse; its leaving the inventory and the
        // door's record go in one write.
        using var together = Stores.Save.Together();
        OpenDoor();
        SavedFlag.Write(guid);
        inventory.RemovedItem.Value = ID;
        ID = -1;
    }

    /// <summary>Locks the door to a key, or unlocks it with a negative id.</summary>
    public void SetDoorID(int id) => ID = id;

    public void OpenDoor()
    {
        if (isOpen || inCorutine) return;
        if (boxCollider is not null) boxCollider.Enabled = false;
        isOpen = true;
        changes++;
        OnOpen.Invoke();
        if (OpenSound is not null) audioSource?.PlayOneShot(OpenSound, 1f, openCaption);
        StartMotion(opening: true);
    }

    public void CloseDoor()
    {
        if (!isOpen || inCorutine) return;
        if (boxCollider is not null) boxCollider.Enabled = false;
        isOpen = false;
        changes++;
        OnClose.Invoke();
        if (CloseSound is not null) audioSource?.PlayOneShot(CloseSound, 1f, closeCaption);
        StartMotion(opening: false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (string.IsNullOrEmpty(tagTarget) || !other.CompareTag(tagTarget) || isOpen) return;
        OpenDoor();
        // A close that comes due while the door is shut does nothing.
        CloseLater(AutoCloseSeconds, onlyIfUntouched: true);
    }

    /// <summary>
    /// Shuts the door after <paramref name="seconds"/> of game time; with <paramref name="onlyIfUntouched"/>, only
    /// if nobody opened or closed it since: then that door is theirs now.
    /// </summary>
    public void CloseLater(float seconds, bool onlyIfUntouched)
    {
        var m = Motion();
        var due = Runtime.Clock.Time + seconds;
        if (onlyIfUntouched)
        {
            m.CloseIfUntouchedAt = due;
            m.UntouchedChanges = changes;
        }
        else
        {
            m.CloseAt = due;
        }
    }

    private void StartMotion(bool opening)
    {
        var moves = _DoorActionType is DoorActionType.LerpPosition or DoorActionType.LerpPositionRotation;
        var turns = _DoorActionType is DoorActionType.LerpRotation or DoorActionType.LerpPositionRotation;
        // Nothing moves an animated door here, so nothing would end a motion: its collider comes back at once, or the
        // view ray could never find the door again.
        if (!moves && !turns)
        {
            if (boxCollider is not null) boxCollider.Enabled = true;
            return;
        }
        var m = Motion();
        m.Moves = moves;
        m.Turns = turns;
        m.PositionFrom = opening ? FromPosition : ToPosition;
        m.PositionTo = opening ? ToPosition : FromPosition;
        m.RotationFrom = MathX.Euler(opening ? FromRotation : ToRotation);
        m.RotationTo = MathX.Euler(opening ? ToRotation : FromRotation);
        m.Elapsed = 0f;
        m.Running = true;
        // The first step is taken at once, as a routine's is when it starts; the next one comes in the next frame.
        m.StartFrame = Runtime.Clock.FrameCount;
        MotionStep(m);
    }

    /// <summary>One frame of the door's routine: the motion's next step, then any close that has come due.</summary>
    internal void StepMotion(DoorMotion m)
    {
        if (m.Running && m.StartFrame != Runtime.Clock.FrameCount) MotionStep(m);
        var now = Runtime.Clock.Time;
        if (m.CloseIfUntouchedAt >= 0 && now >= m.CloseIfUntouchedAt)
        {
            m.CloseIfUntouchedAt = -1;
            if (changes == m.UntouchedChanges) CloseDoor();
        }
        if (m.CloseAt >= 0 && now >= m.CloseAt)
        {
            m.CloseAt = -1;
            CloseDoor();
        }
    }

    // Stops at the last frame still below the duration: the pose is not snapped to the end value. The turn is a
    // normalised linear blend, not a spherical one.
    private void MotionStep(DoorMotion m)
    {
        if (m.Elapsed < LerpDuration)
        {
            inCorutine = true;
            var t = MathX.Clamp01(m.Elapsed / LerpDuration);
            if (m.Moves) Transform.LocalPosition = m.PositionFrom + (m.PositionTo - m.PositionFrom) * t;
            if (m.Turns) Transform.LocalRotation = Quaternion.Lerp(m.RotationFrom, m.RotationTo, t);
            m.Elapsed += Time.DeltaTime;
            return;
        }
        m.Running = false;
        inCorutine = false;
        if (boxCollider is not null) boxCollider.Enabled = true;
        if (m.Turns) OnOpenComplete.Invoke();
    }
}

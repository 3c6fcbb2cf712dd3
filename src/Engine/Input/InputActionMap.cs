using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Greasepaint.Engine.Diagnostics;

namespace Greasepaint.Engine.Input;

/// <summary>
/// The actions game code reads instead of particular keys. Each action names its keys, mouse buttons and gamepad
/// inputs; the map is read against the frame's input, and it is saved and read back as JSON text (which a
/// settings screen can keep in the preferences). An action the map does not hold reads as idle.
/// </summary>
public sealed class InputActionMap
{
    /// <summary>Stick travel that counts as none, so a resting stick does not drift.</summary>
    public const float StickDeadZone = 0.2f;

    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private readonly InputState input;
    private readonly List<InputAction> actions = new();
    private readonly Dictionary<string, InputAction> byName = new(StringComparer.Ordinal);

    internal InputActionMap(InputState input) => this.input = input;

    /// <summary>The actions in the order they were added.</summary>
    public IReadOnlyList<InputAction> Actions => actions;

    public bool Contains(string name) => byName.ContainsKey(name);

    /// <summary>
    /// Every action reads as idle while suspended: a settings screen listening for a new input keeps that input
    /// from also pausing, walking or interacting.
    /// </summary>
    public bool Suspended { get; private set; }

    private bool resumeAtNextFrame;

    public void Suspend()
    {
        Suspended = true;
        resumeAtNextFrame = false;
    }

    /// <summary>Ends the suspension from the next frame on, so the press that ended it drives nothing.</summary>
    public void ResumeNextFrame()
    {
        if (Suspended) resumeAtNextFrame = true;
    }

    internal void BeginFrame()
    {
        if (!resumeAtNextFrame) return;
        resumeAtNextFrame = false;
        Suspended = false;
    }

    public InputAction? Get(string name) => byName.GetValueOrDefault(name);

    /// <summary>Adds the action, or replaces the one of the same name in its place.</summary>
    public void Set(InputAction action)
    {
        if (byName.TryGetValue(action.Name, out var old)) actions[actions.IndexOf(old)] = action;
        else actions.Add(action);
        byName[action.Name] = action;
    }

    /// <summary>Adds each action the map does not hold yet; bindings already there (a player's own) stay.</summary>
    public void AddMissing(IEnumerable<InputAction> defaults)
    {
        foreach (var action in defaults)
            if (!Contains(action.Name)) Set(action.Copy());
    }

    public void Clear()
    {
        actions.Clear();
        byName.Clear();
    }

    /// <summary>Some key or button of the action is held.</summary>
    public bool IsHeld(string name)
    {
        if (Suspended || !byName.TryGetValue(name, out var a)) return false;
        for (var i = 0; i < a.Keys.Count; i++) if (input.GetKey(a.Keys[i])) return true;
        for (var i = 0; i < a.MouseButtons.Count; i++) if (input.GetMouseButton(a.MouseButtons[i])) return true;
        for (var i = 0; i < a.GamepadButtons.Count; i++) if (input.GetButton(a.GamepadButtons[i])) return true;
        return false;
    }

    /// <summary>Some key or button of the action went down since the last frame: a tap counts once.</summary>
    public bool WasPressed(string name) => WasPressed(name, evenSuspended: false);

    /// <summary>
    /// The same, and with <paramref name="evenSuspended"/> also while the map is suspended: for the screen that
    /// suspended it, which asks its own question (swap or cancel) on actions the rest of the game does not hear.
    /// </summary>
    public bool WasPressed(string name, bool evenSuspended)
    {
        if ((Suspended && !evenSuspended) || !byName.TryGetValue(name, out var a)) return false;
        for (var i = 0; i < a.Keys.Count; i++) if (input.GetKeyDown(a.Keys[i])) return true;
        for (var i = 0; i < a.MouseButtons.Count; i++) if (input.GetMouseButtonDown(a.MouseButtons[i])) return true;
        for (var i = 0; i < a.GamepadButtons.Count; i++) if (input.GetButtonDown(a.GamepadButtons[i])) return true;
        return false;
    }

    public bool WasReleased(string name)
    {
        if (Suspended || !byName.TryGetValue(name, out var a)) return false;
        for (var i = 0; i < a.Keys.Count; i++) if (input.GetKeyUp(a.Keys[i])) return true;
        for (var i = 0; i < a.MouseButtons.Count; i++) if (input.GetMouseButtonUp(a.MouseButtons[i])) return true;
        for (var i = 0; i < a.GamepadButtons.Count; i++) if (input.GetButtonUp(a.GamepadButtons[i])) return true;
        return false;
    }

    /// <summary>A two-axis action from its direction keys and its stick, at most 1 long; +Y is up or forward.</summary>
    public Vector2 ReadAxes(string name)
    {
        if (Suspended || !byName.TryGetValue(name, out var a)) return Vector2.Zero;
        var v = new Vector2(AnyHeld(a.RightKeys) - AnyHeld(a.LeftKeys), AnyHeld(a.UpKeys) - AnyHeld(a.DownKeys));
        if (a.Stick != GamepadStick.None && input.GamepadConnected)
        {
            var (x, y) = a.Stick == GamepadStick.Left ? (GamepadAxis.LeftX, GamepadAxis.LeftY) : (GamepadAxis.RightX, GamepadAxis.RightY);
            // The stick's Y grows downwards, like the screen.
            var stick = new Vector2(input.GetAxis(x), -input.GetAxis(y));
            if (stick.Length() > StickDeadZone) v += stick;
        }
        var length = v.Length();
        return length > 1f ? v / length : v;
    }

    /// <summary>The mouse motion of the frame in pixels, when the action takes it; zero otherwise.</summary>
    public Vector2 ReadMotion(string name) =>
        !Suspended && byName.TryGetValue(name, out var a) && a.MouseMotion ? input.MouseDelta : Vector2.Zero;

    private float AnyHeld(List<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++) if (input.GetKey(keys[i])) return 1f;
        return 0f;
    }

    /// <summary>The map as JSON text, enums by name.</summary>
    public string ToJson() => JsonSerializer.Serialize(actions, Json);

    /// <summary>
    /// Replaces the map with the actions in the text. Text that is not a list of actions leaves the map as it
    /// was and returns false, with a warning.
    /// </summary>
    public bool LoadJson(string text)
    {
        List<InputAction>? read;
        try
        {
            read = JsonSerializer.Deserialize<List<InputAction>>(text, Json);
        }
        catch (JsonException e)
        {
            Log.Warning($"The stored input bindings could not be read ({e.Message}); the bindings stay as they were.");
            return false;
        }
        if (read is null || read.Exists(a => a is null || string.IsNullOrEmpty(a.Name)))
        {
            Log.Warning("The stored input bindings hold an action without a name; the bindings stay as they were.");
            return false;
        }
        Clear();
        foreach (var action in read)
        {
            // Lists missing from the text read as null; an action then has no bindings of that kind.
            action.Keys ??= new();
            action.MouseButtons ??= new();
            action.GamepadButtons ??= new();
            action.UpKeys ??= new();
            action.DownKeys ??= new();
            action.LeftKeys ??= new();
            action.RightKeys ??= new();
            Set(action);
        }
        return true;
    }
}

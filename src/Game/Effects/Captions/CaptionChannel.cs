using System.Numerics;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Timing;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Player;
using Strings = Greasepaint.Engine.Localization.Localization;

namespace Greasepaint.Game.Effects.Captions;

/// <summary>
/// Hearing made visible: every captioned sound that reaches the player shows as a line such as
/// "[Heavy footsteps, behind you, left, near]", with where it comes from relative to the player's facing and
/// whether it is near (for the hunter: whether it could reach the player within a few seconds), for a moment after it was last heard. One line per kind of sound, the loudest source of
/// it winning. A sound joins by a caption key on its clip, its source or its play (see
/// <see cref="AudioSource.Caption"/>).
/// </summary>
public sealed class CaptionChannel : Behaviour
{
    /// <summary>The labels the lines are shown on, top to bottom; as many lines as labels.</summary>
    public TextLabel[] lines = [];

    /// <summary>A strip behind each line, shown with it; may be shorter than <see cref="lines"/>.</summary>
    public Image?[] backdrops = [];

    public Canvas? canvas;

    /// <summary>The player's facing; none uses the audio listener, then the main camera.</summary>
    public Transform? listener;

    /// <summary>Seconds a line stays after its sound was last heard.</summary>
    public float lingerSeconds = 1.5f;

    /// <summary>Metres within which a sound is near, when no judge of its reach (<see cref="CaptionReaches"/>) speaks for it.</summary>
    public float nearMetres = 6f;

    private CaptionLine[] shown = [];
    private Action? onLanguage;
    private CaptionReaches? reaches;

    /// <summary>Each caption text made so far in the current language: a clown circling the player comes back to the same few.</summary>
    private readonly Dictionary<(string Key, CaptionBearing Bearing, bool Near), string> made = new();

    /// <summary>Whether the captions are on now (the setting, read each frame).</summary>
    public bool IsOn { get; private set; }

    /// <summary>The text of line <paramref name="index"/>, empty when the line is free; for tests and tools.</summary>
    public string LineText(int index) => (uint)index < (uint)lines.Length && !shown[index].Free ? lines[index].Text : "";

    protected override void OnCreate()
    {
        shown = new CaptionLine[lines.Length];
        onLanguage = MarkAllDirty;
        Strings.LanguageChanged += onLanguage;
    }

    protected override void OnDestroy()
    {
        if (onLanguage is not null) Strings.LanguageChanged -= onLanguage;
    }

    protected override void OnStart()
    {
        Clear();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        var audio = Runtime.Audio;
        var on = CaptionSettings.IsOn(audio);
        if (on != IsOn)
        {
            IsOn = on;
            if (!on) Clear();
        }
        if (!on) return;
        var now = Time.RealTimeSinceStart;
        var frame = Time.FrameCount;
        if (Facing() is { } ears)
            foreach (ref readonly var heard in audio.Captions) Hear(heard, ears, now, frame);
        var any = false;
        for (var i = 0; i < shown.Length; i++)
        {
            ref var line = ref shown[i];
            if (line.Free) continue;
            if (now - line.LastHeard > lingerSeconds)
            {
                line = default;
                if (lines[i].Alive()) lines[i].Text = "";
                ShowBackdrop(i, false);
                continue;
            }
            any = true;
            if (line.Dirty)
            {
                Write(i);
                ShowBackdrop(i, true);
            }
        }
        if (canvas.Alive()) canvas.Enabled = any;
    }

    private Transform? Facing()
    {
        if (listener is not null && listener.GameObject.Alive()) return listener;
        if (Runtime.Audio.Listener is { } ears && ears.Alive()) return ears.Transform;
        return Runtime.Render.MainCamera is { } main && main.Alive() ? main.Transform : null;
    }

    private void Hear(in HeardCaption heard, Transform ears, float now, int frame)
    {
        var bearing = CaptionBearing.None;
        var near = true;
        if (heard.Positional)
        {
            bearing = CaptionBearings.Of(ears.Position, ears.Forward, ears.Right, heard.Position);
            // A hunter knows whether it could reach the player soon; any other sound is near by the straight line.
            if (!(reaches ??= Runtime.State<CaptionReaches>()).TryJudge(heard.Key, heard.Position, out near))
                near = Vector3.DistanceSquared(ears.Position, heard.Position) <= nearMetres * nearMetres;
        }
        var slot = SlotFor(heard.Key);
        if (slot < 0) return;
        ref var line = ref shown[slot];
        // A louder source of the same kind heard earlier this frame keeps the line.
        if (line.Key is not null && line.Frame == frame && line.Loudness >= heard.Loudness) return;
        if (line.Key != heard.Key || line.Bearing != bearing || line.Near != near) line.Dirty = true;
        line.Key = heard.Key;
        line.Bearing = bearing;
        line.Near = near;
        line.LastHeard = now;
        line.Loudness = heard.Loudness;
        line.Frame = frame;
    }

    /// <summary>The line of this sound, else a free one, else the one heard longest ago.</summary>
    private int SlotFor(string key)
    {
        var free = -1;
        var oldest = -1;
        for (var i = 0; i < shown.Length; i++)
        {
            if (shown[i].Key == key) return i;
            if (shown[i].Free)
            {
                if (free < 0) free = i;
            }
            else if (oldest < 0 || shown[i].LastHeard < shown[oldest].LastHeard) oldest = i;
        }
        return free >= 0 ? free : oldest;
    }

    /// <summary>Made only when the line's sound, sector or distance changed, so a steady caption costs nothing.</summary>
    private void Write(int index)
    {
        ref var line = ref shown[index];
        line.Dirty = false;
        if (!lines[index].Alive() || line.Key is null) return;
        var id = (line.Key, line.Bearing, line.Near);
        if (!made.TryGetValue(id, out var text))
        {
            var what = Strings.Get(line.Key);
            text = line.Bearing == CaptionBearing.None
                ? "[" + what + "]"
                : "[" + what + ", " + Strings.Get(CaptionBearings.Keys[(int)line.Bearing]) + ", " +
                  Strings.Get(line.Near ? CaptionBearings.NearKey : CaptionBearings.FarKey) + "]";
            made[id] = text;
        }
        LocalizedLabel.Show(lines[index], text, Strings.CurrentLanguage);
    }

    private void ShowBackdrop(int index, bool on)
    {
        if (index < backdrops.Length && backdrops[index] is { } strip && strip.Alive()) strip.Enabled = on;
    }

    private void MarkAllDirty()
    {
        made.Clear();
        for (var i = 0; i < shown.Length; i++)
            if (!shown[i].Free) shown[i].Dirty = true;
    }

    private void Clear()
    {
        for (var i = 0; i < shown.Length; i++)
        {
            shown[i] = default;
            ShowBackdrop(i, false);
        }
        foreach (var label in lines)
            if (label.Alive()) label.Text = "";
        if (canvas.Alive()) canvas.Enabled = false;
    }
}

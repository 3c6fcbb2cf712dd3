using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Plans;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.World;

namespace Greasepaint.Content.Scenes.Basement;

/// <summary>
/// The tape recorder on the landing's workbench, playing a confession over and over with its words as captions;
/// the use button stops it and plays it again from the start.
/// </summary>
public static class BasementRecorder
{
    public const string NameKey = "Tape recorder";

    /// <summary>Height of the tape's caption strip's centre above the screen's bottom (reference pixels).</summary>
    public const float TapeStripY = 60f;

    public static RecorderSwitch Build(PlannedLevel plan, Transform listener)
    {
        plan.BuildThing("Workbench");
        var recorder = plan.BuildThing("TapeRecorder");

        var tape = recorder.AddComponent<AudioSource>();
        tape.Clip = SoundLibrary.Get("Confession");
        tape.Loop = true;
        tape.PlayOnAwake = true;
        tape.SpatialBlend = 1f;
        tape.MinDistance = 1f;
        tape.MaxDistance = 9f;
        tape.Volume = 0.9f;
        var toggle = Targetable.Named(recorder.AddComponent<RecorderSwitch>(), NameKey);
        toggle.audioSource = tape;

        var root = UiKit.Canvas("CanvasCaptions", 8);
        // Along the bottom edge, under the on-screen controls in both lower corners (the stick, Crouch, the bullets).
        var strip = UiKit.Place(root, "Caption", UiKit.BottomCentre, new Vector2(0, TapeStripY), new Vector2(1500, 90));
        UiKit.Picture(strip.GameObject, new Color(0f, 0f, 0f, 0.55f), catchesPointer: false);
        var words = UiKit.PlainLabel(strip.GameObject, "Words", 38f);
        words.Color = new Color(0.85f, 0.9f, 0.95f);
        var captions = root.AddComponent<RecorderCaptions>();
        captions.tape = tape;
        captions.label = words;
        captions.canvas = root.GetComponent<Canvas>();
        captions.listener = listener;
        return toggle;
    }
}

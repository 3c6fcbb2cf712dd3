using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.UI;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Basement.BasementLayout;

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

    public static RecorderSwitch Build(CellarMaterials m, Transform listener)
    {
        var bench = new GameObject("Workbench");
        Furnishings.Table(bench, "Bench", new Vector3(Recorder.X, 0, Recorder.Z), new Vector3(0.8f, Recorder.Y - 0.05f, 1.4f), m.Wood);
        Slab.Create("Sack", bench, new Vector3(Recorder.X + 0.1f, 0.2f, Recorder.Z + 0.9f), new Vector3(0.5f, 0.4f, 0.4f), m.Cloth);

        var recorder = new GameObject("TapeRecorder");
        recorder.Transform.Position = Recorder + new Vector3(0, 0.06f, 0);
        recorder.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        Slab.AddLook(recorder, Meshes.Box(new Vector3(0.34f, 0.11f, 0.22f)), m.Plastic);
        foreach (var x in new[] { -0.08f, 0.08f })
            Slab.Part("Reel", recorder, new Vector3(x, 0.06f, 0f), Meshes.Cylinder(0.045f, 0.015f, 14), m.Tape);
        Slab.Part("Lamp", recorder, new Vector3(0.14f, 0.057f, 0.08f), Meshes.Sphere(0.008f, 6, 4), HouseMaterials.Glowing(new Color(0.9f, 0.1f, 0.05f)));
        recorder.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.2f, 0.3f);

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

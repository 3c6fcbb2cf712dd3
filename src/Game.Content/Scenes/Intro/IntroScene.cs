/*
 * Sets up the arrival and leaves the running of it to components. Build makes the night house
 * first, then the car, the camera with its listener and flashlight, the black fade panel and
 * finally the ArrivalWalk that moves the camera. ArrivalWalk later loads the dialog scene on top
 * of this one, and that scene brings no camera of its own, so the one made here keeps showing the
 * road. HazardLights blinks the two lamps that BuildCar adds to its list.
 */
using System.Numerics;
using Greasepaint.Content.Building;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Flow;
using Greasepaint.Content.Scenes.Outside;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Flow;

namespace Greasepaint.Content.Scenes.Intro;

/// <summary>
/// The arrival: the dead car on the road in the rain, its hazard lights blinking, and the walk up the road to
/// the door while the arrival dialog plays over it. The dialog ends by loading the house.
/// </summary>
public static class IntroScene
{
    public const string Name = "Intro";

    /// <summary>The scene fades in from black before the dialog opens.</summary>
    public const float DialogAfterSeconds = 4f;

    /// <summary>
    /// The path is about 18 units long. Build leaves ArrivalWalk's walkSeconds at its default of
    /// 40, so the pace averages about 0.45 units a second, and some 34 seconds of walking remain
    /// well after the dialog opens.
    /// </summary>
    public static readonly Vector3 CameraStart = new(1.4f, 1.65f, 9f);
    public static readonly Vector3 CameraEnd = new(0.3f, 1.65f, -9f);

    public static void Build(Scene scene)
    {
        NightHouse.Build(seed: 72);
        BuildCar(new Vector3(1.2f, 0, 6.5f));

        var eye = new GameObject("IntroCamera");
        eye.Transform.LocalPosition = CameraStart;
        // The walk moves only the position, so this slight tilt and turn hold all the way to the
        // door.
        eye.Transform.LocalRotation = MathX.Euler(4f, 3f, 0);
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarPlane = 120f;
        camera.ClearColor = NightHouse.StormSky;
        eye.AddComponent<Engine.Audio.AudioListener>();
        Lamps.Flashlight(eye, intensity: 1.6f, range: 18f, angle: 38f);

        // The rain is looked up by name, so the house has to be built before this. If no such
        // object is found, the scene still builds, with no rain tied to the camera.
        var rain = Engine.Core.GameObject.Find("Rain")?.GetComponent<Rain>();
        if (rain is not null) rain.follow = eye.Transform;

        var fadeRoot = UiKit.Canvas("CanvasFade", 70);
        var fade = fadeRoot.AddComponent<CanvasLoading>();
        fade.loadingPanel = UiKit.Picture(UiKit.Fill(fadeRoot, "Panel").GameObject, Color.Black, catchesPointer: false);

        var director = eye.AddComponent<ArrivalWalk>();
        director.from = CameraStart;
        director.to = CameraEnd;
        director.dialogScene = DialogScenes.Arrival;
        director.dialogAfterSeconds = DialogAfterSeconds;
    }

    /// <summary>The broken-down car: body, cabin, wheels, dark windows and two hazard lights that blink.</summary>
    private static void BuildCar(Vector3 at)
    {
        var paint = new Material(new Color(0.32f, 0.06f, 0.05f)) { Name = "CarPaint" };
        var glass = new Material(new Color(0.03f, 0.04f, 0.05f)) { Name = "CarGlass", EmissionColor = new Color(0.02f, 0.025f, 0.03f) };
        var tyre = new Material(new Color(0.03f, 0.03f, 0.03f)) { Name = "Tyre" };
        var car = new GameObject("DeadCar");
        car.Transform.LocalPosition = at;
        car.Transform.LocalRotation = MathX.Euler(0, 8f, 0);
        Slab.Part("Body", car, new Vector3(0, 0.65f, 0), Meshes.Box(new Vector3(1.8f, 0.7f, 4.2f)), paint);
        Slab.Part("Cabin", car, new Vector3(0, 1.25f, 0.3f), Meshes.Box(new Vector3(1.6f, 0.55f, 2.2f)), glass);
        // The wheels have radius 0.35 and their centres at height 0.35, so they touch the ground
        // when the car is placed at height 0.
        foreach (var (x, z) in new[] { (-0.9f, -1.3f), (0.9f, -1.3f), (-0.9f, 1.3f), (0.9f, 1.3f) })
        {
            var wheel = Slab.Part("Wheel", car, new Vector3(x, 0.35f, z), Meshes.Cylinder(0.35f, 0.25f, 14), tyre);
            // A cylinder stands upright by default; a quarter turn about Z lays its axis across
            // the car like an axle.
            wheel.Transform.LocalRotation = MathX.Euler(0, 0, 90f);
        }
        var amber = new Color(1f, 0.55f, 0.1f);
        var blink = car.AddComponent<HazardLights>();
        foreach (var x in new[] { -0.75f, 0.75f })
        {
            // The body ends at Z 2.1, so 2.12 puts the lamps just outside it, on the side facing
            // the camera's start. HazardLights overwrites their brightness each frame from its own
            // intensity, so changing the 0.8 here alone has no lasting effect.
            var lamp = Lamps.Bulb(car, "Hazard", new Vector3(x, 0.75f, 2.12f), 0.8f, 4f, amber, cord: 0);
            blink.lights.Add(lamp);
        }
    }
}

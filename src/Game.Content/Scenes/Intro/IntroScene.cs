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

    /// <summary>The seed of the night's textures, trees and storm.</summary>
    private const int NightSeed = 72;

    public static void Build(Scene scene)
    {
        var looks = new NightHouseLooks(NightSeed);
        var plan = NightHouse.Plan(Name, looks);
        plan.BuildThings();
        NightHouse.Dress(plan, looks, NightSeed);
        var blink = plan.Thing("DeadCar").AddComponent<HazardLights>();
        blink.lights.AddRange(plan.Thing("DeadCar").GetComponentsInChildren<Light>());

        var eye = plan.Thing("IntroCamera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.FarPlane = 120f;
        camera.ClearColor = NightHouse.StormSky;
        eye.AddComponent<Engine.Audio.AudioListener>();
        Lamps.Flashlight(eye, intensity: 1.6f, range: 18f, angle: 38f);

        var rain = Engine.Core.GameObject.Find("Rain")?.GetComponent<Rain>();
        if (rain is not null) rain.follow = eye.Transform;

        var fadeRoot = UiKit.Canvas("CanvasFade", 70);
        var fade = fadeRoot.AddComponent<CanvasLoading>();
        fade.loadingPanel = UiKit.Picture(UiKit.Fill(fadeRoot, "Panel").GameObject, Color.Black, catchesPointer: false);

        var director = eye.AddComponent<ArrivalWalk>();
        director.from = eye.Transform.Position;
        director.to = plan.Thing("WalkEnd").Transform.Position;
        director.dialogScene = DialogScenes.Arrival;
        director.dialogAfterSeconds = DialogAfterSeconds;
    }
}

using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The projector room: an old film projector on a table, aimed at a sheet on the west wall. The film reel from
/// the study's safe threads it; then both reels turn, the beam lights up and the story plays on the sheet.
/// </summary>
public static class Scene1ProjectorRoom
{
    /// <summary>The projector's lens and the middle of the picture it throws (the upper floor's own frame).</summary>
    public static readonly Vector3 Lens = new(6.0f, 1.02f, -9.9f);
    public static readonly Vector3 ScreenCentre = new(ProjectorWestX + 0.12f, 1.45f, -9.9f);

    public static void Build(GameObject upper, HouseMaterials m, UpstairsMaterials looks)
    {
        var room = new GameObject("ProjectorRoomFurniture", upper.Transform);
        Furnishings.Table(room, "ProjectorTable", new Vector3(Lens.X + 0.2f, 0, Lens.Z), new Vector3(0.7f, 0.8f, 0.6f), m.Furniture);
        Furnishings.Chair(room, "ProjectorChair", new Vector3(5.2f, 0, -8.4f), new Vector3(1, 0, 0), m.Furniture);
        Furnishings.Rug(room, "ProjectorRug", new Vector3(5.4f, 0, -9.6f), 2.2f, 2.6f, m.Rug);
        Lamps.Bulb(room, "ProjectorRoomLamp", new Vector3(6.6f, RoomHeight - 0.35f, -8.3f), 0.55f, 4.5f, new Color(0.8f, 0.7f, 0.6f));

        // The sheet on the west wall and the film on it.
        var screenLook = looks.Screen;
        screenLook.Color = new Color(0.28f, 0.27f, 0.25f);
        var sheet = Slab.Part("Sheet", room, ScreenCentre, Meshes.Box(new Vector3(0.01f, 1.35f, 2.1f)), screenLook);
        sheet.Transform.LocalRotation = MathX.Euler(0, 0, 0);
        Slab.Create("SheetRod", room, ScreenCentre + new Vector3(0.02f, 0.72f, 0), new Vector3(0.03f, 0.03f, 2.3f), m.Skirting, solid: false);
        var slides = sheet.AddComponent<SlideShow>();
        slides.screen = screenLook;
        slides.slides = FilmSlides.All();
        slides.Enabled = false;

        var projector = BuildProjector(room, m);
        var beam = BuildBeam(room, looks);
        beam.SetActive(false);

        var use = Targetable.Named(projector.AddComponent<InteractableObject>(), "Projector");
        use.ID = Scene1Ids.FilmReel;
        use.localizeMessageWhenLock = "It needs a film reel";
        use.destroyCollider = InteractableObject.DestroyCollider.Yes;
        projector.AddComponent<InteractableObjectSaveAndLoadData>().guid = Scene1UpstairsGuids.Projector;
        // Its whirr, heard across the little room and a step into the corridor, while the reels turn.
        var whirr = projector.AddComponent<AudioSource>();
        whirr.Clip = Sounds.SoundLibrary.Get("ProjectorWhirr");
        whirr.Loop = true;
        whirr.SpatialBlend = 1f;
        whirr.MinDistance = 1f;
        whirr.MaxDistance = 6f;
        whirr.Volume = 0.5f;
        var film = projector.AddComponent<Projector>();
        film.rotater1 = projector.Transform.FindDeep("ReelFront")?.GameObject;
        film.rotater2 = projector.Transform.FindDeep("ReelBack")?.GameObject;
        var threaded = projector.Transform.FindDeep("FilmCoil")?.GameObject;
        threaded?.SetActive(false);
        use.OnUse.AddListener(() =>
        {
            film.TurnOnFilmScreen();
            if (!whirr.IsPlaying) whirr.Play();
            threaded?.SetActive(true);
            beam.SetActive(true);
            slides.Enabled = true;
        });
    }

    /// <summary>A boxy projector facing west: a lens in front, two reels on arms above, the film coil hidden until threaded.</summary>
    private static GameObject BuildProjector(GameObject room, HouseMaterials m)
    {
        var projector = new GameObject("Projector", room.Transform);
        projector.Transform.LocalPosition = Lens + new Vector3(0.22f, -0.1f, 0);
        projector.AddComponent<Engine.Physics.BoxCollider>().Size = new Vector3(0.5f, 0.75f, 0.35f);
        Slab.AddLook(projector, Meshes.Box(new Vector3(0.42f, 0.24f, 0.22f)), m.Iron);
        var lens = Slab.Part("Lens", projector, new Vector3(-0.25f, 0.02f, 0), Meshes.Cylinder(0.05f, 0.1f, 14), m.Metal);
        lens.Transform.LocalRotation = MathX.Euler(0, 0, 90f);
        Slab.Part("Glass", projector, new Vector3(-0.305f, 0.02f, 0), Meshes.Sphere(0.042f, 10, 8), HouseMaterials.Glowing(new Color(0.35f, 0.33f, 0.28f)));
        Reel(projector, "ReelFront", new Vector3(-0.12f, 0.3f, 0), m);
        Reel(projector, "ReelBack", new Vector3(0.16f, 0.3f, 0), m);
        var coil = Slab.Part("FilmCoil", projector, new Vector3(-0.12f, 0.3f, 0.005f), Meshes.Cylinder(0.1f, 0.035f, 20), m.Iron);
        coil.Transform.LocalRotation = MathX.Euler(90f, 0, 0);
        return projector;
    }

    /// <summary>A reel standing on an arm: a rim, a hub and spokes that show its turn; it spins about its axle once enabled.</summary>
    private static void Reel(GameObject projector, string name, Vector3 at, HouseMaterials m)
    {
        Slab.Part(name + "Arm", projector, at with { Y = at.Y / 2 + 0.06f }, Meshes.Box(new Vector3(0.02f, at.Y - 0.1f, 0.02f)), m.Metal);
        var reel = new GameObject(name, projector.Transform);
        reel.Transform.LocalPosition = at;
        // Stands upright: the cylinder's axis, its local Y, points across the beam.
        reel.Transform.LocalRotation = MathX.Euler(90f, 0, 0);
        Slab.AddLook(reel, Meshes.Cylinder(0.13f, 0.02f, 20), m.Metal);
        Slab.Part("Hub", reel, new Vector3(0, 0.015f, 0), Meshes.Cylinder(0.025f, 0.02f, 10), m.Iron);
        for (var i = 0; i < 3; i++)
        {
            var spoke = Slab.Part("Spoke", reel, new Vector3(0, 0.013f, 0), Meshes.Box(new Vector3(0.24f, 0.008f, 0.03f)), m.Iron);
            spoke.Transform.LocalRotation = MathX.Euler(0, i * 60f, 0);
        }
        var spinner = reel.AddComponent<Rotater>();
        spinner.EulerSpeed = new Vector3(0, 6f, 0);
        spinner.Enabled = false;
    }

    /// <summary>The cone of light from the lens to the sheet, and the light it throws there.</summary>
    private static GameObject BuildBeam(GameObject room, UpstairsMaterials looks)
    {
        var beam = new GameObject("ProjectorBeam", room.Transform);
        var length = Lens.X - ScreenCentre.X;
        var shaft = Slab.Part("Shaft", beam, new Vector3((Lens.X + ScreenCentre.X) / 2, (Lens.Y + ScreenCentre.Y) / 2, Lens.Z),
            Meshes.Cylinder(0.35f, length, 16), looks.Beam);
        shaft.Transform.LocalRotation = MathX.Euler(0, 0, 90f - MathF.Atan2(ScreenCentre.Y - Lens.Y, length) * MathX.Rad2Deg);
        shaft.Transform.LocalScale = new Vector3(1f, 1f, 1.6f);
        var spot = new GameObject("BeamLight", beam.Transform);
        spot.Transform.LocalPosition = Lens + new Vector3(-0.35f, 0, 0);
        spot.Transform.LocalRotation = MathX.Euler(-8f, 90f, 0);
        var light = spot.AddComponent<Light>();
        light.Type = LightType.Spot;
        light.SpotAngle = 45f;
        light.Range = 4f;
        light.Intensity = 1.4f;
        light.Color = new Color(1f, 0.9f, 0.7f);
        return beam;
    }
}

using System.Numerics;
using Greasepaint.Content.Behaviours;
using Greasepaint.Content.Building;
using Greasepaint.Content.Plans;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Persistence;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The projector room: an old film projector on a table, aimed at a sheet on the west wall. The film reel from
/// the study's safe threads it; then both reels turn, the beam lights up and the story plays on the sheet. The room
/// and the projector's parts are the house's plan (ProjectorRoomFurniture); here is what they do.
/// </summary>
public static class Scene1ProjectorRoom
{
    /// <summary>The reels' turn while the film runs, degrees a frame about their axles.</summary>
    private static readonly Vector3 ReelSpin = new(0, 6f, 0);

    public static void Build(PlannedLevel plan, GameObject upper)
    {
        var room = plan.BuildThing("ProjectorRoomFurniture", upper);

        // The sheet on the west wall and the film on it.
        var sheet = room.Transform.Find("Sheet")!.GameObject;
        var slides = sheet.AddComponent<SlideShow>();
        slides.screen = sheet.GetComponent<MeshRenderer>()!.Material;
        slides.slides = FilmSlides.All();
        slides.Enabled = false;

        var projector = plan.Thing("Projector");
        var beam = plan.Thing("ProjectorBeam");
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
        film.rotater1 = Reel(plan.Thing("ReelFront"));
        film.rotater2 = Reel(plan.Thing("ReelBack"));
        var threaded = plan.Thing("FilmCoil");
        use.OnUse.AddListener(() =>
        {
            film.TurnOnFilmScreen();
            if (!whirr.IsPlaying) whirr.Play();
            threaded.SetActive(true);
            beam.SetActive(true);
            slides.Enabled = true;
        });
    }

    /// <summary>A reel spins about its axle once the film runs.</summary>
    private static GameObject Reel(GameObject reel)
    {
        var spinner = reel.AddComponent<Rotater>();
        spinner.EulerSpeed = ReelSpin;
        spinner.Enabled = false;
        return reel;
    }
}

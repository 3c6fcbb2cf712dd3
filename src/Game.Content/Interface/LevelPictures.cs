namespace Greasepaint.Content.Interface;

/// <summary>
/// The pictures of a level's screens (the HUD, the hints and notes, the death screens) and the projector's film, painted on a worker thread
/// while the player is in the menu, once per run, so the level does not paint them while it builds.
/// </summary>
public static class LevelPictures
{
    public static void PrepareAll()
    {
        if (!PictureMemo.Current.StartPreparing()) return;
        // The worker carries this flow's runtime with it, so each picture lands in this run's caches.
        Task.Run(() =>
        {
            HudPictures.PaintAll();
            Guidance.GuidancePictures.PaintAll();
            DeathPictures.PaintAll();
            Scenes.Scene1.FilmSlides.All();
        });
    }
}

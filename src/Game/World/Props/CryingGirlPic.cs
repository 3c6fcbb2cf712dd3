using Greasepaint.Engine.Core;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Values;
using Greasepaint.Game.Core;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.World.Props;

/// <summary>
/// The picture of the crying girl: each offering is one count, and the third frees her soul. The freed picture
/// shows, the fires light, she screams, and a moment later the listed objects are swapped (the boards that hid
/// the way on go, the knife appears).
/// </summary>
public sealed class CryingGirlPic : Behaviour
{
    public const int OfferingsToRelease = 3;
    public const string ScreamSound = "WomanScream";
    public const string ReleaseEvent = "DoneM1";

    public int tempCount;
    public MeshRenderer? picCry;
    public MeshRenderer? releasePic;
    public List<GameObject> fires = new();
    public List<GameObject> deactivateObj = new();
    public List<GameObject> activateObj = new();
    public float timeDelay = 3f;
    public SceneEvent release = new();

    public void IncreaseCount()
    {
        tempCount++;
        if (tempCount == OfferingsToRelease) ReleaseSoul();
    }

    public void ReleaseSoul()
    {
        if (picCry.Alive()) picCry.Enabled = false;
        if (releasePic.Alive()) releasePic.Enabled = true;
        foreach (var fire in fires)
            if (fire.Alive()) fire.SetActive(true);
        release.Invoke();
        Routines.RunGlobal(SwapAfterDelay());
        // A release replayed on a continued game frees her again without a second scream or report.
        if (Persistence.SaveReplay.IsReplaying) return;
        AudioManager.Instance?.PlaySFX(ScreamSound);
        AnalyticsManager.SendEvent(ReleaseEvent);
    }

    private IEnumerator<Wait> SwapAfterDelay()
    {
        yield return Wait.ForSeconds(timeDelay);
        foreach (var gone in deactivateObj)
            if (gone.Alive()) GameObject.Destroy(gone);
        foreach (var shown in activateObj)
            if (shown.Alive()) shown.SetActive(true);
    }
}

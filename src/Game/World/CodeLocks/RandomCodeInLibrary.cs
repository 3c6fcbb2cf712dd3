using System.Globalization;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Routines;
using Greasepaint.Engine.Storage;
using Greasepaint.Engine.Tweening;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.World.CodeLocks;

/// <summary>
/// Draws a fresh code each time the level starts and writes it on a 3D text; the first time the player comes to
/// it (once per installation) a card flashes over the screen and a video advert is asked for.
/// </summary>
public sealed class RandomCodeInLibrary : Behaviour
{
    public const string FilmAdKey = "FilmAd";

    public TextMesh? textMesh;
    public KeyPadController? padController;
    public Image? transition;

    protected override void OnStart()
    {
        var code = Rng.Range(RandomCode.Lowest, RandomCode.HighestExcluded);
        padController?.SetCode(code);
        var text = code.ToString(CultureInfo.InvariantCulture);
        if (textMesh is not null) textMesh.Text = text;
        Log.Info("Code door:" + text);
    }

    public void OpenDialog()
    {
        Log.Info("FilmAd");
        var preferences = Stores.Preferences;
        if (preferences.HasKey(FilmAdKey)) return;
        Log.Info("FilmAdShown");
        Routines.Start(AdvertAfterASecond(), this);
        if (transition.Alive())
        {
            var card = transition;
            card.GameObject.SetActive(true);
            Tweens.Fade(card, 1f, 0.1f);
            Tweens.Fade(card, 0f, 3f).OnComplete(() =>
            {
                if (card.Alive()) card.GameObject.SetActive(false);
            });
        }
        preferences.SetInt(FilmAdKey, 1);
    }

    private static IEnumerator<Wait> AdvertAfterASecond()
    {
        yield return Wait.ForSeconds(1f);
        GenericVideoAd.Request();
    }
}

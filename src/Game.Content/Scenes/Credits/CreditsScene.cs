/*
 * Sets up the credits screen: a camera, a canvas with three titled columns, the night's figures,
 * an advert card and a back button. Build makes no credit rows itself; it hands the credits
 * component the texts, the column parents and the inactive row templates to make them from. Each
 * column carries a StackedList, which then places the rows by their heights.
 */
using System.Numerics;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Scenes.Flow;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Scenes;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Flow;
using CreditsList = Greasepaint.Game.Flow.Credits;

namespace Greasepaint.Content.Scenes.Credits;

/// <summary>The credits: translators, video creators and testers in three columns, built from the content's lists, and the way back to the menu.</summary>
public static class CreditsScene
{
    /// <summary>
    /// EscapeDialog keeps this same text in a constant of its own and skips a scene that is not
    /// registered under it, so the two must change together.
    /// </summary>
    public const string Name = "Credits";

    public static void Build(Scene scene)
    {
        var eye = new GameObject("CreditsCamera");
        eye.AddComponent<Camera>().ClearColor = new Color(0.02f, 0.015f, 0.015f);

        var root = UiKit.Canvas("CanvasCredits", 0);
        var title = UiKit.Place(root, "Title", UiKit.TopCentre, new Vector2(0, -90), new Vector2(1200, 110));
        UiKit.LocalizedLabel(title.GameObject, "Text", "Credits.Title", 84f).Color = new Color(0.85f, 0.12f, 0.1f);

        var credits = root.AddComponent<CreditsList>();
        root.AddComponent<Game.Services.KeyInetrstitial>();
        credits.translatorsText = ContentText.Read("Credits/Translators.txt");
        credits.testerText = ContentText.Read("Credits/Testers.txt");
        // The columns are 560 wide and their centres 600 apart, which leaves a gap of 40 between
        // neighbours; a wider column needs wider spacing.
        credits.translatorParent = Column(root, "Translators", -600, "Credits.Translators");
        credits.youtubeParent = Column(root, "VideoCreators", 0, "Credits.VideoCreators");
        credits.testerParent = Column(root, "Testers", 600, "Credits.Testers");

        var templates = new GameObject("Templates", root.Transform);
        // Switched off before the templates are put inside, so they are not shown as rows
        // themselves. Their own active flags stay on, so a copy under an active column does
        // appear.
        templates.SetActive(false);
        // StackedList steps by this height plus its spacing of 6, so three such lines start at 0,
        // -46 and -92.
        var line = UiKit.Place(templates, "CreditLine", UiKit.TopCentre, Vector2.Zero, new Vector2(560, 40));
        UiKit.PlainLabel(line.GameObject, "Text", 30f);
        credits.translatorPrefab = line.GameObject;
        var creator = UiKit.Place(templates, "CreatorEntry", UiKit.TopCentre, Vector2.Zero, new Vector2(560, 96));
        // Measured from the entry's left edge, the icon covers 18 to 102 and the name 120 to 540,
        // within the width of 560.
        var icon = UiKit.Place(creator.GameObject, "Icon", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(84, 84));
        UiKit.Picture(icon.GameObject, Color.White, catchesPointer: false);
        var name = UiKit.Place(creator.GameObject, "Name", UiKit.Centre, new Vector2(50, 0), new Vector2(420, 80));
        UiKit.PlainLabel(name.GameObject, "Text", 32f, TextAlignment.MiddleLeft);
        credits.youtubePrefab = creator.GameObject;
        credits.youtubeData = VideoCreators();

        NightFigures(root);
        Adverts(root);
        var back = UiKit.Button(root, "BackButton", UiKit.BottomCentre, new Vector2(0, 100), new Vector2(360, 96), "Credits.Back");
        // The scene is chosen by index, not by name, so changing which scene comes first changes
        // where this button leads.
        back.OnClick.AddListener(() => back.Runtime.Scenes.LoadScene(0));
    }

    /// <summary>The night just played, above the way back.</summary>
    private static void NightFigures(GameObject root)
    {
        // Centred 230 above the bottom and 110 high, the strip starts at 175, while the back
        // button ends at 148: 27 units lie between them.
        var strip = UiKit.Place(root, "NightFigures", UiKit.BottomCentre, new Vector2(0, 230), new Vector2(1500, 110));
        UiKit.Picture(strip.GameObject, new Color(0f, 0f, 0f, 0.45f), catchesPointer: false);
        var heading = UiKit.Place(strip.GameObject, "Heading", UiKit.TopCentre, new Vector2(0, -22), new Vector2(1400, 40));
        UiKit.LocalizedLabel(heading.GameObject, "Text", "Night.Heading", 30f).Color = new Color(0.66f, 0.57f, 0.48f);
        var figures = UiKit.Place(strip.GameObject, "Figures", UiKit.BottomCentre, new Vector2(0, 34), new Vector2(1400, 50));
        var view = strip.GameObject.AddComponent<NightFiguresView>();
        // The panel is the very object the view sits on, so deactivating it deactivates the view
        // too.
        view.panel = strip.GameObject;
        view.figuresText = UiKit.PlainLabel(figures.GameObject, "Text", 36f);
    }

    /// <summary>The house's own card in the top-right corner, clear of the lists, which its cross puts away.</summary>
    private static void Adverts(GameObject root)
    {
        var ads = root.AddComponent<Game.Services.CustomeAds>();
        // The card ends 174 below the top edge and the column headings begin at 180, so only 6
        // units of height keep it off the testers' heading on a narrow screen.
        var card = UiKit.Place(root, "NativeAdPanel", new Vector2(1, 1), new Vector2(-160, -95), new Vector2(280, 158));
        UiKit.Picture(card.GameObject, Color.White).Picture = DeathPictures.HouseCard();
        // A child of the card, so it disappears along with it.
        var close = UiKit.Button(card.GameObject, "CloseNativeAd", new Vector2(1, 1), new Vector2(-26, -26), new Vector2(44, 44), "");
        UiKit.PlainLabel(close.GameObject, "Label", 28f).Text = "X";
        close.OnClick.AddListener(ads.HideNativeAd);
        ads.nativeAdPanel = card.GameObject;
    }

    /// <summary>A titled column whose entries stack downwards in the order they are made.</summary>
    private static GameObject Column(GameObject root, string name, float x, string titleKey)
    {
        var heading = UiKit.Place(root, name + "Heading", UiKit.TopCentre, new Vector2(x, -210), new Vector2(560, 60));
        UiKit.LocalizedLabel(heading.GameObject, "Text", titleKey, 40f).Color = new Color(0.66f, 0.57f, 0.48f);
        // The pivot at the top makes -260 the list's upper edge, 20 below the heading's lower edge
        // at -240; a centred pivot would lift the list over the heading.
        var list = UiKit.Place(root, name, UiKit.TopCentre, new Vector2(x, -260), new Vector2(560, 700), new Vector2(0.5f, 1f));
        // It stacks once by itself, just after starting; rows added later stay unplaced until
        // Stack is called again.
        list.GameObject.AddComponent<StackedList>();
        return list.GameObject;
    }

    private static YoutuberData VideoCreators()
    {
        var data = new YoutuberData();
        var names = ContentText.Read("Credits/VideoCreators.txt").Split('\n');
        // One entry per line, in the file's order. The remainder reuses the portraits when names
        // outnumber them: with 4 portraits, the fifth name (i = 4) gets the first again. At least
        // one portrait must exist, since a count of zero would throw.
        for (var i = 0; i < names.Length; i++)
            data.youtubers.Add(new Youtuber { name = names[i], icon = DialogPortraits.All.itemImages[i % DialogPortraits.All.itemImages.Count] });
        return data;
    }
}

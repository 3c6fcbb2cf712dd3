using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Ads;

/// <summary>
/// Banners as the game's own strips: a picture with a line of text at the anchor, nothing fetched. A strip never
/// covers a button: one that would overlap a live button of another screen is held back (not drawn) and logged,
/// so a screen's banner places must leave its buttons and the HUD's clear.
/// </summary>
public sealed class LocalBanners : IBannerDisplay
{
    public const int SortOrder = 1500;
    public static readonly Vector2 StripSize = new(728, 90);
    public static readonly Vector2 BoxSize = new(300, 250);

    private const int Slots = 7;
    private const int BoxSlot = 6;
    private readonly GameObject?[] shown = new GameObject?[Slots];
    private BannerPlace boxPlace;

    /// <summary>The strip's picture; a plain dark strip without one.</summary>
    public Texture? Picture { get; set; }

    /// <summary>The key of the strip's text in the localisation table; no text when empty.</summary>
    public string CaptionKey { get; set; } = "";

    public Color CaptionColour { get; set; } = new(0.92f, 0.86f, 0.78f);

    /// <summary>The drawn banner's object, if that place has one.</summary>
    public GameObject? Drawn(BannerPlace place, bool box)
    {
        if (box && place != boxPlace) return null;
        return shown[Slot(place, box)] is { } go && go.Alive() ? go : null;
    }

    public bool IsDrawn(BannerPlace place, bool box) => Drawn(place, box) is not null;

    public void Show(BannerPlace place, bool box)
    {
        Hide(place, box);
        var go = Build(place, box);
        if (CoveredButton(go) is { } button)
        {
            Log.Warning($"Banner at {place} held back: it would cover the button {button.GameObject.Name}");
            GameObject.Destroy(go);
            return;
        }
        shown[Slot(place, box)] = go;
        if (box) boxPlace = place;
    }

    public void Hide(BannerPlace place, bool box)
    {
        var slot = Slot(place, box);
        if (shown[slot] is { } go && go.Alive()) GameObject.Destroy(go);
        shown[slot] = null;
    }

    private static int Slot(BannerPlace place, bool box) => box ? BoxSlot : (int)place;

    private GameObject Build(BannerPlace place, bool box)
    {
        var go = new GameObject(box ? "BannerBox" : "Banner" + place);
        GameObject.DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().SortOrder = SortOrder;
        go.AddComponent<RectTransform>().Stretch();

        var size = box ? BoxSize : StripSize;
        var anchor = Anchor(place);
        var strip = new GameObject("Strip", go.Transform);
        var rt = strip.AddComponent<RectTransform>();
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.SizeDelta = size;
        var image = strip.AddComponent<Image>();
        image.Color = Picture is null ? new Color(0.08f, 0.05f, 0.05f, 0.95f) : Color.White;
        image.Picture = Picture;
        // Seen, not pressed: the strip takes no clicks away from the screen under it.
        image.RaycastTarget = false;

        if (CaptionKey.Length > 0)
        {
            var text = new GameObject("Caption", strip.Transform);
            var trt = text.AddComponent<RectTransform>();
            trt.AnchorMin = new Vector2(box ? 0.08f : 0.24f, 0.1f);
            trt.AnchorMax = new Vector2(box ? 0.92f : 0.88f, box ? 0.5f : 0.9f);
            trt.SizeDelta = Vector2.Zero;
            var label = text.AddComponent<TextLabel>();
            label.FontSize = box ? 28f : 26f;
            label.Color = CaptionColour;
            label.RaycastTarget = false;
            text.AddComponent<LocalizedText>().LocalizationKey = CaptionKey;
        }
        return go;
    }

    private static Vector2 Anchor(BannerPlace place) => place switch
    {
        BannerPlace.BottomLeft => new Vector2(0, 0),
        BannerPlace.BottomRight => new Vector2(1, 0),
        BannerPlace.BottomCentre => new Vector2(0.5f, 0),
        BannerPlace.TopLeft => new Vector2(0, 1),
        BannerPlace.TopCentre => new Vector2(0.5f, 1),
        _ => new Vector2(1, 1),
    };

    /// <summary>A button of another screen, live and shown, that the banner would lie over.</summary>
    private static Button? CoveredButton(GameObject banner)
    {
        var strip = banner.Transform.Children[0].GameObject;
        var area = UiLayout.ScreenRectOf(strip);
        var buttons = GameObject.FindObjectsOfType<Button>();
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (button.GameObject.Transform.IsChildOf(banner.Transform) || !OnShownCanvas(button.GameObject)) continue;
            if (Overlap(area, UiLayout.ScreenRectOf(button.GameObject))) return button;
        }
        return null;
    }

    private static bool OnShownCanvas(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { } canvas && !canvas.Enabled) return false;
        return true;
    }

    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}

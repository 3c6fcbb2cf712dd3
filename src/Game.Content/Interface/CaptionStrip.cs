using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Effects.Captions;

namespace Greasepaint.Content.Interface;

/// <summary>
/// The sound captions of a level: a few lines low on the screen, above the tape's words, in the same dark strip
/// and pale lettering, so the cellar's spoken words and the house's sounds read as one kind of caption.
/// </summary>
public static class CaptionStrip
{
    public const int LineCount = 3;
    public const float LineHeight = 62f;

    /// <summary>Above the tape's words, which sit on a strip at 150 from the bottom.</summary>
    public const float LowestLineY = 260f;

    public static readonly Color Lettering = new(0.85f, 0.9f, 0.95f);

    public static CaptionChannel Build()
    {
        var root = UiKit.Canvas("CanvasSoundCaptions", 8);
        var channel = root.AddComponent<CaptionChannel>();
        channel.canvas = root.GetComponent<Canvas>();
        var lines = new TextLabel[LineCount];
        var strips = new Image?[LineCount];
        for (var i = 0; i < LineCount; i++)
        {
            // Line 0 on top: the newest sounds take the free lines from the top down.
            var y = LowestLineY + (LineCount - 1 - i) * (LineHeight + 8f);
            var strip = UiKit.Place(root, "SoundCaption" + i, UiKit.BottomCentre, new Vector2(0, y), new Vector2(1100, LineHeight));
            strips[i] = UiKit.Picture(strip.GameObject, new Color(0f, 0f, 0f, 0.55f), catchesPointer: false);
            strips[i]!.Enabled = false;
            lines[i] = UiKit.PlainLabel(strip.GameObject, "Text", 34f);
            lines[i].Color = Lettering;
        }
        channel.lines = lines;
        channel.backdrops = strips;
        return channel;
    }
}

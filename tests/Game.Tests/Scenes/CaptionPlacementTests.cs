/*
 * Loads the Basement scene at a given screen size, lets it run one tick, then compares screen
 * rectangles. The caption strip must overlap none of the controls listed by name.
 */
using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The cellar tape's caption strip sits clear of the on-screen controls, whatever the shape of the screen.</summary>
public sealed class CaptionPlacementTests : GameTestBase
{
    private static readonly string[] Controls = ["Joystick", "CrouchButton", "Bullets", "ShootButton", "InteractButton", "HideButton"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void The_tapes_caption_strip_covers_no_on_screen_control(int width, int height)
    {
        Host.Platform.ScreenSize = new Vector2(width, height);
        ContentStart.Load(Host, "Basement", 2);
        Host.Tick();

        var all = GameObject.FindObjectsOfType<RectTransform>(true);
        // Single throws if no object or several match, so the name and parent together must pick
        // out one strip.
        var strip = all.Single(t => t.GameObject.Name == "Caption" && t.Transform.Parent?.GameObject.Name == "CanvasCaptions").ScreenRect;
        // An empty or tiny strip would overlap nothing and pass the loop below without proving
        // anything.
        Assert.True(strip.Width > width / 2f);
        var found = 0;
        foreach (var control in all.Where(t => Controls.Contains(t.GameObject.Name)))
        {
            found++;
            Assert.False(Overlap(strip, control.ScreenRect), $"the tape's captions {strip} cover {control.GameObject.Name} {control.ScreenRect}");
        }
        // A control that is renamed or gone would simply be skipped by the loop; the count turns
        // that into a failure.
        Assert.Equal(Controls.Length, found);
    }

    /// <summary>
    /// Strict comparisons let rectangles share an edge: if a ends at X 100 and b starts at 100,
    /// they do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}

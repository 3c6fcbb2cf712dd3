/*
 * Checks where elements land in the window and what the draw list reports for them. The canvas
 * scale comes first, then rectangles from anchors, pivots and sizes, then the order, font size and
 * alpha of collected items. Layout is written in units of a 1920x1080 reference with y upwards,
 * while expected rectangles are in window pixels with y downwards. At 1280x720 lengths therefore
 * shrink to two thirds.
 */
using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.UI;

public sealed class LayoutTests : UiTestBase
{
    /// <summary>
    /// With equal weights the ratios blend as a geometric mean: 3840x1080 has ratios 2 and 1,
    /// giving the square root of 2, where a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    [InlineData(3840, 1080, 1.41421f)] // twice as wide: half of the width's doubling
    [InlineData(1920, 2160, 1.41421f)]
    public void Canvas_scale_blends_the_width_and_height_ratios(float width, float height, float expected)
    {
        Assert.Equal(expected, Canvas.ComputeScale(new Vector2(width, height), new Vector2(1920, 1080), 0.5f), 4);
    }

    // Expected rectangles worked out by hand, in window pixels (origin top-left).
    [Theory]
    // Centred 200x100 element.
    [InlineData("centre", 1920, 1080, 860f, 490f, 200f, 100f)]
    [InlineData("centre", 1280, 720, 573.333f, 326.667f, 133.333f, 66.667f)]
    // Anchored at the bottom-left corner, pivot at its own bottom-left, 10 right and 20 up.
    [InlineData("bottomLeft", 1920, 1080, 10f, 1010f, 100f, 50f)]
    [InlineData("bottomLeft", 1280, 720, 6.667f, 673.333f, 66.667f, 33.333f)]
    // A bar stretched along the bottom edge, 80 high.
    [InlineData("bottomBar", 1920, 1080, 0f, 1000f, 1920f, 80f)]
    [InlineData("bottomBar", 1280, 720, 0f, 666.667f, 1280f, 53.333f)]
    // A panel 400x300 pinned 10 from the top-right corner ...
    [InlineData("panel", 1920, 1080, 1510f, 10f, 400f, 300f)]
    [InlineData("panel", 1280, 720, 1006.667f, 6.667f, 266.667f, 200f)]
    // ... and a child stretched over it with a margin of 20 left and right, 10 top and bottom.
    [InlineData("inset", 1920, 1080, 1530f, 20f, 360f, 280f)]
    [InlineData("inset", 1280, 720, 1020f, 13.333f, 240f, 186.667f)]
    public void Anchored_and_stretched_rects_follow_the_window(string element, float width, float height,
        float x, float y, float w, float h)
    {
        Host.Platform.ScreenSize = new Vector2(width, height);
        var root = MakeCanvas().GameObject;
        var centre = Place("centre", root, new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        // Anchor and pivot are both the bottom-left corner, so the top edge in the window is 1080
        // - 20 - 50 = 1010.
        var bottomLeft = Place("bottomLeft", root, Vector2.Zero, new(10, 20), new(100, 50), pivot: Vector2.Zero);
        var bottomBar = Place("bottomBar", root, Vector2.Zero, Vector2.Zero, new(0, 80), pivot: new(0.5f, 0));
        // Once the anchors lie apart, the size is added to the distance between them: 0 plus the
        // full 1920 in width. In height the anchors coincide, so 80 stays the plain height.
        bottomBar.AnchorMax = new Vector2(1, 0);
        // The pivot is the top-right corner, so the right edge is at 1920 - 10 = 1910 and the left
        // at 1910 - 400 = 1510.
        var panel = Place("panel", root, Vector2.One, new(-10, -10), new(400, 300), pivot: Vector2.One);
        // A negative size under stretched anchors is a margin, split evenly by the centred pivot:
        // -40 leaves 20 on both sides, so the width is 400 - 40 = 360 and x is 1510 + 20 = 1530.
        var inset = Place("inset", panel.GameObject, Vector2.Zero, Vector2.Zero, new(-40, -20));
        inset.AnchorMax = Vector2.One;
        // The whole layout is built for every case, and the name picks the one rectangle to
        // compare.
        var byName = new Dictionary<string, RectTransform>
        {
            ["centre"] = centre, ["bottomLeft"] = bottomLeft, ["bottomBar"] = bottomBar, ["panel"] = panel, ["inset"] = inset,
        };

        AssertRect(new Rect(x, y, w, h), byName[element].ScreenRect);
    }

    [Fact]
    public void The_draw_list_gives_the_same_rects_and_draws_later_siblings_and_children_above()
    {
        var root = MakeCanvas().GameObject;
        var back = Place("back", root, new(0.5f, 0.5f), Vector2.Zero, new(200, 100)).GameObject.AddComponent<Image>();
        var front = Place("front", root, new(0.5f, 0.5f), Vector2.Zero, new(50, 50)).GameObject.AddComponent<Image>();
        var child = Place("child", back.GameObject, new(0, 0), Vector2.Zero, new(10, 10)).GameObject.AddComponent<TextLabel>();
        child.FontSize = 30;
        // Resized after the elements were made, so the list has to use the current window and not
        // the size at creation.
        Host.Platform.ScreenSize = new Vector2(1280, 720);

        var items = new List<UiDrawItem>();
        Host.Runtime.Ui.CollectDrawList(items);

        // The order is depth first: a child comes straight after its parent and before the
        // parent's next sibling. Later items are drawn on top.
        Assert.Equal(new UiGraphic[] { back, child, front }, items.Select(i => i.Graphic));
        AssertRect(front.RectTransform.ScreenRect, items[2].Rect);
        Assert.Equal(UiDrawKind.Text, items[1].Kind);
        // 30 times 2/3 is 20.
        Assert.Equal(20f, items[1].FontSize, 3); // reference size times the canvas scale
    }

    [Fact]
    public void Nested_groups_multiply_alpha_and_hidden_parts_are_left_out()
    {
        var canvas = MakeCanvas();
        var outer = Place("outer", canvas.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(400, 400));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Place("inner", outer.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(200, 200));
        inner.GameObject.AddComponent<CanvasGroup>().Alpha = 0.4f;
        var image = inner.GameObject.AddComponent<Image>();
        image.Color = new Color(1, 0, 0, 0.5f);
        var hidden = Place("hidden", outer.GameObject, new(0.5f, 0.5f), Vector2.Zero, new(10, 10));
        hidden.GameObject.AddComponent<Image>();
        hidden.GameObject.SetActive(false);
        var items = new List<UiDrawItem>();

        Host.Runtime.Ui.CollectDrawList(items);
        var only = Assert.Single(items);
        // Alpha holds the product of the groups alone, 0.5 x 0.4 = 0.2. The item's colour also
        // carries the image's own 0.5, hence 0.1 below.
        Assert.Equal(0.2f, only.Alpha, 4);
        Assert.Equal(0.1f, only.Color.A, 4);

        canvas.Enabled = false;
        // The same list is passed again, so it ends up empty only if collecting drops the items of
        // the previous call.
        Host.Runtime.Ui.CollectDrawList(items);
        Assert.Empty(items);
    }
}

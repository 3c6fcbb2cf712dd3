using System.Numerics;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.UI;

namespace Greasepaint.Engine.Tests.UI;

/// <summary>A marker for a world point sits on it while it is in view and on the screen's edge, arrow turned toward it, when not.</summary>
public sealed class WaypointMarkerTests : UiTestBase
{
    private const float Margin = 80f;

    private static WaypointPlacement PlaceFromOrigin(Vector3 point)
    {
        // A camera at the origin looking along -Z on a 1920x1080 screen.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(60f * MathX.Deg2Rad, 1920f / 1080f, 0.05f, 200f);
        return WaypointPlacement.Place(point, Matrix4x4.Identity, projection, new Vector2(1920, 1080), Margin);
    }

    [Theory]
    [InlineData(0f, 0f, -5f, 960f, 540f)]
    [InlineData(1f, 0f, -5f, -1f, 540f)]
    public void A_point_in_view_is_marked_where_it_appears(float x, float y, float z, float expectX, float expectY)
    {
        var p = PlaceFromOrigin(new Vector3(x, y, z));
        Assert.True(p.OnScreen);
        if (expectX >= 0) Assert.Equal(expectX, p.Position.X, 1f);
        else Assert.InRange(p.Position.X, 1100f, 1600f);
        Assert.Equal(expectY, p.Position.Y, 1f);
    }

    [Theory]
    // Far to the right in front: on the right edge at mid-height, pointing right.
    [InlineData(50f, 0f, -5f, 1920f - Margin, 540f, 90f)]
    // Far up: on the top edge, pointing up.
    [InlineData(0f, 50f, -5f, 960f, Margin, 0f)]
    // Behind and to the left: on the left edge, pointing left, though the projection would mirror it.
    [InlineData(-3f, 0f, 5f, Margin, 540f, -90f)]
    // Straight behind: at the bottom, pointing down, where turning round begins.
    [InlineData(0f, 0f, 5f, 960f, 1080f - Margin, 180f)]
    public void A_point_out_of_view_is_clamped_to_the_edge_with_the_arrow_toward_it(float x, float y, float z, float ex, float ey, float degrees)
    {
        var p = PlaceFromOrigin(new Vector3(x, y, z));
        Assert.False(p.OnScreen);
        Assert.Equal(ex, p.Position.X, 1f);
        Assert.Equal(ey, p.Position.Y, 1f);
        Assert.Equal(degrees, MathX.Wrap180(p.ArrowDegrees), 1f);
    }

    [Fact]
    public void The_marker_follows_its_object_shows_its_arrow_only_off_screen_and_hides_when_switched_off()
    {
        new GameObject("Eye").AddComponent<Camera>();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0, 0, -5);
        var marker = target.AddComponent<WaypointMarker>();
        Tick();

        var canvas = marker.ScreenCanvas!;
        Assert.True(canvas.Enabled);
        var icon = canvas.Transform.Find("Icon")!.GameObject.GetComponent<RectTransform>()!;
        var arrow = canvas.Transform.Find("Arrow")!.GameObject.GetComponent<Image>()!;
        Assert.True(marker.Placement.OnScreen);
        Assert.Equal(new Vector2(960, 540), icon.AnchoredPosition);
        Assert.False(arrow.Enabled);

        target.Transform.Position = new Vector3(4, 0, 5);
        Tick();
        Assert.False(marker.Placement.OnScreen);
        Assert.True(arrow.Enabled);
        Assert.Equal(1920 - 80, icon.AnchoredPosition.X, 1f);
        Assert.Equal(90f, arrow.Rotation, 1f);

        marker.Enabled = false;
        Assert.False(canvas.Enabled);
        GameObject.Destroy(target);
        Tick();
        Assert.False(canvas.Alive());
    }
}

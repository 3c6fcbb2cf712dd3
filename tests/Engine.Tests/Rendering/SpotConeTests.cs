using System.Numerics;
using Greasepaint.Engine.Mathematics;
using Greasepaint.Engine.Rendering;

namespace Greasepaint.Engine.Tests.Rendering;

/// <summary>A spot at the origin looking down -Z with a 60 degree cone (30 each side of its axis).</summary>
public sealed class SpotConeTests
{
    private static readonly float Cos30 = MathF.Cos(MathF.PI / 6);

    [Theory]
    [InlineData(0, 0, -5, true)] // on the axis
    [InlineData(2.5f, 0, -5, true)] // inside, near the edge (tan 30 * 5 = 2.89)
    [InlineData(3.2f, 0, -5, true)] // its centre just outside, the box still across the edge
    [InlineData(5, 0, -5, false)] // 45 degrees off the axis
    [InlineData(0, 0, 5, false)] // behind the light
    [InlineData(0, 0, 0.2f, true)] // round the light itself
    public void A_box_is_lit_when_the_cone_reaches_it(float x, float y, float z, bool touches)
    {
        var centre = new Vector3(x, y, z);
        var box = new Bounds(centre - new Vector3(0.25f), centre + new Vector3(0.25f));
        Assert.Equal(touches, SpotCone.Touches(Vector3.Zero, -Vector3.UnitZ, Cos30, box));
    }
}

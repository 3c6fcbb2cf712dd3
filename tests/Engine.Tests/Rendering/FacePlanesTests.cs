using System.Numerics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;

namespace Greasepaint.Engine.Tests.Rendering;

/// <summary>A unit box seen from in front of its +Z face: which lights can fall on what the eye sees.</summary>
public sealed class FacePlanesTests
{
    private static readonly Vector3 Eye = new(0, 0, 5);

    [Theory]
    [InlineData(0, 0, 3, true)] // in front of the seen face
    [InlineData(3, 0, 3, true)] // off to the side, still in front of it
    [InlineData(0, 0, -5, false)] // behind the box: only its far face turns to it
    [InlineData(3, 0, 0, false)] // beside it: only the side face the eye cannot see
    [InlineData(0, 3, 0.7f, true)] // above, a little in front of the near face
    [InlineData(0, 3, 0.2f, false)] // above, a little behind it: only the top turns to it
    public void A_light_counts_when_it_is_in_front_of_a_face_the_eye_sees(float x, float y, float z, bool lights)
    {
        var faces = FacePlanes.Of(Meshes.Box(1f));
        Assert.False(faces.EveryWay);
        Assert.Equal(lights, faces.CanLight(Eye, new Vector3(x, y, z)));
    }

    [Fact]
    public void Rounded_meshes_and_normals_against_the_winding_keep_every_light()
    {
        Assert.True(FacePlanes.Of(Meshes.Sphere(0.5f, 12, 8)).EveryWay);
        Assert.True(FacePlanes.Of(Meshes.Cylinder(0.5f, 1f, 12)).EveryWay);

        var inward = Meshes.Box(1f);
        inward.Normals = Array.ConvertAll(inward.Normals, n => -n);
        Assert.True(FacePlanes.Of(inward).EveryWay);
    }

    [Fact]
    public void Changed_geometry_is_worked_out_again()
    {
        var mesh = Meshes.Box(1f);
        var light = new Vector3(0, 0, -5);
        Assert.False(FacePlanes.Of(mesh).CanLight(Eye, light));

        mesh.Normals = Array.ConvertAll(mesh.Normals, n => -n);
        mesh.MarkChanged();
        Assert.True(FacePlanes.Of(mesh).CanLight(Eye, light));
    }
}

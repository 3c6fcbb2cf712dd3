/*
 * Runs a blood drip through its life in a real scene: it runs down, dries, fades and is destroyed.
 * The tests tick the host and read the dripper's public fields or whether its objects are alive.
 * The drip hangs under a parent, and what happens to that parent at the end depends on whether it
 * is a mere holder or part of the room.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Engine.Rendering.Procedural;
using Greasepaint.Game.Effects;

namespace Greasepaint.Game.Tests.Effects;

/// <summary>A drip that has run, dried and faded removes its own holder, and never the wall or room it hangs under.</summary>
public sealed class WallDripperTests : GameTestBase
{
    private static WallDripper Drip(GameObject parent)
    {
        var drip = new GameObject("Drip", parent.Transform);
        var look = drip.AddComponent<MeshRenderer>();
        look.Mesh = Meshes.Box(0.1f);
        look.Material = new Material();
        var dripper = drip.AddComponent<WallDripper>();
        // Fast, so the whole life of the drip fits in a few seconds.
        dripper.autoDrySpeed = 1f;
        dripper.fadeSpeed = 1f;
        return dripper;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_finished_drip_removes_its_own_holder_but_only_itself_under_a_wall(bool underItsOwnHolder)
    {
        GameObject? parent = null;
        GameObject? drip = null;
        LoadScene(_ =>
        {
            parent = new GameObject(underItsOwnHolder ? "DripHolder" : "Wall");
            // The wall case gives the parent a collider and a second child. The holder has nothing
            // but the drip.
            if (!underItsOwnHolder)
            {
                parent.AddComponent<BoxCollider>();
                new GameObject("Skirting", parent.Transform);
            }
            drip = Drip(parent).GameObject;
        });
        TickSeconds(5f);

        Assert.False(drip.Alive());
        Assert.Equal(!underItsOwnHolder, parent.Alive());
    }

    [Fact]
    public void The_arc_steps_per_frame_and_drying_starts_when_it_has_run_down()
    {
        WallDripper? dripper = null;
        LoadScene(_ => dripper = Drip(new GameObject("DripHolder")));
        Tick(10);
        // Ten frames should add about ten. The margin of a little over one allows for a frame more
        // or less.
        Assert.InRange(dripper!.speedArc, 8.9f, 11.1f);
        Assert.False(dripper.makeBloodDry);
        // Makes a hundred frames in all, by which time the arc has run down and drying has begun.
        Tick(90);
        Assert.True(dripper.makeBloodDry);
        Assert.True(dripper.bloodDryAmount > 0f);
    }
}

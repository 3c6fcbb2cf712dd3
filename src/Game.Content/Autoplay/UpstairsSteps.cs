/*
 * Supplies the upper floor's steps one by one, each a name, a check on the state of the game and a
 * routine that plays the step. The routines are lazy iterators: nothing in them runs until the
 * caller enumerates them, and each passes on what the movement and hand helpers yield, so the
 * caller sets the pace. The order matters, because the picture that takes the offerings is waited
 * for behind the boards, and the knife it gives cuts the ropes. A routine that lacks a required
 * object throws InvalidOperationException, except that absent ropes are skipped.
 */
using System.Numerics;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using Greasepaint.Game.World.Puzzles;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Autoplay;

/// <summary>
/// The upper floor's steps: the reel on the projector, the crowbar on the boards, the three offerings to the
/// crying girl's picture and the knife it gives, the brick column, and the three ropes that hold Derazuv.
/// </summary>
public static class UpstairsSteps
{
    /// <summary>Every order the column's three bricks can be pushed in.</summary>
    public static readonly string[] BrickOrders = ["012", "021", "102", "120", "201", "210"];

    private static readonly string[] Ropes = ["ChestRope", "LapRope", "AnkleRope"];

    public static IEnumerable<NightStep> Of(AutoplayMoves m)
    {
        yield return new("the projector", () => m.Used(Scene1Ids.FilmReel), () => RunTheFilm(m));
        yield return new("the boarded wall", () => m.Used(Scene1Ids.Crowbar), () => TakeTheBoardsOff(m));
        // Each pass has its own variable, so the two lambdas keep the item of their own step even
        // when they run after the loop has moved on.
        foreach (var offering in new[] { Scene1Ids.TeddyBear, Scene1Ids.MusicBox, Scene1Ids.Candle })
            yield return new("the offering of item " + offering, () => m.Used(offering), () => Offer(m, offering));
        yield return new("the knife", () => m.Taken(Scene1Ids.Knife), () => TakeTheKnife(m));
        yield return new("the brick column", HouseWays.ColumnIsDown, () => OpenTheColumn(m));
        yield return new("the ropes", () => m.Used(Scene1Ids.Knife), () => CutTheRopes(m));
    }

    private static IEnumerable<object?> RunTheFilm(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(InTheProjectorRoom)) yield return f;
        var projector = GameObject.Find("Projector") ?? throw new InvalidOperationException("no projector");
        foreach (var f in m.UseOn(projector.Transform.Position, Scene1Ids.FilmReel)) yield return f;
        foreach (var f in m.Hand.Frames(10)) yield return f;
    }

    private static IEnumerable<object?> TakeTheBoardsOff(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BeforeTheBoardedWall)) yield return f;
        var boards = GameObject.Find("BoardedWall") ?? throw new InvalidOperationException("no boarded wall");
        foreach (var f in m.UseOn(boards.Transform.Position + new Vector3(0, 0.2f, 0), Scene1Ids.Crowbar)) yield return f;
        foreach (var f in CryingRoomOpen(m)) yield return f;
    }

    /// <summary>Waits for the crying room beyond the boards to be there.</summary>
    private static IEnumerable<object?> CryingRoomOpen(AutoplayMoves m)
    {
        // Gives up after 600 yields. The count is tested before the search, so a picture that
        // appears during the last yield is only found by the search below.
        for (var i = 0; i < 600 && GameObject.FindObjectOfType<CryingGirlPic>() is null; i++) yield return null;
        if (GameObject.FindObjectOfType<CryingGirlPic>() is null) throw new InvalidOperationException("the crying room never opened");
        foreach (var f in m.Hand.Seconds(1f)) yield return f;
    }

    private static IEnumerable<object?> Offer(AutoplayMoves m, int item)
    {
        // Waits here too, so an offering does not depend on the boards routine having run just
        // before. With the room already open it costs only the one-second pause.
        foreach (var f in CryingRoomOpen(m)) yield return f;
        foreach (var f in m.Legs.GoTo(BeforeThePicture)) yield return f;
        foreach (var f in m.UseOn(PictureCentre, item)) yield return f;
        foreach (var f in m.Hand.Frames(2)) yield return f;
    }

    private static IEnumerable<object?> TakeTheKnife(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BeforeThePicture)) yield return f;
        // The picture shows the knife a few seconds after the last offering.
        for (var i = 0; i < 240 && HouseSteps.LyingPickUp(Scene1Ids.Knife) is null; i++) yield return null;
        // Searches once more, since the loop above can end on its count without looking after its
        // last yield.
        var knife = HouseSteps.LyingPickUp(Scene1Ids.Knife) ?? throw new InvalidOperationException("the picture gave no knife");
        foreach (var f in m.Take(knife)) yield return f;
    }

    /// <summary>Tries the orders of the bricks until the column sinks, as a player would who has not read the clue.</summary>
    private static IEnumerable<object?> OpenTheColumn(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BeforeTheColumn)) yield return f;
        var column = GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>() ?? throw new InvalidOperationException("no brick column");
        // Collected once and reused for all the orders; the search below goes by ID, so the
        // array's own order does not matter.
        var bricks = column.GameObject.GetComponentsInChildren<MoveableBrick>().ToArray();
        foreach (var order in BrickOrders)
        {
            foreach (var c in order)
            {
                // Turns the digit into a brick's ID: '2' - '0' is 2, so "021" pushes bricks 0, 2
                // and 1. The bricks must therefore carry the IDs 0 to 2.
                var brick = Array.Find(bricks, b => b.ID == c - '0') ?? throw new InvalidOperationException($"no brick {c}");
                foreach (var f in m.Hand.Aim(brick.Transform.Position)) yield return f;
                // Checked before the tap, so that a brick hidden behind something else stops the
                // run instead of the press going to another object.
                if (AutoplayMoves.Aimed() != brick.GameObject) throw new InvalidOperationException($"brick {brick.ID} cannot be reached from {m.Hand.Position}");
                foreach (var f in m.Hand.Tap(Game.Player.PlayerActions.Interact)) yield return f;
                foreach (var f in m.Hand.Frames(20)) yield return f;
            }
            // The column is judged only after all three pushes and this pause; testing sooner
            // could start another order while it is still reacting.
            foreach (var f in m.Hand.Seconds(2f)) yield return f;
            if (HouseWays.ColumnIsDown()) break;
        }
        if (!HouseWays.ColumnIsDown()) throw new InvalidOperationException("no order of the bricks opened the column");
        foreach (var f in m.Hand.Seconds(3f)) yield return f;
    }

    private static IEnumerable<object?> CutTheRopes(AutoplayMoves m)
    {
        foreach (var f in m.Legs.GoTo(BeforeDerazuv)) yield return f;
        foreach (var name in Ropes)
        {
            var rope = GameObject.Find(name);
            // Passes over a rope that is missing, already used or inactive, so the routine can be
            // run again with some ropes cut. The null test must come first. An active rope without
            // an InteractableObject does not match the pattern and is still tried.
            if (rope is null || rope.GetComponent<InteractableObject>() is { IsUsed.Value: true } || !rope.ActiveInHierarchy) continue;
            foreach (var f in m.UseOn(rope.Transform.Position, Scene1Ids.Knife)) yield return f;
            foreach (var f in m.Hand.Frames(2)) yield return f;
        }
    }
}

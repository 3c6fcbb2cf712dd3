using System.Numerics;
using Greasepaint.Content.Tour;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;
using Greasepaint.Game.World.Props;
using Greasepaint.Game.World.Puzzles;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// Where to look at the upper floor from: the stairs, the landing's wardrobe, the boarded wall before and after
/// the crowbar, the projector before and after its reel, the crying picture freed, the brick column shut and
/// open, and the killing room. An action that needs an item puts it in the inventory, selects it and uses it on
/// the object as the interact button does.
/// </summary>
public static class Scene1UpstairsViewpoints
{
    private const float Feet = 0.05f;

    private static Vector3 UpFeet(float x, float z) => new(x, FloorY + Feet, z);

    private static Vector3 UpAt(float x, float y, float z) => new(x, FloorY + y, z);

    public static readonly IReadOnlyList<Viewpoint> All =
    [
        new("stairs", new Vector3(1.3f, Feet, StairMidZ), UpAt(TopStepX, 0.6f, StairMidZ)),
        new("landing", UpFeet(8.1f, -6.4f), UpAt(8.6f, 1.0f, StairMidZ)),
        new("boarded-wall", UpFeet(8.3f, -8.2f), UpAt(CorridorEastX, 1.1f, BoardedWallZ)),
        new("crying-room", UpFeet(8.0f, BoardedWallZ), PictureCentre,
            () => UseItem(Scene1Ids.Crowbar, "BoardedWall"), 1.5f),
        new("projector-room", UpFeet(7.1f, -8.2f), UpAt(ProjectorWestX, 1.3f, -9.9f)),
        new("projector-running", UpFeet(6.9f, -8.0f), UpAt(ProjectorWestX, 1.3f, -9.9f),
            () => UseItem(Scene1Ids.FilmReel, "Projector"), 1.5f),
        new("soul-released", UpFeet(8.0f, BoardedWallZ), PictureCentre, FreeTheSoul, 5f),
        new("brick-column", UpFeet(ColumnX, -10.4f), UpAt(ColumnX, 1.1f, CryingNorthZ)),
        new("column-open", UpFeet(ColumnX, -10.2f), UpAt(ColumnX, 0.7f, -14.6f), SolveTheColumn, 4.5f),
        new("killing-room", UpFeet(ColumnX - 0.3f, -12.6f), UpAt(11.6f, 0.8f, -15.6f)),
    ];

    /// <summary>Puts the item in the inventory, selects it and uses it on the named object, as the interact button would.</summary>
    private static void UseItem(int item, string target)
    {
        var inventory = InventoryManager.Instance;
        var use = GameObject.Find(target)?.GetComponent<InteractableObject>();
        if (inventory is null || use is null)
        {
            Log.Warning($"Viewpoint: no inventory or no {target} to use item {item} on.");
            return;
        }
        inventory.CurrentItem.Value = item;
        use.Interact();
    }

    /// <summary>Opens the wall and, once the crying room is there, gives the picture its three offerings.</summary>
    private static void FreeTheSoul()
    {
        UseItem(Scene1Ids.Crowbar, "BoardedWall");
        Engine.Routines.Routines.RunGlobal(OfferWhenLoaded());
    }

    private static IEnumerator<Engine.Routines.Wait> OfferWhenLoaded()
    {
        yield return Engine.Routines.Wait.Until(() => GameObject.FindObjectOfType<PictureOfferings>() is not null);
        var picture = GameObject.FindObjectOfType<PictureOfferings>()!;
        foreach (var item in new[] { Scene1Ids.TeddyBear, Scene1Ids.MusicBox, Scene1Ids.Candle })
        {
            if (InventoryManager.Instance is { } inventory) inventory.CurrentItem.Value = item;
            picture.Interact();
        }
    }

    /// <summary>Pushes the bricks in the drawn order, so the column sinks.</summary>
    private static void SolveTheColumn()
    {
        var column = GameObject.FindObjectOfType<BrickColumnFrontKillingRoom>();
        if (column is null) return;
        foreach (var digit in column.passwordString) column.AddToPass(digit - '0');
    }
}

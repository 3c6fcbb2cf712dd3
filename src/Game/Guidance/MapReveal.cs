using Greasepaint.Engine.Core;
using Greasepaint.Engine.Routines;
using Greasepaint.Game.Guidance.Journal;

namespace Greasepaint.Game.Guidance;

/// <summary>
/// Shows on the map only the rooms the player has entered: it watches where the player stands and tells the
/// journal, which keeps the rooms in the save file, so a continued game keeps its map.
/// </summary>
public sealed class MapReveal : Behaviour
{
    public string playerTag = "Player";

    /// <summary>Frames between two looks at where the player stands.</summary>
    public int everyFrames = 5;

    private readonly List<MapRoom> rooms = new();
    private JournalBook? book;
    private GameObject? player;
    private int frame;

    protected override void OnStart()
    {
        book = GameObject.FindObjectOfType<JournalBook>();
        player = GameObject.FindWithTag(playerTag);
        rooms.AddRange(GameObject.FindObjectsOfType<MapRoom>(includeInactive: true));
        foreach (var room in rooms) room.Reveal(book.Alive() && book.HasEntered(room.roomId));
        Look();
        Ulti.StartFrameDriver(this, MyUpdate);
    }

    public void MyUpdate()
    {
        if (++frame % everyFrames == 0) Look();
    }

    private void Look()
    {
        if (!player.Alive() || !book.Alive()) return;
        var at = player.Transform.Position;
        for (var i = 0; i < rooms.Count; i++)
        {
            var room = rooms[i];
            if (!room.Alive() || !room.Contains(at) || book.HasEntered(room.roomId)) continue;
            book.RoomEntered(room.roomId);
            room.Reveal(true);
        }
    }
}

using System.Numerics;
using Greasepaint.Content;
using Greasepaint.Content.Interface;
using Greasepaint.Content.Sounds;
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Effects.Captions;

namespace Greasepaint.Game.Tests.Effects;

/// <summary>
/// The hunter's "near" and "far": whether it could reach the player within three seconds at its chase speed, by the
/// way it would walk, not the straight line. The player stands at the origin looking along -Z; the clown stands
/// still 3 to 6 m ahead, breathing and droning, with walls and waypoints laid out per case.
/// </summary>
public sealed class CaptionDistanceTests : GameTestBase
{
    private const string Drone = "[Ragged breathing and a low drone, ahead, ";

    /// <summary>A door on a link, open or shut to everyone.</summary>
    private sealed class TestDoor(bool open) : INavGate
    {
        public bool IsPassableFor(string agentTag) => open;

        public void RequestPassage(GameObject agent) { }
    }

    public enum Layout { OpenFloor, WallAcross, Corridor, DoorwayOpen, DoorwayShut }

    public static TheoryData<string, Layout, int, float, float, string> Placements => new()
    {
        // What, layout, mode, clown metres ahead, the clown's true way in metres, the word.
        { "behind a wall: 3 m in a straight line, 21 m by the way round", Layout.WallAcross, StaticIndexOfZerovazav.Adult, 3f, 21f, "far" },
        { "down a straight corridor, Adult (7.2 m in 3 s)", Layout.Corridor, StaticIndexOfZerovazav.Adult, 6f, 6f, "near" },
        { "down the same corridor, Baby (5.4 m in 3 s)", Layout.Corridor, StaticIndexOfZerovazav.Baby, 6f, 6f, "far" },
        { "the same corridor, a little nearer, Baby", Layout.Corridor, StaticIndexOfZerovazav.Baby, 5f, 5f, "near" },
        { "behind a wall, by an open doorway beside the player", Layout.DoorwayOpen, StaticIndexOfZerovazav.Adult, 3f, 2f + 2f * MathF.Sqrt(2.5f), "near" },
        { "behind a wall, the doorway's door shut to it", Layout.DoorwayShut, StaticIndexOfZerovazav.Adult, 3f, float.PositiveInfinity, "far" },
        { "Nightmare, the long way round still within 3 s (15 m)", Layout.WallAcross, StaticIndexOfZerovazav.Nightmare, 3f, 21f, "far" },
        { "Nightmare, 6 m of open floor", Layout.OpenFloor, StaticIndexOfZerovazav.Nightmare, 6f, 6f, "near" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void The_hunters_word_follows_its_way_to_the_player(string what, Layout layout, int mode, float ahead, float way, string word)
    {
        StaticIndexOfZerovazav.modeGame = mode;
        ContentBoot.Initialize();
        ClownPresence presence = null!;
        CaptionChannel channel = null!;
        LoadScene(_ =>
        {
            var player = new GameObject("Player") { Tag = "Player" };
            // The player's own body is no wall between the clown and them.
            var capsule = player.AddComponent<CharacterController>();
            capsule.Height = 1.8f;
            capsule.Radius = 0.3f;
            capsule.Center = new Vector3(0, 0.9f, 0);
            var eye = new GameObject("Eye", player.Transform);
            eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            eye.AddComponent<Camera>();
            eye.AddComponent<AudioListener>();
            var graph = new GameObject("Waypoints").AddComponent<NavigationGraph>().Graph;
            Lay(layout, graph);

            var body = new GameObject("Clown") { Tag = "Enemy" };
            body.Transform.Position = new Vector3(0, 0, -ahead);
            body.AddComponent<NavAgent>();
            presence = body.AddComponent<ClownPresence>();
            presence.droneClip = SoundLibrary.Get("ClownNear");
            channel = CaptionStrip.Build();
        });
        TickSeconds(0.5f);

        var measured = presence.Reach!.WayMetres;
        if (float.IsPositiveInfinity(way)) Assert.True(float.IsPositiveInfinity(measured), $"{what}: a way of {measured:0.00} m through a shut door");
        else Assert.True(MathF.Abs(measured - way) < 0.05f, $"{what}: measured {measured:0.00} m, the way is {way:0.00} m");
        var line = Enumerable.Range(0, CaptionStrip.LineCount).Select(channel.LineText).FirstOrDefault(t => t.StartsWith(Drone, StringComparison.Ordinal));
        Assert.Equal(Drone + word + "]", line);
    }

    private static void Wall(float fromX, float toX, float z) =>
        Box(new Vector3((fromX + toX) / 2f, 1.4f, z), new Vector3(toX - fromX, 2.8f, 0.2f));

    private static void Box(Vector3 centre, Vector3 size)
    {
        var go = new GameObject("Wall");
        go.Transform.Position = centre;
        go.AddComponent<BoxCollider>().Size = size;
    }

    private static void Lay(Layout layout, NavGraph graph)
    {
        switch (layout)
        {
            case Layout.WallAcross:
                // A wall 16 m long between them; the way goes round its end, 9 m to the side.
                Wall(-8f, 8f, -1.5f);
                graph.Connect(graph.AddNode("ClownSide", new Vector3(9, 0, -3)), graph.AddNode("PlayerSide", new Vector3(9, 0, 0)));
                break;
            case Layout.Corridor:
                // Walls on both sides, and a waypoint at each end the straight way has no need of.
                Box(new Vector3(-1f, 1.4f, -3.5f), new Vector3(0.2f, 2.8f, 10f));
                Box(new Vector3(1f, 1.4f, -3.5f), new Vector3(0.2f, 2.8f, 10f));
                graph.Connect(graph.AddNode("Far", new Vector3(0, 0, -8)), graph.AddNode("Near", new Vector3(0, 0, 1)));
                break;
            case Layout.DoorwayOpen or Layout.DoorwayShut:
                // The wall between them has a doorway a metre wide, 1 to 2 m to the right.
                Wall(-8f, 1f, -1.5f);
                Wall(2f, 8f, -1.5f);
                graph.Connect(graph.AddNode("Beyond", new Vector3(1.5f, 0, -2.5f)), graph.AddNode("Before", new Vector3(1.5f, 0, -0.5f)),
                    new TestDoor(layout == Layout.DoorwayOpen));
                break;
        }
    }
}

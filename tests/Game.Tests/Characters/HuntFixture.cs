using System.Numerics;
using Greasepaint.Content.Characters;
using Greasepaint.Engine.AI;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Physics;
using Greasepaint.Engine.Player;
using Greasepaint.Engine.Rendering;
using Greasepaint.Game.Characters;
using Greasepaint.Game.Core;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.Characters;

/// <summary>
/// A flat floor with whatever the test adds, a player (capsule, controller, crouch, footsteps as noises, a torch
/// that may be on or off, on the sensed layer) and one clown built as the house builds them, woken at once.
/// </summary>
public sealed class HuntFixture
{
    public GameObject Player = null!;
    public FirstPersonController Walker = null!;
    public PlayerDie Lives = null!;
    public Light Torch = null!;
    public GameObject Clown = null!;
    public BehaviorTree Tree = null!;
    public NavAgent Agent = null!;
    public ClownZerovazav Zerovazav = null!;
    public NavGraph Graph = null!;

    public static BoxCollider Box(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = centre;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>Builds inside a scene builder: floor, player at <paramref name="playerAt"/> facing <paramref name="playerYaw"/>, clown at <paramref name="clownAt"/>.</summary>
    public void Build(Vector3 playerAt, float playerYaw, Vector3 clownAt, float clownYaw, float floorSize = 80f)
    {
        Box("Floor", new Vector3(0, -0.5f, 0), new Vector3(floorSize, 1, floorSize));
        Graph = new GameObject("Waypoints").AddComponent<NavigationGraph>().Graph;

        Player = new GameObject("Player") { Tag = "Player", Layer = PlayerSettingLayer.TargetLayer };
        Player.Transform.Position = playerAt;
        Player.Transform.Rotation = Engine.Mathematics.MathX.Euler(0, playerYaw, 0);
        var capsule = Player.AddComponent<CharacterController>();
        capsule.Height = 1.8f;
        capsule.Radius = 0.3f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        Walker = Player.AddComponent<FirstPersonController>();
        Walker.WalkSpeed = 2.5f;
        Walker.RunSpeed = 4f;
        Player.AddComponent<PlayerUpDown>();
        Player.AddComponent<PlayerNoise>();
        Player.AddComponent<PlayerSettingLayer>();
        Player.AddComponent<PlayerSettingMode>();
        Lives = Player.AddComponent<PlayerDie>();
        var torch = new GameObject("Flashlight", Player.Transform);
        torch.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
        Torch = torch.AddComponent<Light>();
        Torch.Type = LightType.Spot;
        Torch.Intensity = 2f;
        Torch.Range = 14f;

        Clown = ClownBuilder.Build("Clown", clownAt, clownYaw, Player, new ClownLook(), keyItem: 7);
        Clown.SetActive(true);
    }

    /// <summary>After the scene was loaded: the parts of the clown, and the game controller the states go through.</summary>
    public void Find()
    {
        Tree = Clown.GetComponent<BehaviorTree>()!;
        Agent = Clown.GetComponent<NavAgent>()!;
        Zerovazav = Clown.GetComponent<ClownZerovazav>()!;
    }

    /// <summary>Lives taken so far (a new game: the player starts with the mode's lives).</summary>
    public int Deaths => ModeLives.For(StaticIndexOfZerovazav.modeGame, GameConfig.DefaultLives) - Lives.playerLives;

    public float FlatDistance
    {
        get
        {
            var d = Player.Transform.Position - Clown.Transform.Position;
            return new Vector2(d.X, d.Z).Length();
        }
    }

    /// <summary>The branch of the hunting tree now running: 0 dead, 1 caught, 2 chase, 3 search, 4 investigate, 5 patrol; -1 none.</summary>
    public int RunningBranch
    {
        get
        {
            if (Tree.Root is not Selector root) return -1;
            for (var i = 0; i < root.Children.Length; i++)
                if (root.Children[i].IsRunning) return i;
            return -1;
        }
    }

    public static void Hide(bool hiding) =>
        GameController.playerState.Value = hiding ? PlayerState.Hiding : PlayerState.Normal;
}

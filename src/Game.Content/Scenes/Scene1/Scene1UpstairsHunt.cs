using System.Numerics;
using Greasepaint.Content.Characters;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Navigation;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Characters;
using Greasepaint.Game.World;
using static Greasepaint.Content.Scenes.Scene1.Scene1UpstairsLayout;

namespace Greasepaint.Content.Scenes.Scene1;

/// <summary>
/// The hunt upstairs: a third clown waiting at the far end of the upstairs corridor. Its ways (up the stairs, along
/// the corridor, into the projector room, and once the boards are off and the column is down through the crying
/// room into the killing room) are the house's plan's, made with the ground floor's.
/// A clown chases and catches only a player on its own floor (its height check), so a clown downstairs does not
/// come for a player upstairs by sight: it comes up after the footsteps it hears from there, by its patrol, or
/// by searching where it last saw them on the stairs. The clown woken upstairs is the one that is already there.
/// </summary>
public static class Scene1UpstairsHunt
{
    /// <summary>The upstairs spawn point: the north end of the upstairs corridor, out of sight of the front hall and over 12 m from it.</summary>
    public static readonly Vector3 UpstairsSpawn = Up(8.4f, CorridorNorthZ + 0.8f);

    public static void Build(Scene scene)
    {
        var hunt = Root(scene, "Hunt");
        if (hunt is null) return;
        BuildClown(hunt, Root(scene, "Player"));
    }

    private static GameObject? Root(Scene scene, string name)
    {
        foreach (var root in scene.GetRootObjects())
            if (root.Name == name) return root;
        return null;
    }

    private static void BuildClown(GameObject hunt, GameObject? player)
    {
        var spawner = hunt.GetComponentInChildren<SpawnClown>();
        if (spawner is null) return;
        // Facing back down the corridor, towards the stairs the player comes up.
        var clown = ClownBuilder.Build("ClownUpstairs", UpstairsSpawn, 180f, player, new ClownLook(), Scene1Ids.CellarKey);
        clown.Transform.SetParent(hunt.Transform);
        spawner.positionSpawns.Add(clown);
    }
}

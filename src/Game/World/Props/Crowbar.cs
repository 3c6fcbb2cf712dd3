using Greasepaint.Engine.Core;
using Greasepaint.Engine.Scenes;
using Greasepaint.Game.Core;

namespace Greasepaint.Game.World.Props;

/// <summary>
/// The crowbar's work on the boarded wall: the hidden room behind it is added on top of the level. The room is
/// asked for only while it is neither loaded nor on its way, so a use replayed on a restore (or twice in one
/// frame) never builds a second copy of it.
/// </summary>
public sealed class Crowbar : Behaviour
{
    public string sceneName = SceneNames.CryingRoom;

    private SceneLoadOperation? loading;

    public void LoadCryingRoom()
    {
        var scenes = Runtime.Scenes;
        if (scenes.GetSceneByName(sceneName) is not null) return;
        if (loading is { IsDone: false, IsValid: true }) return;
        loading = scenes.LoadSceneAsync(sceneName, LoadMode.Additive);
    }
}

using Greasepaint.Content;
using Greasepaint.Content.Scenes.Scene1;
using Greasepaint.Engine.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.Scenes;

/// <summary>The game's content booted and the house built and started, with a pilot that plays through the player's inputs.</summary>
public abstract class Scene1TestBase : GameTestBase
{
    protected Scene1Pilot LoadLevel()
    {
        ContentStart.Load(Host, Scene1Builder.Name, 5);
        return new Scene1Pilot(Host);
    }

    protected static Door DoorNamed(string name) =>
        GameObject.Find(name)?.GetComponent<Door>() ?? throw new InvalidOperationException($"no door {name}");
}

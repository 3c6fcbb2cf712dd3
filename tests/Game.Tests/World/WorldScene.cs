using Greasepaint.Engine.Core;
using Greasepaint.Engine.UI;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.Player;

namespace Greasepaint.Game.Tests.World;

/// <summary>The managers a level's objects talk to: the inventory and the message line.</summary>
public sealed class WorldScene
{
    public InventoryManager Inventory { get; private set; } = null!;
    public TextMessageControl Messages { get; private set; } = null!;
    public TextLabel MessageText { get; private set; } = null!;

    /// <summary>Adds both managers to the scene being built.</summary>
    public static WorldScene Build()
    {
        var scene = new WorldScene();
        scene.Inventory = new GameObject("Inventory").AddComponent<InventoryManager>();
        var line = new GameObject("MessageLine");
        line.AddComponent<Canvas>();
        var text = new GameObject("Text", line.Transform);
        scene.MessageText = text.AddComponent<TextLabel>();
        scene.Messages = line.AddComponent<TextMessageControl>();
        scene.Messages.messageTextItem = scene.MessageText;
        return scene;
    }
}

/*
 * Checks what picking up a key does to the inventory, the sound log, the event, the message line
 * and the key itself. Build loads the scene and steps one frame; the theory then interacts and
 * steps another before it looks at the results.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Game.Core;
using Greasepaint.Game.Inventory;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.World;

public sealed class PickableObjectTests : GameTestBase
{
    private WorldScene world = null!;
    private int picked;

    private PickableObject Build(int id, PickableObject.Option behaviour)
    {
        PickableObject? pickable = null;
        LoadScene(_ =>
        {
            world = WorldScene.Build();
            new GameObject("Audio").AddComponent<AudioManager>();
            pickable = new GameObject("Key").AddComponent<Key>();
            pickable.ID = id;
            pickable.OnPickBehavior = behaviour;
            pickable.textMessage = "Got it";
            pickable.OnPick.AddListener(() => picked++);
        });
        Tick();
        return pickable!;
    }

    /// <summary>
    /// Id 4 is carried and selected, and the key is destroyed. Id -1 grants nothing, so the list
    /// stays empty and the selection -1, yet sound, event and message still come.
    /// </summary>
    [Theory]
    [InlineData(4, PickableObject.Option.Destroy, "4", 4, false)]
    [InlineData(-1, PickableObject.Option.None, "", -1, true)]
    public void Picking_up_grants_and_selects_the_item_with_sound_event_and_message(
        int id, PickableObject.Option behaviour, string carried, int selected, bool stays)
    {
        var pickable = Build(id, behaviour);
        // Build sets no layer, so the pickable has put itself on this one by the end of its first
        // frame.
        Assert.Equal(InteractionLayers.Interaction, pickable.GameObject.Layer);

        pickable.Interact();
        Tick();

        Assert.Equal(carried, string.Join(",", world.Inventory.CurrentItemList));
        Assert.Equal(selected, world.Inventory.CurrentItem.Value);
        Assert.Equal(1, picked);
        Assert.True(Log.Contains("Sound: PickupSFX"));
        Assert.Equal("Got it", world.MessageText.Text);
        Assert.Equal(stays, pickable.GameObject.Alive());
    }
}

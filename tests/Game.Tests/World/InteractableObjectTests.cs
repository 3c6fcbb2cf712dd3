/*
 * Checks how a lever answers Interact, and what a second use repeats. Build loads a scene with the
 * managers, an audio manager and one lever, hooks the lever's events to the counters, and steps a
 * frame before handing it over. The tests then interact and compare the counters, the recorded
 * sounds, the carried items and the message line. Counters and sound player are instance fields,
 * so they start fresh for each case, as xunit creates a new instance per case.
 */
using Greasepaint.Engine.Audio;
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Physics;
using Greasepaint.Game.Core;
using Greasepaint.Game.Tests.Core;
using Greasepaint.Game.World;

namespace Greasepaint.Game.Tests.World;

public sealed class InteractableObjectTests : GameTestBase
{
    private readonly RecordingSoundPlayer sounds = new();
    private WorldScene world = null!;
    private int used;
    private int refused;
    private int usedNotices;

    private InteractableObject Build(int id, ItemBase.Option option)
    {
        SoundManager.Player = sounds;
        InteractableObject? lever = null;
        LoadScene(_ =>
        {
            world = WorldScene.Build();
            new GameObject("Audio").AddComponent<AudioManager>();
            var go = new GameObject("Lever");
            go.AddComponent<BoxCollider>();
            lever = go.AddComponent<InteractableObject>();
            lever.ID = id;
            lever.OnUseOption = option;
            lever.onUseSound = new AudioClip("creak", new float[441], 44100);
            lever.localizeMessageWhenLock = "needs.item";
            lever.TextMessageOnSuccess = "done.text";
            lever.OnUse.AddListener(() => used++);
            lever.OnLocked.AddListener(() => refused++);
        });
        Tick();
        // Only true values are counted, so a notice carrying false would add nothing to
        // usedNotices.
        lever!.IsUsed.Subscribe(lever, isUsed => usedNotices += isUsed ? 1 : 0);
        // Leaves 3 and 5 carried, in that order. Selecting one of them again adds no duplicate,
        // which is why the untouched list reads "3,5".
        world.Inventory.ChangeCurrentItem(3);
        world.Inventory.ChangeCurrentItem(5);
        return lever;
    }

    // The success text belongs to objects that need no item; a refusal changes nothing but the message line.
    [Theory]
    [InlineData(5, 3, ItemBase.Option.Destroy, false, "3,5", "needs.item")]
    [InlineData(5, 5, ItemBase.Option.Destroy, true, "3", "")]
    [InlineData(5, 5, ItemBase.Option.None, true, "3,5", "")]
    [InlineData(-1, 3, ItemBase.Option.Destroy, true, "3,5", "done.text")]
    public void The_status_check_uses_or_refuses_as_the_selected_item_says(
        int id, int selected, ItemBase.Option option, bool uses, string carried, string message)
    {
        var lever = Build(id, option);
        world.Inventory.ChangeCurrentItem(selected);

        lever.Interact();

        Assert.Equal(uses, lever.IsUsed.Value);
        Assert.Equal(uses ? 1 : 0, used);
        Assert.Equal(uses ? 0 : 1, refused);
        Assert.Equal(uses ? ["effect creak 1"] : [], sounds.Calls);
        Assert.Equal(carried, string.Join(",", world.Inventory.CurrentItemList));
        Assert.Equal(message, world.MessageText.Text);
    }

    [Fact]
    public void A_second_use_repeats_its_effects_but_is_used_tells_its_watchers_once_and_the_collider_goes()
    {
        var lever = Build(-1, ItemBase.Option.Destroy);
        lever.destroyCollider = InteractableObject.DestroyCollider.Yes;

        lever.Interact();
        Tick();
        // Called directly, so the missing collider cannot stop it. IsUsed is already true by now,
        // hence two uses and two sounds but one notice.
        lever.Interact();

        Assert.Equal(2, used);
        Assert.Equal(2, sounds.Calls.Count);
        Assert.Equal(1, usedNotices);
        Assert.Null(lever.GetComponent<Collider>());
        Assert.Equal("3,5", string.Join(",", world.Inventory.CurrentItemList));
    }
}

/*
 * Checks how long a message stays on screen, counted in game time. The constructor loads a
 * WorldScene, and each test sets messages, advances the clock and reads the label.
 */
using Greasepaint.Engine.Timing;
using Greasepaint.Game.Tests.World;

namespace Greasepaint.Game.Tests.Player;

public sealed class TextMessageControlTests : GameTestBase
{
    private readonly WorldScene world;

    public TextMessageControlTests()
    {
        WorldScene? built = null;
        LoadScene(_ => built = WorldScene.Build());
        world = built!;
        Tick();
    }

    [Fact]
    public void A_second_message_is_not_cut_short_by_the_first_ones_timer()
    {
        world.Messages.SetTextMessage("first");
        TickSeconds(3f);
        world.Messages.SetTextMessage("second");

        // This is 5.5 s after the first message but 2.5 s after the second, so a timer left over
        // from the first would already have cleared the text.
        TickSeconds(2.5f);
        Assert.Equal("second", world.MessageText.Text);

        TickSeconds(3f);
        Assert.Equal("", world.MessageText.Text);
        Assert.False(world.Messages.canvasParent!.Enabled);
    }

    [Fact]
    public void A_paused_game_holds_the_message()
    {
        world.Messages.SetTextMessage("held");
        Time.TimeScale = 0;
        // Ten seconds at time scale 0 use up none of the message's time; 5.1 s at normal speed
        // then end it.
        TickSeconds(10f);
        Assert.Equal("held", world.MessageText.Text);

        Time.TimeScale = 1;
        TickSeconds(5.1f);
        Assert.Equal("", world.MessageText.Text);
    }
}

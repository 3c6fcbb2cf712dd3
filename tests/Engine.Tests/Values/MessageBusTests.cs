/*
 * Checks how MessageBus delivers messages: by name and in order of adding, with listeners that
 * leave or throw during a send, with data of the wrong type, and across runtimes. Listeners record
 * what they hear in a local list or counter, which is then compared with the expected deliveries.
 */
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Hosting;
using Greasepaint.Engine.Values;

namespace Greasepaint.Engine.Tests.Values;

public sealed class MessageBusTests : EngineTestBase
{
    [Fact]
    public void Messages_reach_the_listeners_of_their_type_only_in_the_order_they_were_added()
    {
        var got = new List<string>();
        MessageBus.AddListener<int>("GuideEvent", id => got.Add("a" + id));
        MessageBus.AddListener<int>("GuideEvent", id => got.Add("b" + id));
        MessageBus.AddListener<int>("Other", id => got.Add("other" + id));
        MessageBus.Send("GuideEvent", 4);
        Assert.Equal(new[] { "a4", "b4" }, got);
    }

    [Fact]
    public void A_listener_removed_during_a_send_still_hears_that_send_and_none_after_and_a_throwing_one_spares_the_rest()
    {
        var got = new List<int>();
        // Declared before First, which captures it, and assigned before any send, so First never
        // passes null.
        Action<int>? second = null;
        void First(int v)
        {
            got.Add(v);
            MessageBus.RemoveListener("m", second!);
        }
        second = v => got.Add(v * 10);
        MessageBus.AddListener<int>("m", _ => throw new InvalidOperationException("bad listener"));
        MessageBus.AddListener<int>("m", First);
        MessageBus.AddListener("m", second);
        MessageBus.Send("m", 1);
        MessageBus.Send("m", 2);
        // The first send gives 1 from First, then 10 from the listener it has just removed; the
        // second gives only 2. The throwing listener, added first, stops neither.
        Assert.Equal(new[] { 1, 10, 2 }, got);
        Assert.True(Log.Contains("bad listener"));
        MessageBus.RemoveListener<int>("m", First);
        // Only the throwing listener is left: an exception does not unsubscribe it.
        Assert.Equal(1, MessageBus.ListenerCount("m"));
    }

    [Fact]
    public void Sending_data_of_another_kind_than_the_type_carries_is_an_error_that_names_both()
    {
        MessageBus.AddListener<int>("GuideEvent", _ => { });
        var e = Assert.Throws<InvalidOperationException>(() => MessageBus.Send("GuideEvent", "text"));
        Assert.Contains("Int32", e.Message);
        Assert.Contains("String", e.Message);
    }

    [Fact]
    public void Each_runtime_has_its_own_listeners()
    {
        var heard = 0;
        MessageBus.AddListener<int>("GuideEvent", _ => heard++);
        // Kept because building the second host makes its runtime the current one, which the bus
        // then uses.
        var first = EngineRuntime.Current;
        using (var other = new HeadlessHost(seed: 2))
        {
            MessageBus.Send("GuideEvent", 1);
            Assert.Equal(0, MessageBus.ListenerCount("GuideEvent"));
        }
        // Without this the last send would not reach the first runtime's listener. The count of 1
        // also shows that the send inside the block missed it.
        EngineRuntime.Current = first;
        MessageBus.Send("GuideEvent", 1);
        Assert.Equal(1, heard);
    }
}

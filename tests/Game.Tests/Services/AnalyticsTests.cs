/*
 * Checks the analytics events by reading back the JSON lines they leave in the data folder and
 * comparing them whole, with the clock fixed. Events sent through the static methods of
 * AnalyticsManager need no scene, while senders, items and the manager's own start-up are tested
 * as components in one. The start-up is asynchronous, so those tests tick once to get it going and
 * then await StartUp before they look at the results. UnavailableSdk takes the place of the SDK to
 * make its dependency check fail.
 */
using Greasepaint.Engine.Core;
using Greasepaint.Engine.Diagnostics;
using Greasepaint.Engine.Timing;
using Greasepaint.Game.Services;

namespace Greasepaint.Game.Tests.Services;

public sealed class AnalyticsTests : GameTestBase
{
    /// <summary>
    /// Has to be set before an event goes out, because Line spells out this very time, down to the
    /// 250 milliseconds.
    /// </summary>
    public AnalyticsTests() => Host.Runtime.WallClock = new FixedWallClock(new DateTime(2024, 3, 1, 12, 30, 5, 250, DateTimeKind.Utc));

    /// <summary>
    /// ReadAllLines throws when the file is missing, so a test in which nothing was sent fails
    /// here.
    /// </summary>
    private string[] Lines() => File.ReadAllLines(Path.Combine(DataFolder, AnalyticsEventFile.FileName));

    /// <summary>
    /// The exact text, with the order of the properties and no spaces. The id goes in unescaped, so
    /// it must not hold quotes or backslashes.
    /// </summary>
    private static string Line(string id) => "{\"time\":\"2024-03-01T12:30:05.250Z\",\"event\":\"" + id + "\"}";

    /// <summary>
    /// The ids do not follow the method names letter for letter: AdultMOde sends AdultMode and
    /// SaveDerazuv sends Save_Derazuv. Renaming a method must leave its id alone.
    /// </summary>
    public static TheoryData<Action, string> FixedEvents => new()
    {
        { AnalyticsManager.SaveDerazuv, "Save_Derazuv" },
        { AnalyticsManager.GhostMode, "GhostMode" },
        { AnalyticsManager.BabyMode, "BabyMode" },
        { AnalyticsManager.AdultMOde, "AdultMode" },
        { AnalyticsManager.NightMareMode, "NightMareMode" },
        { AnalyticsManager.RelaxMode, "RelaxMode" },
        { AnalyticsManager.DieEvent, "Die_Event" },
        { () => AnalyticsManager.SendEvent("ondie"), "ondie" },
    };

    [Theory]
    [MemberData(nameof(FixedEvents))]
    public void Events_go_out_byte_for_byte_without_a_manager(Action send, string id)
    {
        send();

        Assert.Equal([Line(id)], Lines());
        // A JSON-lines reader takes the first line as JSON: no byte-order mark before it.
        Assert.Equal((byte)'{', File.ReadAllBytes(Path.Combine(DataFolder, AnalyticsEventFile.FileName))[0]);
    }

    [Fact]
    public void The_relax_event_also_leaves_its_trace_line()
    {
        AnalyticsManager.RelaxMode();
        // The trace text has a capital O where the event id has a small one, and the comparison is
        // exact.
        Assert.Contains(Log.Lines, l => l.Text == "RelaxMOde");
    }

    [Fact]
    public void Senders_send_their_key_and_items_their_object_name()
    {
        AnalyticEventSender sender = null!;
        AnalyticEventItem item = null!;
        LoadScene(_ =>
        {
            sender = new GameObject("Bell").AddComponent<AnalyticEventSender>();
            sender.eventKey = "Passcode_2";
            item = new GameObject("RedKey").AddComponent<AnalyticEventItem>();
            // Set only to show that it is not sent: the item's line has to carry RedKey, the name
            // of its object.
            item.eventKey = "ignored";
        });
        Tick();

        sender.OnSendEventKey();
        item.OnSendEventKey();

        Assert.Equal([Line("Passcode_2"), Line("RedKey")], Lines());
    }

    [Fact]
    public async Task A_second_manager_leaves_one_alive_and_the_app_open_event_is_logged_once()
    {
        AnalyticsManager first = null!, second = null!;
        LoadScene(_ => first = new GameObject("Analytics").AddComponent<AnalyticsManager>());
        Tick();
        // Awaited before the next scene loads, so that the first manager's app-open event is
        // complete by the time the second appears.
        await first.StartUp!;
        LoadScene(_ => second = new GameObject("Analytics").AddComponent<AnalyticsManager>());
        Tick(2);

        // The first manager outlives the change of scene and the newcomer goes. Its StartUp stays
        // null, so it never began a start-up that could log the event again.
        Assert.True(first.Alive());
        Assert.False(second.Alive());
        Assert.Null(second.StartUp);
        Assert.True(first.IsInitialized);
        Assert.Same(AnalyticsServices.Sdk, first.app);
        Assert.Equal([Line(LocalAnalytics.AppOpenEvent)], Lines());
    }

    /// <summary>
    /// Three ways for the check to fail: a status that is not available, a faulted task and a
    /// cancelled one. FromCanceled demands a token that is already cancelled, hence the true. The
    /// text is what the error line has to contain.
    /// </summary>
    public static TheoryData<Func<Task<AnalyticsDependencyStatus>>, string> FailedChecks => new()
    {
        { () => Task.FromResult(AnalyticsDependencyStatus.UnavailableMissing), "UnavailableMissing" },
        { () => Task.FromException<AnalyticsDependencyStatus>(new IOException("no services")), "no services" },
        { () => Task.FromCanceled<AnalyticsDependencyStatus>(new CancellationToken(true)), "Canceled" },
    };

    [Theory]
    [MemberData(nameof(FailedChecks))]
    public async Task A_failed_dependency_check_is_logged_with_its_reason_and_events_still_go_out(
        Func<Task<AnalyticsDependencyStatus>> check, string reason)
    {
        AnalyticsServices.Sdk = new UnavailableSdk(check);
        AnalyticsManager manager = null!;
        LoadScene(_ => manager = new GameObject("Analytics").AddComponent<AnalyticsManager>());
        Tick();
        // A faulted or cancelled check has to be caught within the start-up; if it came through,
        // this await would throw and end the test.
        await manager.StartUp!;

        AnalyticsManager.DieEvent();

        Assert.Null(manager.app);
        Assert.False(manager.IsInitialized);
        Assert.Contains(Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains(reason));
        Assert.Equal([Line("Die_Event")], Lines());
    }

    [Fact]
    public void The_remote_config_flag_tells_its_current_value_and_then_only_changes()
    {
        var seen = new List<bool>();
        NotificationRemoteConfigHelper helper = null!;
        LoadScene(_ => helper = new GameObject("Remote").AddComponent<NotificationRemoteConfigHelper>());
        // Subscribing passes on the current value at once, which gives the false. The first call
        // below adds true, and the second changes nothing and so adds nothing.
        NotificationRemoteConfigHelper.isRemoteDataReady.Subscribe(helper, seen.Add);

        helper.SendMessageOnNotificationRemoteConfigSuccess();
        helper.SendMessageOnNotificationRemoteConfigSuccess();

        Assert.Equal([false, true], seen);
    }

    /// <summary>
    /// Hands out the check it was given and throws from its other members, so a manager that went
    /// on to use the SDK after a failed check would run into an exception.
    /// </summary>
    private sealed class UnavailableSdk(Func<Task<AnalyticsDependencyStatus>> check) : IAnalyticsSdk
    {
        public object DefaultInstance => throw new InvalidOperationException("not ready");

        public Task<AnalyticsDependencyStatus> CheckAndFixDependenciesAsync() => check();

        public void LogAppOpen() => throw new InvalidOperationException("not ready");
    }
}

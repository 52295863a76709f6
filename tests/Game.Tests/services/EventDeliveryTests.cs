/*
 * Follows analytics events from the logging call to an HTTP collector and checks what stays on
 * disk in between. Tests that need delivery point the endpoint preference at an EventCollector
 * before StartServices, send events, and step the host until the collector, the log or the outbox
 * file shows the expected state. Counts filter on level_start because start-up sends records of
 * its own.
 */
using Engine;
using Engine.Tests.Services;

namespace Game.Tests.Services;

public sealed class EventDeliveryTests : ServicesTest
{
    /// <summary>
    /// Unsent records wait in this file, one JSON record per line. It is gone once everything is
    /// delivered, so its absence is the sign of an empty queue.
    /// </summary>
    private static string Outbox => Path.Combine(Application.persistentDataPath, EventChannel.Folder, AnalyticsService.ChannelName + ".outbox.jsonl");

    private void SendLevels(int count)
    {
        // The index is zero-based and the logged level is one higher, so SendLevels(200) ends with
        // an event for level 200.
        for (int i = 0; i < count; i++) Analytics.LevelStart(i);
    }

    [Fact]
    public void Events_are_sent_in_batches_and_leave_the_outbox()
    {
        using var collector = new EventCollector();
        Prefs.SetString(AnalyticsService.Endpoint.StoreKey, collector.Url);
        StartServices();

        // Five more than one batch holds, so the events need at least two requests.
        SendLevels(EventUploader.BatchSize + 5);

        Assert.True(host.StepUntil(() => collector.AcceptedNames().Count(n => n == "level_start") == EventUploader.BatchSize + 5));
        Assert.True(collector.Accepted.All(b => b.Count <= EventUploader.BatchSize));
        Assert.True(host.StepUntil(() => !File.Exists(Outbox)));
        // Delivery empties the outbox only; the local log still holds each level event once.
        Assert.Equal(EventUploader.BatchSize + 5, LoggedEvents.AnalyticsNames().Count(n => n == "level_start"));
    }

    [Fact]
    public void Events_wait_on_disk_while_offline_and_go_out_when_the_network_returns()
    {
        using var collector = new EventCollector();
        Prefs.SetString(AnalyticsService.Endpoint.StoreKey, collector.Url);
        bool online = false;
        // The delegate reads the local variable at each call, so setting online later changes the
        // answer without a restart.
        world.App.reachability = () => online ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
        StartServices();

        SendLevels(3);
        // Waiting past FlushSeconds shows that the missing network, and not the timer, holds the
        // events back.
        host.Advance(EventUploader.FlushSeconds + 10f);
        Assert.Equal(0, collector.Requests);
        Assert.Contains(File.ReadAllLines(Outbox), l => l.Contains("\"level_start\""));
        Assert.True(world.Log.Contains("sending", LogLevel.Warning));

        online = true;
        Assert.True(host.StepUntil(() => collector.AcceptedNames().Count(n => n == "level_start") == 3, 30));
    }

    [Fact]
    public void A_failed_send_keeps_the_events_and_tries_again_later()
    {
        using var collector = new EventCollector { Status = 503 };
        Prefs.SetString(AnalyticsService.Endpoint.StoreKey, collector.Url);
        StartServices();
        SendLevels(EventUploader.BatchSize);
        // Both sides are awaited: the collector counts a request before it answers, while Failures
        // rises only once the client has handled the failed send.
        Assert.True(host.StepUntil(() => collector.Requests >= 1 && AnalyticsService.Current.Channel.Uploader.Failures >= 1));
        Assert.Empty(collector.Accepted);

        collector.Status = 200;

        Assert.True(host.StepUntil(() => collector.AcceptedNames().Count(n => n == "level_start") == EventUploader.BatchSize, 30));
        // A delivered batch sets the failure count back to 0.
        Assert.Equal(0, AnalyticsService.Current.Channel.Uploader.Failures);
    }

    [Fact]
    public void A_batch_the_server_refuses_as_bad_is_dropped_so_later_events_still_go()
    {
        using var collector = new EventCollector();
        Prefs.SetString(AnalyticsService.Endpoint.StoreKey, collector.Url);
        StartServices();
        // What start-up sent (the user properties) goes out first.
        Assert.True(host.StepUntil(() => collector.Accepted.Count > 0 && !File.Exists(Outbox)));
        // Set only after the outbox is empty, so that the refusal hits the level events and not
        // the start-up records.
        collector.Status = 400;
        SendLevels(EventUploader.BatchSize);
        Assert.True(host.StepUntil(() => world.Log.Contains("the server refused", LogLevel.Error)));
        collector.Status = 200;

        Analytics.CheckpointPreLevel("cat");

        Assert.True(host.StepUntil(() => collector.AcceptedNames().Contains("checkpoint_pre_level"), 30));
        // The collector accepts again by now, so a batch kept for a retry could have arrived; its
        // absence shows that a 400 drops the batch, unlike the 503 above.
        Assert.DoesNotContain("level_start", collector.AcceptedNames());
    }

    [Fact]
    public void Events_left_from_an_earlier_run_are_sent_and_a_damaged_line_is_dropped()
    {
        using var collector = new EventCollector();
        Directory.CreateDirectory(Path.GetDirectoryName(Outbox));
        string earlier = EventRecord.Format(DateTimeOffset.Now, EventRecord.EventKind, "level_start", [EventParameter.Of("level", "9")]);
        // The second line is the same record cut after 20 characters, like a write that broke off.
        // It must not keep the whole record before it from going out.
        File.WriteAllText(Outbox, earlier + "\n" + earlier[..20] + "\n");
        Prefs.SetString(AnalyticsService.Endpoint.StoreKey, collector.Url);

        StartServices();

        Assert.True(host.StepUntil(() => collector.AcceptedNames().Contains("level_start"), 30));
        Assert.Equal(1, collector.AcceptedNames().Count(n => n == "level_start"));
        Assert.True(world.Log.Contains("1 damaged line(s) dropped", LogLevel.Warning));
    }

    [Fact]
    public void The_local_log_is_rotated_by_size()
    {
        // A limit of 4096 bytes is small enough for 200 events to fill the current file and each
        // kept rotation.
        Prefs.SetString(AnalyticsService.MaxLogBytes.StoreKey, "4096");
        StartServices();

        SendLevels(200);

        EventLogFile log = AnalyticsService.Current.Channel.Log;
        Assert.True(new FileInfo(log.Path).Length <= 4096);
        for (int n = 1; n <= EventChannel.KeptLogFiles; n++) Assert.True(File.Exists(log.RotatedPath(n)), $"rotation {n} missing");
        Assert.False(File.Exists(log.RotatedPath(EventChannel.KeptLogFiles + 1)));
        // The newest event must end the current file, and the first rotated file must hold whole
        // records, so rotation has to happen between lines and lose nothing at the seam.
        string newest = File.ReadAllLines(log.Path).Last();
        Assert.Contains("\"value\":\"200\"", newest);
        Assert.All(File.ReadAllLines(log.RotatedPath(1)), l => Assert.True(EventRecord.IsWhole(l)));
    }

    [Fact]
    public void The_sdk_key_and_the_endpoints_appear_in_no_log_line_or_event()
    {
        using var collector = new EventCollector { Status = 500 };
        using var config = LoopbackHttpServer.Answering(200, "OK", "{\"android_InterCapping\": 60}");
        Prefs.SetString(AnalyticsService.Endpoint.StoreKey, collector.Url);
        // A setting that is refused is a case in which its text could slip into the error message,
        // so this value is among the strings searched for below.
        Prefs.SetString(AttributionService.Endpoint.StoreKey, "not an address");
        Prefs.SetString(RemoteConfigService.Source.StoreKey, config.Url);
        host.ExpectError("the endpoint setting is not an http or https address");
        StartServices();
        Ads.ShowInterstitial("win", null, null);
        Ads.ShowRewardedAd("lives", "buy_lives_ads", null, null);
        SendLevels(EventUploader.BatchSize);
        // Waits until a send has failed, so that the failure path has run before the log is
        // searched.
        Assert.True(host.StepUntil(() => AnalyticsService.Current.Channel.Uploader.Failures >= 1));

        string[] secrets = [Ads.key, collector.Url, "127.0.0.1", config.Url, "not an address"];
        string logged = string.Join("\n", world.Log.Entries.Select(e => e.Message));
        // Takes in each file of the folder, whatever its name, so the outbox and rotated logs are
        // searched too if they exist.
        string events = string.Join("\n", Directory.GetFiles(Path.Combine(Application.persistentDataPath, EventChannel.Folder)).Select(File.ReadAllText));
        foreach (string secret in secrets)
        {
            Assert.DoesNotContain(secret, logged);
            Assert.DoesNotContain(secret, events);
        }
    }
}

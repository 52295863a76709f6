/*
 * Feeds remote configuration from a file, a loopback server or no source, and checks the five
 * values the game then uses. The source has to be set before the fetch it is meant for:
 * StartServices makes the first fetch and Refetch a further one. Values returns all five in one
 * tuple, so a test also sees which of them stayed as they were. After a fetch that brings nothing
 * usable on a fresh start they are 180, true, 2, 6 and 2.
 */
using Engine;
using Engine.Hosting;
using Engine.Tests.Services;

namespace Game.Tests.Services;

public sealed class RemoteConfigTests : ServicesTest
{
    /// <summary>
    /// Writes the answer to a file and makes its path the source. A second call overwrites the same
    /// file, so the next fetch reads the new text.
    /// </summary>
    private string ServeFile(string json)
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        string path = Path.Combine(Application.persistentDataPath, "remote-config.json");
        File.WriteAllText(path, json);
        Prefs.SetString(RemoteConfigService.Source.StoreKey, path);
        return path;
    }

    /// <summary>
    /// The cap comes from the ad manager and the other four from analytics; the cast drops any
    /// fraction of the cap.
    /// </summary>
    private (int cap, bool showInter, int winAmount, int startLevel, int loseAmount) Values() =>
        ((int)Ads.interstitialTimeCapping, Analytics.IsShowInter, Analytics.InterWinAmount, Analytics.InterStartLevel, Analytics.InterLoseAmount);

    [Fact]
    public void Without_a_source_the_defaults_hold_and_nothing_is_reported_as_failed()
    {
        StartServices();

        Assert.Equal((180, true, 2, 6, 2), Values());
        // The fetch counts as complete even without a source, so code that waits for this flag is
        // not held up.
        Assert.True(FirebaseManager.Instance.IsFetchRemoteConfigComplete);
        Assert.True(world.Log.Contains("no source is set"));
        Assert.DoesNotContain(world.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Before_the_fetch_the_plain_defaults_hold()
    {
        BuildManagers();

        // Before start-up has fetched, the cap is the initial 300, the switch is off and the
        // counts are 0. The set with 180 and true takes over only later.
        Assert.Equal((300, false, 0, 0, 0), Values());
    }

    [Fact]
    public void A_served_cap_of_60_applies_after_the_fetch_while_the_first_cap_stays_300()
    {
        ServeFile("{\"android_InterCapping\": 60, \"android_InterLoseAmount\": -1}");
        StartServices();

        Assert.Equal((60, true, 2, 6, -1), Values());
        Assert.True(world.Log.Contains("Remote data loaded and ready for use. Last fetch time"));
        // The countdown already running keeps its first 300 seconds, and the served 60 counts only
        // from the next request. A bound of 290 tells the two apart and allows for the frames of
        // start-up.
        Assert.True(Ads.InterstitialTimeCounter > 290f);
        Ads.ShowInterstitial("win", null, null);
        Assert.Equal(60f, Ads.InterstitialTimeCounter);
    }

    [Fact]
    public void Values_come_over_http_too()
    {
        using var server = LoopbackHttpServer.Answering(200, "OK", "{\"android_InterWinAmount\": 0, \"android_InterStartLevel\": 9}");
        Prefs.SetString(RemoteConfigService.Source.StoreKey, server.Url);
        StartServices();

        Assert.Equal((180, true, 0, 9, 2), Values());
    }

    /// <summary>
    /// The answers are an object cut short, an array in place of an object, an object in place of a
    /// plain value, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("{\"android_InterCapping\": 60")]
    [InlineData("[60]")]
    [InlineData("{\"android_InterCapping\": {\"value\": 60}}")]
    [InlineData("")]
    public void A_malformed_answer_is_logged_and_changes_nothing(string answer)
    {
        ServeFile(answer);
        StartServices();

        Assert.Equal((180, true, 2, 6, 2), Values());
        Assert.True(world.Log.Contains("Remote configuration: the fetch failed", LogLevel.Warning));
        Assert.True(world.Log.Contains("LastFetchStatus: Failure", LogLevel.Error));
        // A failed fetch also sets the complete flag; it means that the attempt has ended, not
        // that it succeeded.
        Assert.True(Analytics.IsFetchRemoteConfigComplete);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_keeps_its_default()
    {
        // Values are judged one by one: the text and the number given for the switch are refused,
        // while the 4 beside them is applied.
        ServeFile("{\"android_InterCapping\": \"soon\", \"android_IsShowInter\": 3, \"android_InterLoseAmount\": 4}");
        StartServices();

        Assert.Equal((180, true, 2, 6, 4), Values());
        Assert.True(world.Log.Contains("android_InterCapping = \"soon\" is refused (not a whole number)", LogLevel.Warning));
    }

    /// <summary>A first good answer, then <paramref name="second"/>: answers the values after the second activation.</summary>
    private (int cap, bool showInter, int winAmount, int startLevel, int loseAmount) AfterGoodThen(string second)
    {
        // Each of these values differs from its default, so a test can tell keeping the last good
        // value from falling back to the default.
        ServeFile("{\"android_InterCapping\": 60, \"android_IsShowInter\": false, \"android_InterWinAmount\": 3, " +
            "\"android_InterStartLevel\": 8, \"android_InterLoseAmount\": 5}");
        StartServices();
        Assert.Equal((60, false, 3, 8, 5), Values());
        ServeFile(second);
        Refetch();
        return Values();
    }

    private void Refetch()
    {
        // The log still holds the earlier activation, so only a rise above this count shows that
        // the new answer has been applied.
        int activations = Activations();
        Analytics.FetchDataAsync();
        Assert.True(host.StepUntil(() => Activations() > activations), "the second answer was not activated");
    }

    private int Activations() => world.Log.Entries.Count(e => e.Message.StartsWith("Remote data loaded"));

    /// <summary>
    /// Each row holds a key and raw JSON text that goes into the answer unchanged, so strings bring
    /// their own quotes. The rows mix wrong types with numbers that are out of range: 99999999999
    /// does not fit a 32-bit integer, and -2 is refused as a win amount although -1 is accepted.
    /// </summary>
    public static TheoryData<string, string> RefusedValues => new()
    {
        { "android_InterCapping", "\"soon\"" },
        { "android_InterCapping", "-5" },
        { "android_InterCapping", "99999999999" },
        { "android_InterCapping", "2.5" },
        { "android_IsShowInter", "3" },
        { "android_IsShowInter", "\"maybe\"" },
        { "android_InterWinAmount", "-2" },
        { "android_InterWinAmount", "true" },
        { "android_InterStartLevel", "-2147483648" },
        { "android_InterStartLevel", "1e12" },
        { "android_InterLoseAmount", "101" },
        { "android_InterLoseAmount", "\"\"" },
    };

    [Theory]
    [MemberData(nameof(RefusedValues))]
    public void A_value_of_the_wrong_type_or_out_of_range_keeps_the_last_good_one_and_is_logged_once(string key, string json)
    {
        var values = AfterGoodThen($"{{\"{key}\": {json}}}");

        Assert.Equal((60, false, 3, 8, 5), values);
        // The same bad value is fetched a second time, and the count of 1 below shows that the
        // repeat adds no further warning.
        Refetch();
        Assert.True(world.Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains($"{key} = ") && e.Message.Contains("refused")) == 1,
            string.Join("\n", world.Log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void Keys_left_out_of_an_answer_keep_their_last_good_values_and_good_values_still_apply()
    {
        // Text that reads as a number or a boolean is accepted, so "120" gives 120 and "true"
        // gives true. The two keys left out keep their 8 and 5.
        var values = AfterGoodThen("{\"android_InterWinAmount\": -1, \"android_InterCapping\": \"120\", \"android_IsShowInter\": \"true\"}");

        Assert.Equal((120, true, -1, 8, 5), values);
    }

    [Fact]
    public void An_http_error_from_the_source_changes_nothing()
    {
        // The body alone would be a good answer, so a cap that stays at 180 shows that the status
        // decides.
        using var server = LoopbackHttpServer.Answering(503, "Service Unavailable", "{\"android_InterCapping\": 60}");
        Prefs.SetString(RemoteConfigService.Source.StoreKey, server.Url);
        host.ExpectError("FetchComplete was unsuccessful");
        StartServices();

        Assert.Equal((180, true, 2, 6, 2), Values());
    }

    [Fact]
    public void Activated_values_are_kept_for_the_next_run_without_network()
    {
        // Both hosts use this folder, which is how the kept values pass from one run to the next;
        // the path is taken while the first host is still alive.
        string dataDir = world.App.persistentDataPath;
        ServeFile("{\"android_InterCapping\": 60, \"android_IsShowInter\": false}");
        StartServices();
        Assert.Equal((60, false, 2, 6, 2), Values());
        host.Dispose();

        using var next = new HeadlessHost(dataDir: dataDir);
        next.World.Log.ConsoleLevel = LogLevel.Error + 1;
        next.ExpectError("FetchComplete was unsuccessful");
        // Nothing listens on this port, so the fetch fails, and the 60 and false checked below
        // must come from what the first run stored.
        Prefs.SetString(RemoteConfigService.Source.StoreKey, LoopbackHttpServer.ClosedPortUrl());
        // Start-up is put together by hand for the second host, in order: the data is loaded, the
        // managers are built, one frame runs and then the fetch begins.
        new GameObject("DataManager").AddComponent<DataManager>().LoadData();
        ServiceManagersBuilder.Build();
        next.Step();
        FirebaseManager.Instance.FetchDataAsync();
        Assert.True(next.StepUntil(() => FirebaseManager.Instance.IsFetchRemoteConfigComplete));

        Assert.Equal(60f, MaxManager.Instance.interstitialTimeCapping);
        Assert.False(FirebaseManager.Instance.IsShowInter);
    }
}

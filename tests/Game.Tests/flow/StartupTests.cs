/*
 * Runs start-up from the loading scene to the first real scene and checks where it ends, what the
 * loading bar shows and what is reported to the services. The saved record, written before launch,
 * decides the destination. The fake services keep their calls in order, so the tests compare
 * sequences.
 */
using Engine;

namespace Game.Tests.Flow;

public sealed class StartupTests : FlowTest
{
    /// <summary>
    /// No record leads to the cat choice, level index 0 straight into the game and index 4 to home.
    /// </summary>
    [Theory]
    [InlineData(null, Scene.SelectCat, false)]
    [InlineData("\"isSelectCat\":false,\"levelIndex\":0", Scene.Game, true)]
    [InlineData("\"isSelectCat\":false,\"levelIndex\":4", Scene.Home, false)]
    public void First_scene_follows_the_saved_record_and_only_the_game_keeps_the_cover(string record, Scene expected, bool coverStays)
    {
        if (record is not null) SaveRecord(record);
        LaunchToFirstScene();

        Assert.Equal(expected.ToString(), world.ActiveScene.name);
        Assert.NotNull(GameObject.Find(StandInScenes.MarkerName(expected)));
        Assert.True(Game.CurrentSceneIs(expected));
        host.Advance(2f);
        Assert.Equal(coverStays, CoverShown);
    }

    /// <summary>
    /// 12.5 goes down to 12 and 37.5 up to 38, both to the even neighbour, while the bar keeps the
    /// unrounded fraction.
    /// </summary>
    [Theory]
    [InlineData(0.3f, "30%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(1f, "100%")]
    public void Loading_progress_shows_a_whole_percentage_rounding_halves_to_even(float progress, string shown)
    {
        Launch();
        host.Step();
        Game.SetLoadingProgress(progress);

        Assert.Equal(shown, Game.progressTmp.text);
        Assert.Equal(progress, Game.fillImg.fillAmount);
    }

    [Fact]
    public void Loading_bar_climbs_to_30_then_60_and_ends_at_100_percent_as_the_first_scene_loads()
    {
        Launch();
        var shown = new List<(float time, float fill)>();
        while (!FirstSceneIn && world.Time.realtimeSinceStartup < StartupSeconds)
        {
            host.Step();
            // The bar is sampled only while the loading scene is active, so the last sample is the
            // final one before the change.
            if (!FirstSceneIn) shown.Add((world.Time.realtimeSinceStartup, Game.fillImg.fillAmount));
        }

        Assert.True(FirstSceneIn);
        Assert.Equal(0.3f, shown.Last(s => s.time <= 2f).fill, 0.02f);
        Assert.Contains(shown, s => Math.Abs(s.fill - 0.6f) < 0.001f);
        Assert.Equal(1f, shown[^1].fill, 0.001f);
        // The small allowance absorbs float error; any larger fall between neighbouring samples
        // fails.
        for (int i = 1; i < shown.Count; i++) Assert.True(shown[i].fill >= shown[i - 1].fill - 1e-4f, $"the bar went back at {shown[i].time:0.00} s");
    }

    [Fact]
    public void Start_up_goes_on_without_analytics_when_it_never_reports_ready()
    {
        services.analyticsReady = false;
        LaunchToFirstScene();

        Assert.True(world.Log.Contains(GameManager.AnalyticsNotReadyWarning, LogLevel.Warning));
        // Remote config and ads must still be started, in this order, after the wait for analytics
        // is given up.
        Assert.Equal(["InitializeAnalytics", "FetchRemoteConfig", "InitializeAds"], services.calls.Take(3));
    }

    [Fact]
    public void Only_the_first_start_ever_reports_its_load_time_and_then_clears_the_first_load_flag()
    {
        // The device clock follows the run's real time, so the load time is the seconds start-up took.
        DateTime deviceStart = new(2026, 5, 1, 9, 0, 0);
        world.App.deviceNow = () => deviceStart.AddSeconds(world.Time.realtimeSinceStartup);
        LaunchToFirstScene();
        // Rounded to whole seconds with halves to even, so 7.6 becomes 8.
        int loadSeconds = (int)Math.Round(world.Time.realtimeSinceStartup, MidpointRounding.ToEven);

        // Earlier calls are skipped, but all from ShowBanner on must match, so an extra report
        // would fail.
        Assert.Equal(["ShowBanner", "CheckpointPreLevel first_load", $"LoadTimeFirstLoad {loadSeconds}"],
            services.calls.SkipWhile(c => c != "ShowBanner"));
        Assert.False(DataManager.Instance.gameData.isFirstLoad);
    }

    [Fact]
    public void A_later_start_reports_no_first_load()
    {
        SaveRecord("\"isSelectCat\":false,\"levelIndex\":3,\"isFirstLoad\":false");
        LaunchToFirstScene();

        Assert.Equal(["ShowBanner"], services.calls.SkipWhile(c => c != "ShowBanner"));
    }
}

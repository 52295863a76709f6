/*
 * Holds the agreed analytics and attribution events as tables of an operation and its expected
 * text, and checks them against the log the services write. Theories run one operation and compare
 * the last logged line; the remaining tests cover values that depend on game data, the clock or
 * the build kind. Expected text has the form name, then key:type=value for each parameter, so a
 * changed order or type fails as well as a changed value.
 */
using Engine;

namespace Game.Tests.Services;

/// <summary>Each operation sends its event with the agreed name and parameters, in order and with their types.</summary>
public sealed class AnalyticsCatalogueTests : ServicesTest
{
    /// <summary>
    /// A fixed start stamp makes the load times depend on the offsets alone. Seconds round to the
    /// nearest whole number with halves to even: 4.5 gives 4, 5.5 gives 6 and 12.2 gives 12.
    /// Rounding halves up would give 5 for the first.
    /// </summary>
    private static readonly DateTime T0 = new(2026, 5, 1, 9, 0, 0);

    /// <summary>
    /// Operations that take a level index send it plus one, so index 4 is logged as level 5, and a
    /// chosen cat 2 as 3. The sign of an amount picks earn_place or spend_place, with zero falling
    /// on the spend side. Quest details of -1 are sent as 0. A reader of the logs relies on these
    /// exact names, including misson_left, so a spelling change in the code breaks the row here.
    /// </summary>
    public static TheoryData<string, Action<FirebaseManager>, string> Events => new()
    {
        { "level start", f => f.LevelStart(0), "level_start level:text=1" },
        { "level complete", f => f.LevelComplete(4, 95, 3), "level_complete level:text=5 duration:int=95 tile_gold:int=3" },
        { "level fail", f => f.LevelFail(4, 60, 7, 0), "level_fail level:text=5 duration:int=60 misson_left:int=7 tile_gold:int=0" },
        { "checkpoint start", f => f.CheckpointStartLevel(2), "checkpoint_start_level start:text=3" },
        { "checkpoint end", f => f.CheckpointEndLevel(2), "checkpoint_end_level end:text=3" },
        { "checkpoint pre", f => f.CheckpointPreLevel("cat"), "checkpoint_pre_level status:text=cat" },
        { "first load", f => f.LoadTime_FirstLoad(7), "gameplay_timeload level:text=first_load timeload:int=7 loaded_place:text=first_load" },
        { "game load, halves to even", f => { f.SetStartLoadSceneGameTime(T0); f.LoadTime_Game(3, T0.AddSeconds(4.5)); },
            "gameplay_timeload level:text=4 timeload:int=4 loaded_place:text=game" },
        { "home load", f => { f.SetStartLoadSceneHomeTime(T0); f.LoadTime_Home(3, T0.AddSeconds(5.5)); },
            "gameplay_timeload level:text=4 timeload:int=6 loaded_place:text=home" },
        { "cat load", f => { f.SetStartSelectCatTime(T0); f.LoadTime_Cat(T0.AddSeconds(12.2)); },
            "gameplay_timeload level:text=cat timeload:int=12 loaded_place:text=cat" },
        { "coins spent", f => f.CoinChanged("revive_coin", -300), "coins spend_place:text=revive_coin" },
        { "coins earned", f => f.CoinChanged("win_reward", 300), "coins earn_place:text=win_reward" },
        { "no coins count as spent", f => f.CoinChanged("spin_reward", 0), "coins spend_place:text=spin_reward" },
        { "gems", f => f.DiamondChanged("buy_lives", -50), "gems spend_place:text=buy_lives" },
        { "heart", f => f.HeartEarned("gems"), "heart earn_place:text=gems" },
        { "booster earned", f => f.LifelineEarned("ads_reward", "remove", 4), "booster_check earn_place:text=ads_reward earn_booster:text=remove level:text=5" },
        { "booster spent", f => f.LifelineSpended("undo", 4), "booster_check spend_booster:text=undo spend_level:text=5" },
        { "button", f => f.ButtonPressed("play", "home", "gameplay"), "buttonPress buttonID:text=play location:text=home type:text=gameplay" },
        { "daily doubled", f => f.DailyClaim(3, true), "daily_checkin_claim gift_ID:text=day_3 ads_reward_dailyx2:text=1" },
        { "daily", f => f.DailyClaim(1, false), "daily_checkin_claim gift_ID:text=day_1 ads_reward_dailyx2:text=0" },
        { "mission", f => f.MissionComplete(5), "mission marker:text=5" },
        { "cat", f => f.ChooseCat(2), "cat_pick name:text=3" },
        { "quests done", f => f.Quest_Complete(4), "quest_complete day:int=4" },
        { "quest details", f => f.Quest_Complete_Detail(-1, -1, 0, 20260501),
            "quest_complete_details mission_incomplete_1:text=0 mission_incomplete_2:text=0 total_incomplete:text=0 date_quest:int=20260501" },
        { "quests skipped", f => f.QuestSkip(5, 20260501), "quest_skip day:int=5 date_quest:int=20260501" },
        { "ad offer", f => f.RewardedAdsOffer("daily", "claim_daily_x2"), "ads_reward_offer placement:text=daily button_name:text=claim_daily_x2" },
        { "ad fail", f => f.RewardedAdsFail("spin", "spin_ads", "No fill"), "ads_reward_fail placement:text=spin button_name:text=spin_ads errormsg:text=No fill" },
        { "interstitial", f => f.InterstitialAdsShow("win"), "ad_inter_show placement:text=win" },
        { "out of a minigame", f => f.UserActivity_OutMinigame(FirebaseManager.BlockJamMinigameName), "user_activities activity:text=out_Cat_Jam level:text=0 timeload:int=0" },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Operation_sends_its_event(string operation, Action<FirebaseManager> send, string expected)
    {
        StartServices();
        // The name only labels the case in the test results; the discard counts as a use, so the
        // unused parameter raises no warning.
        _ = operation;

        send(Analytics);

        // Starting the services can log lines of its own, so only the last one is compared.
        Assert.Equal(expected, LoggedEvents.Analytics().Last());
    }

    /// <summary>
    /// Session and level are built into the event name, as in level_achieved_12, and leave the
    /// parameters empty. An empty string in the third column therefore requires that no parameter
    /// is sent. The tutorial event passes its values as parameters, with the flag written as True.
    /// </summary>
    public static TheoryData<Action, string, string> AttributionEvents => new()
    {
        { () => AppsflyerEventRegister.af_session_start("3"), "session_start_3", "" },
        { () => AppsflyerEventRegister.af_tutorial_completed("play_tutorial", true), "af_tutorial_completion", "af_success:text=True af_tutorial_id:text=play_tutorial" },
        { () => AppsflyerEventRegister.af_level_achieved("12"), "level_achieved_12", "" },
        { AppsflyerEventRegister.af_interstitial_ad_eligible, "af_inters_ad_eligible", "" },
        { AppsflyerEventRegister.af_interstitial_ad_api_called, "af_inters_api_called", "" },
        { AppsflyerEventRegister.af_interstitial_ad_displayed, "af_inters_displayed", "" },
        { AppsflyerEventRegister.af_rewarded_ad_eligible, "af_rewarded_ad_eligible", "" },
        { AppsflyerEventRegister.af_rewarded_ad_api_called, "af_rewarded_api_called", "" },
        { AppsflyerEventRegister.af_rewarded_ad_displayed, "af_rewarded_displayed", "" },
        { AppsflyerEventRegister.af_rewarded_ad_completed, "af_rewarded_ad_completed", "" },
    };

    [Theory]
    [MemberData(nameof(AttributionEvents))]
    public void Attribution_operation_sends_its_event(Action send, string name, string values)
    {
        // The managers are built but not initialized, so attribution events must go out without
        // waiting for analytics.
        BuildManagers();

        send();

        LoggedEvent sent = LoggedEvents.Attribution().Last();
        Assert.Equal(name, sent.Name);
        Assert.Equal(values, string.Join(" ", sent.Parameters));
    }

    [Fact]
    public void Quest_incomplete_halves_the_states_and_sends_2_for_an_unlisted_eighth_quest()
    {
        StartServices();
        List<QuestData> quests = DataManager.Instance.gameData.daily_quest_list;
        // Whole-number halving turns a claimed 2 into 1, and both 1 and 0 into 0. The first seven
        // states become 1, 1, 0, 0, 1, 0, 0, as the shared head below spells out.
        List<int> states = [2, 2, 1, 0, 2, 1, 0, 2];
        const string head = "quest_incomplete total_incomplete:text=3 total_exp:int=40 mission_1:text=1 mission_2:text=1 mission_3:text=0 "
            + "mission_4:text=0 mission_5:text=1 mission_6:text=0 mission_7:text=0";

        // The test changes the eighth quest, so the list must hold at least eight; this fails with
        // a clear cause instead of an index error.
        Assert.True(quests.Count > 7);
        // While the quest is displayed, its state 2 is halved to 1 like the others. Once it is
        // not, the same state is ignored and 2 is sent.
        quests[7].isDisplay = true;
        Analytics.Quest_Incomplete(3, 40, states, 5, 20260501);
        quests[7].isDisplay = false;
        Analytics.Quest_Incomplete(3, 40, states, 5, 20260501);

        // Both calls are identical apart from the display flag, so any difference between the last
        // two lines comes from it.
        Assert.Equal([head + " mission_8:text=1 day:text=5 date_quest:int=20260501", head + " mission_8:text=2 day:text=5 date_quest:int=20260501"],
            LoggedEvents.Analytics().TakeLast(2));
    }

    [Theory]
    [InlineData("first", "first_play_Suffle_Sort")]
    [InlineData("play", "play_Suffle_Sort")]
    [InlineData("ads", "ads_play_Suffle_Sort")]
    [InlineData("quit", "quit_Suffle_Sort")]
    public void Minigame_activity_sends_the_level_index_itself_and_whole_seconds_since_the_minigame_stamp(string which, string activity)
    {
        StartServices();
        // The index is sent as it stands, 7 and not 8, unlike the level events that add one.
        DataManager.Instance.gameData.levelIndex = 7;
        DateTime now = new(2026, 5, 1, 9, 0, 0);
        GameClock.Source = () => now;
        // The fraction is dropped, so 42.9 s is logged as 42; rounding, as the load times do,
        // would give 43.
        GameManager.Instance.MinigameTimestamp = now.AddSeconds(-42.9);
        string name = FirebaseManager.SortMinigameName;

        // Attributes can hold only constants, so a key stands for the method and is turned into a
        // delegate here.
        Action<string> send = which switch
        {
            "first" => Analytics.UserActivity_FirstPlayMinigame,
            "play" => Analytics.UserActivity_PlayMinigame,
            "ads" => Analytics.UserActivity_AdsPlayMinigame,
            _ => Analytics.UserActivity_QuitMinigame,
        };
        send(name);

        Assert.Equal($"user_activities activity:text={activity} level:text=7 timeload:int=42", LoggedEvents.Analytics().Last());
    }

    [Fact]
    public void The_data_manager_reports_through_the_gateway_and_changes_without_a_place_send_nothing()
    {
        StartServices();
        DataManager data = DataManager.Instance;
        // Index 4 appears as level 5 in the booster events below.
        data.gameData.levelIndex = 4;

        // Seven changes yield four events. The coin, heart and diamond changes without a place
        // send nothing, while those with one are reported by the sign of the amount.
        data.ChangeCoin(300);
        data.ChangeCoin(-300, "revive_coin");
        data.ChangeHeart(-1);
        data.ChangeHeart(2, "gems");
        data.ChangeDiamond(10);
        data.ChangeRemove(1, "ads_reward");
        // Spending a booster is reported even without a place, because its event carries the
        // booster and the level instead.
        data.ChangeRemove(-1);

        Assert.Equal(["coins spend_place:text=revive_coin", "heart earn_place:text=gems",
            "booster_check earn_place:text=ads_reward earn_booster:text=remove level:text=5", "booster_check spend_booster:text=remove spend_level:text=5"],
            LoggedEvents.Analytics());
    }

    [Fact]
    public void The_user_properties_are_set_once_analytics_is_ready()
    {
        StartServices();
        host.Step();
        GameData record = DataManager.Instance.gameData;

        // Events and user properties share one log, so the lines are filtered by kind; the
        // comparison also fixes their order and allows no others.
        Assert.Equal([$"days_played value:text={record.daysPlayed}", $"total_session value:text={record.totalSession}"],
            LoggedEvents.Read(LoggedEvents.AnalyticsLog).Where(e => e.Kind == EventRecord.UserPropertyKind).Select(e => e.ToString()));
    }

    [Fact]
    public void A_development_build_makes_the_calls_and_sends_nothing()
    {
        // Stored before the services start, so that the build kind is already in force when they
        // run.
        Prefs.SetString(BuildKind.Setting.StoreKey, "development");
        StartServices();

        Analytics.LevelStart(0);
        AppsflyerEventRegister.af_level_achieved("1");
        Ads.ShowInterstitial("win", null, null);

        // The files must not exist at all, which is stricter than finding them empty: nothing was
        // written, not even at start-up.
        Assert.False(File.Exists(LoggedEvents.AnalyticsLog));
        Assert.False(File.Exists(LoggedEvents.AttributionLog));
    }
}

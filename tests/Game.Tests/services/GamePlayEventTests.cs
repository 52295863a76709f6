using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Services;

/// <summary>
/// The real game with the real gateways: start-up, a level played by taps, the win and the way home
/// through an interstitial. The event log must read as the agreed catalogue says, names, parameters, order and types.
/// </summary>
public sealed class GamePlayEventTests : GatewayGameTest
{
    /// <summary>A logged line with its measured values (seconds, revenue) replaced by "#".</summary>
    private static string WithoutMeasures(string line) =>
        System.Text.RegularExpressions.Regex.Replace(line, @"((?:duration|timeload):int|value:double)=[-0-9.Ee]+", "$1=#");

    [Fact]
    public void A_level_played_to_a_win_and_home_through_an_interstitial_sends_the_catalogue_events()
    {
        LaunchWithGateways(3, "{\"android_InterStartLevel\": 2, \"android_InterWinAmount\": -1}");

        WinTheLevel();
        TapUI(Find(UIManager.Instance.PopupWin, "ContinueButton"));
        Assert.True(host.RunUntil(() => MaxManager.Instance.network.interstitialScreen.IsShowing, 2f), "no interstitial on the way home");

        string banner = MaxManager.Instance.bannerAdUnitId, interstitial = MaxManager.Instance.interstitialAdUnitId;
        string Impression(string name, string unit, string placement, string format) =>
            $"{name} ad_platform:text=applovin ad_source:text=HouseAds ad_unit_name:text={unit} currency:text=USD value:double=# "
            + $"placement:text={placement} country_code:text=US ad_format:text={format}";
        Assert.Equal(
        [
            "checkpoint_start_level start:text=4",
            "level_start level:text=4",
            "gameplay_timeload level:text=4 timeload:int=# loaded_place:text=game",
            Impression("ad_impression", banner, "", "banner_ad"),
            Impression("ad_impression_abi", banner, "", "banner_ad"),
            "level_complete level:text=4 duration:int=# tile_gold:int=0",
            "checkpoint_end_level end:text=4",
            "ads_reward_offer placement:text=ingame button_name:text=claim_reward_x2",
            "buttonPress buttonID:text=continue_win location:text=game type:text=gameplay",
            "coins earn_place:text=win_reward",
            "ad_inter_show placement:text=win",
            Impression("ad_impression", interstitial, "win", "interstitial_ad"),
            Impression("ad_impression_abi", interstitial, "win", "interstitial_ad"),
        ], LoggedEvents.Analytics().Select(WithoutMeasures));
        Assert.Equal(["session_start_1", "af_inters_api_called", "af_rewarded_api_called", "ad_revenue", "level_achieved_3", "af_inters_ad_eligible",
            "af_inters_displayed", "ad_revenue"], LoggedEvents.Attribution().Select(e => e.Name));
    }
}

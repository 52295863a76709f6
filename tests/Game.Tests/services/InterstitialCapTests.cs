/*
 * Checks the countdown that spaces interstitials: it starts at 300 seconds when the managers are
 * built, and a show request restarts it with the remote value. It falls as the host advances and
 * may go below zero. A request made while interstitials are switched off must leave it alone.
 */
using Engine;

namespace Game.Tests.Services;

public sealed class InterstitialCapTests : ServicesTest
{
    [Fact]
    public void The_first_cap_is_300_seconds_from_start()
    {
        BuildManagers();
        Assert.Equal(300f, Ads.InterstitialTimeCounter, 0.05f);

        host.Advance(299f);
        Assert.True(Ads.InterstitialTimeCounter > 0f);
        // 299 and 1.1 seconds pass the 300 mark by 0.1, which leaves room for rounding over many
        // frames.
        host.Advance(1.1f);
        Assert.True(Ads.InterstitialTimeCounter <= 0f);
    }

    [Fact]
    public void Every_attempt_restarts_the_cap_with_the_remote_value_shown_or_not()
    {
        SetFillMode(HouseAdFillMode.NeverFill);
        StartServices();
        Assert.Equal(FirebaseManager.DefaultInterCapping, Ads.interstitialTimeCapping);
        host.Advance(10f);

        Ads.ShowInterstitial("win", null, null);

        // No frame has run since the request, so the value is exact, and it was restarted although
        // NeverFill showed nothing.
        Assert.Equal(180f, Ads.InterstitialTimeCounter);
        host.Advance(180.1f);
        Assert.True(Ads.InterstitialTimeCounter <= 0f);
    }

    [Fact]
    public void Interstitials_switched_off_fail_at_once_and_leave_the_cap_alone()
    {
        Directory.CreateDirectory(Application.persistentDataPath);
        File.WriteAllText(Path.Combine(Application.persistentDataPath, "remote.json"), "{\"android_IsShowInter\": false}");
        Prefs.SetString(RemoteConfigService.Source.StoreKey, Path.Combine(Application.persistentDataPath, "remote.json"));
        StartServices();
        Assert.False(Analytics.IsShowInter);
        // Taken right before the request with no frame between, so the comparison below can be
        // exact.
        float counter = Ads.InterstitialTimeCounter;

        var outcome = new Outcome();
        Ads.ShowInterstitial("win", outcome.Done, outcome.Failed);

        Assert.Equal(["failed"], outcome.calls);
        Assert.Equal(counter, Ads.InterstitialTimeCounter);
        Assert.False(Network.interstitialScreen.IsShowing);
        Assert.DoesNotContain(LoggedEvents.Attribution(), e => e.Name == "af_inters_ad_eligible");
    }
}

/*
 * Checks how failed advertisement loads are retried, with the house network's fill mode deciding
 * which loads fail. The first test watches the loading flag frame by frame to measure the waits;
 * the second closes an interstitial to trigger a load that fails, then lets the retry succeed.
 */
using Engine;

namespace Game.Tests.Services;

public sealed class AdLoadRetryTests : ServicesTest
{
    private string UnitOf(AdFormat format) => format == AdFormat.Interstitial ? Ads.interstitialAdUnitId : Ads.rewardedAdUnitId;

    [Theory]
    [InlineData(AdFormat.Interstitial)]
    [InlineData(AdFormat.Rewarded)]
    public void Failed_loads_are_retried_after_2_4_8_16_32_and_then_every_64_seconds(AdFormat format)
    {
        SetFillMode(HouseAdFillMode.NeverFill);
        BuildManagers();
        Ads.Initialize();
        string unit = UnitOf(format);

        // When each load starts: the wait after a failure is the time between a load's answer and the next start.
        var starts = new List<float>();
        bool wasLoading = false;
        // Eight starts give seven waits; the time limit ends the loop if the retries stop.
        while (starts.Count < 8 && world.Time.realtimeSinceStartup < 400f)
        {
            host.Step();
            bool loading = Network.IsLoading(unit);
            // Only the change from idle to loading counts, since a load lasts many frames.
            if (loading && !wasLoading) starts.Add(world.Time.realtimeSinceStartup);
            wasLoading = loading;
        }

        // A failed load takes Latency to answer, so starts at 10 and 12 + Latency mean a wait of
        // 2. Rounding absorbs the frame steps.
        float[] waits = starts.Zip(starts.Skip(1), (a, b) => b - a - Latency).ToArray();
        Assert.Equal([2f, 4f, 8f, 16f, 32f, 64f, 64f], waits.Select(w => MathF.Round(w)));
    }

    [Fact]
    public void A_load_after_failures_resets_the_attempts()
    {
        // The first load fills, the one after the close fails and the retry fills, which takes the
        // attempt count from 0 to 1 and back.
        SetFillMode(HouseAdFillMode.FailEveryOtherLoad);
        StartServices();
        Assert.True(Network.IsInterstitialReady(Ads.interstitialAdUnitId));

        Ads.ShowInterstitial("win", null, null);
        host.Advance(CloseDelay + 0.1f);
        Tap(Network.interstitialScreen.closeButton);
        host.Advance(Latency + 0.1f);
        Assert.Equal(1, Ads.interstitialRetryAttempt);
        Assert.False(Network.IsInterstitialReady(Ads.interstitialAdUnitId));

        host.Advance(MaxManager.RetryDelay(1) + Latency + 0.1f);

        Assert.True(Network.IsInterstitialReady(Ads.interstitialAdUnitId));
        Assert.Equal(0, Ads.interstitialRetryAttempt);
    }
}

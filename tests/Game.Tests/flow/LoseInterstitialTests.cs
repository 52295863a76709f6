namespace Game.Tests.Flow;

public sealed class LoseInterstitialTests : FlowTest
{
    [Theory]
    // Every second loss from level index 6 on; the first is decided by the time cap alone.
    [InlineData(10, 2, 1, 120f, false)]
    [InlineData(10, 2, 1, 0f, true)]
    [InlineData(10, 2, 2, 120f, true)]
    [InlineData(10, 2, 3, 120f, false)]
    // No loss since the last win: only the cap counts.
    [InlineData(10, 2, 0, 120f, false)]
    [InlineData(10, 2, 0, -0.5f, true)]
    // 0 never counts losses; -1 counts every one.
    [InlineData(10, 0, 4, 120f, false)]
    [InlineData(10, -1, 1, 120f, true)]
    // Below level index 6 never, not even when the cap has run out.
    [InlineData(5, -1, 2, 0f, false)]
    [InlineData(6, 2, 2, 120f, true)]
    public void Interstitial_after_a_loss(int levelIndex, int interLoseAmount, int loseCounter, float capLeft, bool shows)
    {
        SaveRecord($"\"isSelectCat\":false,\"levelIndex\":{levelIndex}");
        LaunchToFirstScene();
        services.interLoseAmount = interLoseAmount;
        services.interstitialTimeCounter = capLeft;
        Game.LoseCounter = loseCounter;

        Assert.Equal(shows, Game.IsLoseInterstitial());
    }
}

namespace Game.Tests.Services;

/// <summary>The win and loss rules deciding an interstitial, with the counts served by remote configuration (start level 6).</summary>
public sealed class InterstitialPacingTests : GatewayGameTest
{
    [Theory]
    // Every second level from the start level.
    [InlineData(2, 6, true)]
    [InlineData(2, 7, false)]
    [InlineData(2, 8, true)]
    [InlineData(2, 5, false)]
    // 0: only at the start level itself.
    [InlineData(0, 6, true)]
    [InlineData(0, 8, false)]
    // -1: every level from the start level on.
    [InlineData(-1, 7, true)]
    [InlineData(-1, 5, false)]
    public void Win_rule(int interWinAmount, int levelIndex, bool shows)
    {
        LaunchWithGateways(3, $"{{\"android_InterStartLevel\": 6, \"android_InterWinAmount\": {interWinAmount}}}");
        WinTheLevel();
        Assert.True(MaxManager.Instance.InterstitialTimeCounter > 0f);

        Record.levelIndex = levelIndex;

        Assert.Equal(shows, UIManager.Instance.PopupWin.IsShowInterstitial());
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(0, 2, false)]
    [InlineData(-1, 1, true)]
    [InlineData(-1, 3, true)]
    public void Loss_rule(int interLoseAmount, int losses, bool shows)
    {
        LaunchWithGateways(10, $"{{\"android_InterLoseAmount\": {interLoseAmount}}}");
        Assert.True(MaxManager.Instance.InterstitialTimeCounter > 0f);

        GameManager.Instance.LoseCounter = losses;

        Assert.Equal(shows, GameManager.Instance.IsLoseInterstitial());
    }

    [Fact]
    public void Once_the_cap_has_run_out_a_win_off_the_rule_shows_one()
    {
        LaunchWithGateways(3, "{\"android_InterStartLevel\": 6, \"android_InterWinAmount\": 2, \"android_InterCapping\": 60}");
        WinTheLevel();
        Record.levelIndex = 7;
        Assert.False(UIManager.Instance.PopupWin.IsShowInterstitial());

        host.Advance(MaxManager.InitialInterstitialTimeCapping);

        Assert.True(UIManager.Instance.PopupWin.IsShowInterstitial());
    }
}

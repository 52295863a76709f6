/*
 * Checks the spin wheel from the draw to the payment: which piece is picked, when its reward is
 * owed and paid, how free and ad spins run out, and how an owed reward outlives a restart. The
 * popup tests start the home scene with chosen record fields, open the popup, press a button and
 * let the wheel stop, often after overwriting the weights so that one piece is certain. Simulated
 * frames drive the animation, while the cool-downs follow the `now` field, which a test moves by
 * hand. SpinRecordTests uses no popup and restarts a stored record instead.
 */
using Engine;
using Engine.Hosting;
using Game.Tests.Data;

namespace Game.Tests.Rewards;

public sealed class SpinTests : RewardsTest
{
    private PopupSpin Popup => UI.PopupSpin;

    private void OpenSpin()
    {
        UI.OpenPopupSpin();
        WaitOpened();
        screens.calls.Clear();
    }

    /// <summary>Lets the wheel stop and its reward land.</summary>
    private void WaitSpin() => host.Advance(PopupSpin.SpinSeconds + 2.5f);

    [Theory]
    [InlineData(new[] { 0, 0, 5 }, new[] { 0.0, 0, 1 })]
    [InlineData(new[] { 1, 0, 3 }, new[] { 0.25, 0.0, 0.75 })]
    [InlineData(new[] { 0, 0, 0 }, new[] { 1 / 3.0, 1 / 3.0, 1 / 3.0 })]
    public void The_weighted_pick_follows_the_weights_and_all_zero_weights_pick_uniformly(int[] weights, double[] shares)
    {
        // This local host hides the inherited one. Over 6000 draws a share of one third has a
        // standard deviation of about 0.006, so an allowance of 0.03 absorbs chance and still
        // tells 0.25 from 0.33.
        using var host = new HeadlessHost(3);
        const int draws = 6000;
        var counts = new int[weights.Length];
        for (int i = 0; i < draws; i++) counts[WeightedPick.Pick(weights)]++;
        for (int i = 0; i < weights.Length; i++) Assert.InRange(counts[i] / (double)draws, shares[i] - 0.03, shares[i] + 0.03);
        // An empty list has no piece to pick and gives -1, so a caller must not index with the
        // result unchecked.
        Assert.Equal(-1, WeightedPick.Pick(Array.Empty<int>()));
    }

    [Fact]
    public void The_free_spin_turns_about_ten_times_onto_the_drawn_piece_and_pays_it_when_the_wheel_stops()
    {
        StartRewardsAtHome(",\"coinAmount\":0");
        OpenSpin();
        // With a single non-zero weight the draw can land nowhere but on index 2, the piece worth
        // 300 coins.
        Popup.probabilities = [0, 0, 5, 0, 0, 0, 0, 0];
        Assert.True(Popup.spinButtonObject.ActiveSelf);

        int soundsBefore = Backend.Events.Count;
        Popup.ButtonSpin();
        Assert.Equal(0, Record.spinFreeAmount);
        Assert.Equal(2, Popup.rewardIndex);
        Assert.Equal(1, UI.ActivateBlockerTime);
        host.Advance(1f);
        Assert.Equal(0, Record.coinAmount);
        // While the wheel turns the reward is owed in the record and the coins still stand at 0.
        // The stored text holds the debt too, so a game ended during the turn can still pay it.
        Assert.Equal(300, Record.spinPendingReward.amount);
        host.Step();
        Assert.Contains("\"spinPendingReward\":{\"amount\":300", Stored);

        WaitSpin();
        Assert.Equal(300, Record.coinAmount);
        Assert.Equal(0, Record.spinPendingReward.amount);
        Assert.Equal(0, UI.ActivateBlockerTime);
        // Eight pieces of 45 degrees each put index 2 at 90 degrees; Repeat strips the full turns.
        Assert.Equal(90f, Mathf.Repeat(Popup.circleTransform.localEulerAngles.z, 360f), 1);
        int ticks = Backend.Events.Skip(soundsBefore).Count(e => e.Action == "play" && e.Clip == nameof(Sound.SpinTick));
        // About ten turns of eight pieces; at top speed two pieces pass in one frame and sound as one tick.
        Assert.InRange(ticks, 50, 83);
        Assert.False(Popup.spinButtonObject.ActiveSelf);
        Assert.True(Popup.spinAdButtonObject.ActiveSelf);
    }

    [Fact]
    public void Three_ad_spins_each_start_a_cool_down_and_then_the_day_is_covered()
    {
        StartRewardsAtHome(",\"spinFreeAmount\":0");
        OpenSpin();
        // An ad that is not watched to its end costs no spin and starts no turn.
        screens.adsComplete = false;
        Popup.ButtonSpinAds();
        Assert.Equal(3, Record.spinAdsAmount);
        Assert.False(Popup.IsSpinning);
        screens.adsComplete = true;

        // The loop breaks after the third spin, before the cool-down checks, because by then the
        // cover for the whole day replaces the ad button.
        for (int spin = 0; spin < 3; spin++)
        {
            Assert.True(Popup.spinAdButtonObject.ActiveSelf, $"ad button before spin {spin + 1}");
            Popup.ButtonSpinAds();
            WaitSpin();
            Assert.Equal(2 - spin, Record.spinAdsAmount);
            if (spin == 2) break;
            Assert.True(Popup.spinAdBlockerObject.ActiveSelf);
            // A press during the cool-down must change nothing, so the count stays where the
            // finished spin left it.
            Popup.ButtonSpinAds();
            Assert.Equal(2 - spin, Record.spinAdsAmount);
            // The cool-down reads `now`, which WaitSpin does not move, so the whole wait is still
            // ahead here: 300 seconds less 5 leaves 00:04:55.
            now = now.AddSeconds(5);
            host.Step();
            Assert.Equal("00:04:55", Popup.spinAdCooldownTmp.text);
            now = now.AddSeconds(GameConstants.SPIN_ADS_WAIT_TIME - 5);
            host.Step();
        }
        Assert.True(Popup.spinBlockerObject.ActiveSelf);
        Assert.False(Popup.spinAdButtonObject.ActiveSelf);
        now = now.AddSeconds(GameConstants.SPIN_ADS_WAIT_TIME);
        host.Step(2);
        Assert.False(Popup.spinAdButtonObject.ActiveSelf);
        Assert.True(Popup.spinBlockerObject.ActiveSelf);
        // Two cool-downs passed in the loop and one after it, 15 minutes in all from 10:00:00. At
        // 10:15:00 the time left to midnight is 13:45:00.
        Assert.Equal("13:45:00", Popup.spinCooldownTmp.text);
    }

    [Fact]
    public void A_reward_type_outside_the_list_pays_nothing_and_releases_the_screen()
    {
        StartRewardsAtHome(",\"coinAmount\":5");
        OpenSpin();
        // The cast makes a value with no matching reward type. The spin must still lower the
        // blocker, or the screen would stay locked, and it logs an error instead of paying.
        Popup.rewards[0] = new SpinReward((SpinRewardType)42, 100);
        Popup.probabilities = [1, 0, 0, 0, 0, 0, 0, 0];
        Popup.ButtonSpin();
        WaitSpin();
        Assert.Equal(0, UI.ActivateBlockerTime);
        Assert.Equal(5, Record.coinAmount);
        Assert.True(world.Log.Contains("Invalid spin reward type !!?", LogLevel.Error));
    }

    [Fact]
    public void A_random_piece_opens_the_box_with_its_reward_already_paid()
    {
        StartRewardsAtHome(",\"diamondAmount\":0");
        OpenSpin();
        // Two draws are fixed here: the wheel stops on index 5, the random piece, and the box then
        // draws its own index 4, worth 10 diamonds.
        Popup.probabilities = [0, 0, 0, 0, 0, 1, 0, 0];
        Popup.randomReward.probabilities = [0, 0, 0, 0, 1, 0, 0, 0];
        Popup.ButtonSpin();
        WaitSpin();
        Assert.True(Popup.randomReward.gameObject.ActiveSelf);
        Assert.Equal(10, Record.diamondAmount);
        Assert.True(Popup.randomReward.rewardObjects[4].ActiveSelf);
        Assert.Equal("+10", Popup.randomReward.amountTmp.text);
        Assert.Equal(0, UI.ActivateBlockerTime);

        // Claiming just closes the box. The diamonds were added when the wheel stopped, so the
        // total must stay 10 and not become 20.
        Popup.randomReward.OnClickClaim();
        host.Advance(0.5f);
        Assert.False(Popup.randomReward.gameObject.ActiveSelf);
        Assert.Equal(10, Record.diamondAmount);
    }

    /// <summary>
    /// The amounts sit on both sides of the limits: 300 coins give icon 0 and 301 give icon 1,
    /// while 11 diamonds match no icon and give -1.
    /// </summary>
    [Theory]
    [InlineData(SpinRewardType.Coin, 300, 0)]
    [InlineData(SpinRewardType.Coin, 301, 1)]
    [InlineData(SpinRewardType.Coin, 1001, 2)]
    [InlineData(SpinRewardType.Diamond, 5, 3)]
    [InlineData(SpinRewardType.Diamond, 6, 4)]
    [InlineData(SpinRewardType.Diamond, 11, -1)]
    [InlineData(SpinRewardType.Shuffle, 1, 7)]
    public void The_box_shows_the_icon_of_its_reward(SpinRewardType type, int amount, int icon)
    {
        Assert.Equal(icon, SpinRandomReward.IconIndex(new SpinReward(type, amount)));
    }

    /// <summary>
    /// Rates step up past 300 and past 1000 coins. An amount of 0 takes the highest rate, the same
    /// as 1001.
    /// </summary>
    [Theory]
    [InlineData(300, 13.333333f)]
    [InlineData(301, 20f)]
    [InlineData(1000, 20f)]
    [InlineData(1001, 26.666666f)]
    [InlineData(0, 26.666666f)]
    public void Wheel_coins_fly_at_the_rate_of_their_amount(int amount, float rate) => Assert.Equal(rate, PopupSpin.CoinRate(amount));
}

public class SpinRecordTests
{
    private static readonly DateTime Start = new(2024, 5, 1, 10, 0, 0);

    [Fact]
    public void The_ad_cool_down_and_an_owed_reward_survive_a_restart()
    {
        using var run = new DataWorld(Start).Start();
        run.Data.SpinAdsCooldown = run.Now.AddSeconds(GameConstants.SPIN_ADS_WAIT_TIME);
        // The reward is owed but not paid, as if the game ended while the wheel was turning. The
        // frame that follows lets the record be stored before the restart.
        SpinRewardPayment.Owe(run.Record, new SpinReward(SpinRewardType.Undo, 2), fromBox: false);
        run.Frame();

        run.Restart(TimeSpan.FromMinutes(1));
        // The cool-down is kept as a point in time, so a minute spent away leaves its end
        // unchanged. The start itself pays the two undos and clears the debt.
        Assert.Equal(Start.AddSeconds(GameConstants.SPIN_ADS_WAIT_TIME), run.Data.SpinAdsCooldown);
        Assert.Equal(2, run.Record.undoAmount);
        Assert.Equal(0, run.Record.spinPendingReward.amount);

        // A second restart finds nothing owed; a debt left in the record would raise the undos to
        // 4.
        run.Restart(TimeSpan.FromMinutes(1));
        Assert.Equal(2, run.Record.undoAmount);
    }
}

/*
 * Checks that the no-internet popup follows the network state and which kinds of reachability
 * count as online. The tests swap the world's reachability delegate while the game runs, and the
 * game picks up the new answer at its periodic check.
 */
using Engine;
using Engine.Hosting;

namespace Game.Tests.Flow;

public sealed class ConnectivityTests : FlowTest
{
    /// <summary>
    /// A change just after a check waits a whole interval for the next one; the extra frame covers
    /// the step on which it is noticed.
    /// </summary>
    private const float WithinACheck = GameManager.InternetCheckInterval + HeadlessHost.FrameSeconds;

    private bool PopupShowing => FormPopupUtils.IsPopupOpening(UIManager.Instance.PopupNoInternet);

    [Fact]
    public void No_internet_popup_opens_within_a_check_of_losing_the_network_and_closes_within_one_of_its_return()
    {
        SaveRecord("\"isSelectCat\":false,\"levelIndex\":2");
        LaunchToFirstScene();
        host.Advance(1f);
        Assert.False(PopupShowing);

        // Lose and regain the network at every phase of the check cycle.
        int framesPerCheck = (int)MathF.Ceiling(GameManager.InternetCheckInterval / HeadlessHost.FrameSeconds);
        // Rounding up and including the last value covers a full cycle, so the change also lands
        // right beside a check on either side.
        for (int phase = 0; phase <= framesPerCheck; phase++)
        {
            host.Step(phase);
            world.App.reachability = () => NetworkReachability.NotReachable;
            Assert.True(host.RunUntil(() => PopupShowing, WithinACheck), $"the popup did not open (phase {phase})");
            // The popup must also stay open while the network remains away, not merely appear
            // once.
            host.Step(phase);
            Assert.True(PopupShowing);

            world.App.reachability = () => NetworkReachability.ReachableViaCarrierDataNetwork;
            Assert.True(host.RunUntil(() => !PopupShowing, WithinACheck), $"the popup did not close (phase {phase})");
        }
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ReachableViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
    public void Any_kind_of_reachability_counts_as_internet(NetworkReachability reachability, bool available)
    {
        Launch();
        world.App.reachability = () => reachability;

        Assert.Equal(available, Game.IsInternetAvailable());
    }
}

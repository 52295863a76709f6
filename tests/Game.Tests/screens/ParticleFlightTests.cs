/*
 * Plays two coin flights on one emitter to show that the handlers of a play are dropped when it
 * ends.
 */
using Engine;

namespace Game.Tests.Screens;

public sealed class ParticleFlightTests : ScreensTest
{
    [Fact]
    public void A_coin_flight_lands_on_its_target_and_its_handlers_run_once_for_that_play_only()
    {
        StartAtHome();
        UIParticleEmitter coins = Coins.CoinPi;
        // Moves the emitter 800 units down, so that the coins have a distance to cover before they
        // arrive.
        coins.transform.position = coins.transform.position + new Vector3(0f, -800f, 0f);
        var heard = new List<string>();
        ParticleFlight.Play(coins, Coins.IconTf, () => heard.Add("first"), () => heard.Add("last"));
        Assert.True(host.RunUntil(() => heard.Count == 2, 5f));
        Assert.Equal(["first", "last"], heard);

        // The second play passes no last handler. If the first play's handlers were still
        // attached, "first" or "last" would be heard again, and the listener count would not be 0.
        ParticleFlight.Play(coins, Coins.IconTf, () => heard.Add("first again"), null);
        Assert.True(host.RunUntil(() => !coins.isPlaying, 5f));
        Assert.Equal(["first", "last", "first again"], heard);
        Assert.Equal(0, coins.onLastParticleArrived.listenerCount);
    }
}

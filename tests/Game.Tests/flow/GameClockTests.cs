/*
 * Checks that the game clock takes its start from the device or a network answer and then runs on
 * elapsed time.
 */
using Engine;
using Engine.Tests.Services;
using Tamber.Components;

namespace Game.Tests.Flow;

public sealed class GameClockTests : FlowTest
{
    [Fact]
    public void Clock_runs_on_from_the_start_with_real_time_when_the_device_clock_jumps()
    {
        DateTime deviceStart = new(2026, 5, 1, 9, 0, 0);
        TimeSpan jump = TimeSpan.Zero;
        // The lambda captures the jump variable itself, so assigning it later shifts the device
        // clock of the running game.
        world.App.deviceNow = () => deviceStart.AddSeconds(world.Time.realtimeSinceStartup) + jump;
        LaunchToFirstScene();
        DateTime before = Game.GetCurrentDateTime();
        Assert.Equal(deviceStart.AddSeconds(world.Time.realtimeSinceStartup), before, TimeSpan.FromMilliseconds(50));

        jump = TimeSpan.FromHours(-7);
        host.Advance(10f);

        // Ten seconds must pass, not ten seconds less seven hours.
        Assert.Equal(before.AddSeconds(10), Game.GetCurrentDateTime(), TimeSpan.FromSeconds(0.05));
        Assert.Equal(Game.GetCurrentDateTime(), GameClock.Now);
    }

    [Fact]
    public void Clock_takes_the_time_from_the_network_answer()
    {
        var served = new DateTimeOffset(2030, 1, 2, 3, 4, 5, TimeSpan.Zero);
        using var server = LoopbackHttpServer.Answering(200, "OK", "", ("Date", served.ToString("r")));
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, server.Url);
        Launch();

        // The answer arrives over a real loopback socket, so the limit is in real seconds.
        Assert.True(host.StepUntil(() => DataManager.Instance.isLoaded, realSeconds: 20));
        // The header is in UTC and the game clock in local time, hence the conversion.
        TimeSpan sinceAnswer = Game.GetCurrentDateTime() - served.ToLocalTime().DateTime;
        Assert.InRange(sinceAnswer.TotalSeconds, 0, 5);
    }
}

/*
 * Runs TimeFetcher against small local HTTP servers and checks which time it hands to its
 * callback. The fetcher answers with the time at which the program started, not the present time,
 * so the tests add the elapsed real time before comparing. A usable Date header wins; otherwise
 * the answer comes from the fixed device clock, with a warning unless local time was chosen. The
 * constructor clears the address variable, because it would override the settings key through
 * which the tests pass their server's address.
 */
using Engine;
using Engine.Tests.Services;
using Tamber.Components;

namespace Game.Tests.util;

/// <summary>The fetcher reads the process environment, so these tests clear the address variable and put it back.</summary>
public class TimeFetcherTests : GameTest
{
    /// <summary>
    /// Fixed so that fallback answers can be compared exactly; the served dates below are also
    /// chosen as near to or far from this day.
    /// </summary>
    private static readonly DateTime deviceNow = new(2026, 3, 23, 8, 0, 0, DateTimeKind.Local);
    /// <summary>
    /// Field initializers run before the constructor body, so the value is read before it is
    /// cleared there.
    /// </summary>
    private readonly string savedVariable = Environment.GetEnvironmentVariable(TimeFetcher.TIME_URL_ENVIRONMENT_VARIABLE);
    private readonly TimeFetcher fetcher;

    public TimeFetcherTests()
    {
        Environment.SetEnvironmentVariable(TimeFetcher.TIME_URL_ENVIRONMENT_VARIABLE, null);
        world.App.deviceNow = () => deviceNow;
        fetcher = new GameObject("fetcher").AddComponent<TimeFetcher>();
        // Lets time pass before any fetch. With nothing elapsed, start time and present time would
        // be equal and a missing subtraction would go unnoticed.
        host.Advance(2f);
    }

    public override void Dispose()
    {
        // A saved null removes the variable again, which restores the case where it was not set.
        Environment.SetEnvironmentVariable(TimeFetcher.TIME_URL_ENVIRONMENT_VARIABLE, savedVariable);
        base.Dispose();
    }

    /// <summary>Fetches and answers the wall-clock time the answer stands for at the moment it came
    /// (the start time plus the real time elapsed then).</summary>
    private DateTime Fetch(string url, int timeout = 3)
    {
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, url);
        DateTime? answer = null;
        int answers = 0;
        // SinceStart is added inside the callback, because time moves on with the steps that
        // follow and a later sum would be too large.
        fetcher.FetchTimeFromServer(timeout, t => { answer = t + SinceStart; answers++; });
        Assert.True(host.StepUntil(() => answer is not null, 10), "the fetcher never answered");
        // Steps on after the first answer so that a second callback would be counted and fail the
        // next check.
        host.Step(3);
        Assert.Equal(1, answers);
        return answer!.Value;
    }

    private TimeSpan SinceStart => TimeSpan.FromSeconds(world.Time.realtimeSinceStartup);

    [Fact]
    public void TheDateHeaderGivesTheStartTimeInLocalTime()
    {
        using var server = LoopbackHttpServer.Answering(200, "OK", "", ("date", "Mon, 23 Mar 2026 10:00:00 GMT"));

        DateTime now = Fetch(server.Url);

        // Converted with the machine's own time zone, so the expected value holds wherever the
        // test runs.
        var served = new DateTimeOffset(2026, 3, 23, 10, 0, 0, TimeSpan.Zero).ToLocalTime().DateTime;
        Assert.Equal(served, now);
        Assert.False(world.Log.Contains("Using local time", LogLevel.Warning));
    }

    /// <summary>
    /// The first row carries a readable date, so there the 500 status alone must cause the
    /// fallback. The other two succeed but have no date or one that cannot be parsed.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "error status", LoopbackHttpServer.Response(500, "Internal Server Error", "down", ("Date", "Mon, 23 Mar 2026 10:00:00 GMT")) },
        { "no date", LoopbackHttpServer.Response(200, "OK", "") },
        { "unreadable date", LoopbackHttpServer.Response(200, "OK", "", ("Date", "yesterday-ish")) },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void AnAnswerWithoutAUsableDateFallsBackToTheDeviceClock(string why, string answer)
    {
        using var server = new LoopbackHttpServer(answer);

        DateTime now = Fetch(server.Url);

        // Assert.True is used for its message, which names the failing row.
        Assert.True(now == deviceNow, why);
        Assert.True(world.Log.Contains("Using local time", LogLevel.Warning));
    }

    /// <summary>
    /// The first two dates lie at the ends of DateTime's range. The others are ordinary dates too
    /// far from the device's March 2026: over two years behind and six years ahead.
    /// </summary>
    [Theory]
    [InlineData("Mon, 01 Jan 0001 00:00:00 GMT")]
    [InlineData("Fri, 31 Dec 9999 23:59:59 GMT")]
    [InlineData("Sun, 31 Dec 2023 12:00:00 GMT")]
    [InlineData("Mon, 23 Mar 2032 10:00:00 GMT")]
    public void ADateOutsideTheBelievableWindowIsNoAnswer(string date)
    {
        using var server = LoopbackHttpServer.Answering(200, "OK", "", ("date", date));

        DateTime now = Fetch(server.Url);

        Assert.Equal(deviceNow, now);
        Assert.True(world.Log.Contains("Using local time", LogLevel.Warning));
    }

    [Fact]
    public void ADateAYearAheadOfTheDeviceIsBelieved()
    {
        // Exactly one year ahead of deviceNow, which still lies inside the window; only the year
        // is compared, so the time zone does not matter.
        using var server = LoopbackHttpServer.Answering(200, "OK", "", ("date", "Tue, 23 Mar 2027 10:00:00 GMT"));
        Assert.Equal(2027, Fetch(server.Url).Year);
    }

    [Fact]
    public void AFailedFetchLogsTheAddressWithoutItsQuery()
    {
        // The closed port makes the fetch fail, and the query holds two values that are then
        // searched for in the whole log.
        string url = LoopbackHttpServer.ClosedPortUrl() + "time?token=s3cret&user=me";

        Fetch(url);

        Assert.True(world.Log.Contains(LoggedAddress.Of(url)));
        Assert.DoesNotContain(world.Log.Entries, e => e.Message.Contains("s3cret") || e.Message.Contains("user=me"));
    }

    [Fact]
    public void NoServerFallsBackToTheDeviceClock()
    {
        DateTime now = Fetch(LoopbackHttpServer.ClosedPortUrl());
        Assert.Equal(deviceNow, now);
        Assert.True(world.Log.Contains("Using local time", LogLevel.Warning));
    }

    [Fact]
    public void AServerThatNeverAnswersFallsBackAtTheTimeout()
    {
        using var server = new LoopbackHttpServer(answer: null);
        // The shorter timeout keeps the wait brief, since nothing but the timeout can end this
        // fetch.
        DateTime now = Fetch(server.Url, timeout: 1);
        Assert.Equal(deviceNow, now);
        Assert.True(world.Log.Contains("Using local time", LogLevel.Warning));
    }

    /// <summary>
    /// The first row has an empty address and warns. The second asks for local time, so its address
    /// goes unused and no warning is due.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void LocalTimeOrAnEmptyAddressAnswersAtOnce(bool isLocalTime, bool warns)
    {
        fetcher.isLocalTime = isLocalTime;
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, isLocalTime ? "http://127.0.0.1:9/never-asked" : "");
        DateTime? answer = null;

        fetcher.FetchTimeFromServer(3, t => answer = t);

        // No host step lies between call and check, so the callback must run inside the call. With
        // 2 s elapsed, 08:00:00 gives a start time of 07:59:58.
        Assert.Equal(deviceNow - SinceStart, answer);
        Assert.Equal(warns, world.Log.Contains("Using local time", LogLevel.Warning));
    }

    [Fact]
    public void TheAnswerComesEvenIfTheFetcherIsHiddenMeanwhile()
    {
        using var server = LoopbackHttpServer.Answering(200, "OK", "", ("Date", "Mon, 23 Mar 2026 10:00:00 GMT"));
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, server.Url);
        bool answered = false;
        fetcher.FetchTimeFromServer(3, _ => answered = true);
        // Hidden after the request has begun but before any step, so the answer must not depend on
        // the object staying active.
        fetcher.gameObject.SetActive(false);
        Assert.True(host.StepUntil(() => answered));
    }

    [Fact]
    public void TheEnvironmentOverridesTheSettingsWhichOverrideTheDefault()
    {
        // Sources are added from weakest to strongest and none is removed, so each new value must
        // win over those already set.
        Assert.Equal(TimeFetcher.DEFAULT_TIME_URL, TimeFetcher.TimeUrl);
        Prefs.SetString(TimeFetcher.TIME_URL_SETTINGS_KEY, "http://127.0.0.1:1/from-settings");
        Assert.Equal("http://127.0.0.1:1/from-settings", TimeFetcher.TimeUrl);
        Environment.SetEnvironmentVariable(TimeFetcher.TIME_URL_ENVIRONMENT_VARIABLE, "http://127.0.0.1:2/from-environment");
        Assert.Equal("http://127.0.0.1:2/from-environment", TimeFetcher.TimeUrl);
    }
}

using System.Globalization;
using Engine;

namespace Tamber.Components;

/// <summary>
/// Asks a web server for the time (any HTTP answer with a <c>date</c> header serves) so start-up gets a wall-clock time
/// that does not depend on the device clock. Falls back to the device clock, with the warning "Using local time",
/// when there is no answer, an error answer, no readable date, a date outside the sane window (before 2024, or more
/// than <see cref="MaxYearsAheadOfDevice"/> years ahead of the device clock), or no address configured. Addresses are
/// logged without their query.
/// </summary>
public class TimeFetcher : Behaviour
{
    /// <summary>The time source used unless the environment or the settings store names another.</summary>
    public const string DEFAULT_TIME_URL = "https://www.cloudflare.com/";
    /// <summary>Environment variable naming the time source; set but empty means "use local time".</summary>
    public const string TIME_URL_ENVIRONMENT_VARIABLE = "WHISKER_TIME_URL";
    /// <summary>Settings-store key naming the time source, read when the environment variable is not set.</summary>
    public const string TIME_URL_SETTINGS_KEY = "TimeFetcher.Url";
    private const string LOCAL_TIME_WARNING = "Using local time";
    /// <summary>The earliest network time believed.</summary>
    public static readonly DateTime EarliestSaneTime = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    /// <summary>How far past the device clock (or the earliest sane time, if the device is behind it) a network time may be.</summary>
    public const int MaxYearsAheadOfDevice = 5;

    /// <summary>When true the network is not asked and the device clock answers at once.</summary>
    public bool isLocalTime;

    /// <summary>The time source in use: the environment variable, else the settings key, else <see cref="DEFAULT_TIME_URL"/>.</summary>
    public static string TimeUrl
    {
        get
        {
            string fromEnvironment = Environment.GetEnvironmentVariable(TIME_URL_ENVIRONMENT_VARIABLE);
            if (fromEnvironment is not null) return fromEnvironment.Trim();
            return Prefs.HasKey(TIME_URL_SETTINGS_KEY) ? Prefs.GetString(TIME_URL_SETTINGS_KEY).Trim() : DEFAULT_TIME_URL;
        }
    }

    /// <summary>
    /// Fetches the time, waiting at most <paramref name="timeout"/> seconds, and calls <paramref name="onComplete"/> once,
    /// on the main thread, with the estimated wall-clock time at which the app started (the fetched time minus the real
    /// time elapsed since start). The answer comes even if this object is hidden or destroyed meanwhile, so start-up
    /// never waits for ever.
    /// </summary>
    public void FetchTimeFromServer(int timeout, Action<DateTime> onComplete)
    {
        if (isLocalTime)
        {
            onComplete?.Invoke(StartedAt(Application.DeviceNow));
            return;
        }
        string url = TimeUrl;
        if (url.Length == 0)
        {
            Debug.LogWarning(LOCAL_TIME_WARNING);
            onComplete?.Invoke(StartedAt(Application.DeviceNow));
            return;
        }
        HttpRequest request = HttpRequest.Get(url, timeout);
        request.completed += r => onComplete?.Invoke(StartedAt(TimeOfOrDevice(r)));
    }

    // Whatever the answer holds, start-up gets a time.
    private static DateTime TimeOfOrDevice(HttpRequest r)
    {
        try { return TimeOf(r); }
        catch (Exception e)
        {
            Debug.LogError($"Time source {LoggedAddress.Of(r.url)}: its answer could not be read ({e.Message})");
            Debug.LogWarning(LOCAL_TIME_WARNING);
            return Application.DeviceNow;
        }
    }

    private static DateTime TimeOf(HttpRequest r)
    {
        string header = r.result == HttpResult.Success && r.error is null ? r.GetResponseHeader("date") : null;
        if (TryParseHttpDate(header, out DateTime local))
        {
            if (IsSane(local, Application.DeviceNow)) return local;
            Debug.Log($"Time source {LoggedAddress.Of(r.url)} answered {header.Trim()}, outside the believable window.");
        }
        else
        {
            Debug.Log(r.result == HttpResult.Success
                ? $"Time source {LoggedAddress.Of(r.url)} answered without a readable date header."
                : $"Time source {LoggedAddress.Of(r.url)} failed: {r.error}");
        }
        Debug.LogWarning(LOCAL_TIME_WARNING);
        return Application.DeviceNow;
    }

    /// <summary>Whether a network time (local) is believable beside the device clock: not before 2024, and not more than
    /// <see cref="MaxYearsAheadOfDevice"/> years after the later of the device clock and 2024.</summary>
    public static bool IsSane(DateTime local, DateTime deviceNow)
    {
        DateTime earliest = EarliestSaneTime.ToLocalTime();
        DateTime from = deviceNow > earliest ? deviceNow : earliest;
        return local >= earliest && from.Year + MaxYearsAheadOfDevice < DateTime.MaxValue.Year && local <= from.AddYears(MaxYearsAheadOfDevice);
    }

    /// <summary>Reads an HTTP date ("Mon, 23 Mar 2026 10:00:00 GMT") as the device's local time; false when it is not
    /// one, or lies too near either end of the calendar for local time and the game clock to hold it.</summary>
    public static bool TryParseHttpDate(string header, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(header)) return false;
        if (!DateTimeOffset.TryParseExact(header.Trim(), "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out DateTimeOffset when) &&
            !DateTimeOffset.TryParse(header.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out when))
            return false;
        if (when.UtcDateTime.Year is < 2 or > 9998) return false;
        local = when.ToLocalTime().DateTime;
        return true;
    }

    private static DateTime StartedAt(DateTime now)
    {
        TimeSpan since = TimeSpan.FromSeconds(Time.realtimeSinceStartup);
        return now - DateTime.MinValue > since ? now - since : now;
    }
}

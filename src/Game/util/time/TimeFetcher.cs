using System.Globalization;
using Engine;

namespace Tamber.Components;

/// <summary>
/// Asks a web server for the time (any HTTP answer with a <c>date</c> header serves) so start-up gets a wall-clock time
/// that does not depend on the device clock. Falls back to the device clock, with the warning "Using local time",
/// when there is no answer, an error answer, no readable date, or no address configured.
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
        request.completed += r => onComplete?.Invoke(StartedAt(TimeOf(r)));
    }

    private static DateTime TimeOf(HttpRequest r)
    {
        if (r.result == HttpResult.Success && r.error is null && TryParseHttpDate(r.GetResponseHeader("date"), out DateTime local))
            return local;
        Debug.Log(r.result == HttpResult.Success
            ? $"Time source {r.url} answered without a readable date header."
            : $"Time source {r.url} failed: {r.error}");
        Debug.LogWarning(LOCAL_TIME_WARNING);
        return Application.DeviceNow;
    }

    /// <summary>Reads an HTTP date ("Mon, 23 Mar 2026 10:00:00 GMT") as the device's local time.</summary>
    public static bool TryParseHttpDate(string header, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(header)) return false;
        if (!DateTimeOffset.TryParseExact(header.Trim(), "r", CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out DateTimeOffset when) &&
            !DateTimeOffset.TryParse(header.Trim(), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out when))
            return false;
        local = when.ToLocalTime().DateTime;
        return true;
    }

    private static DateTime StartedAt(DateTime now) => now - TimeSpan.FromSeconds(Time.realtimeSinceStartup);
}

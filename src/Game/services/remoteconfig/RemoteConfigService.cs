using Engine;

/// <summary>How the last fetch of the remote configuration ended.</summary>
public enum LastFetchStatus { NoFetchYet = 0, Success = 1, Failure = 2, Pending = 3 }

/// <summary>
/// The remote-configuration service of the desktop game. Values come from the configured source (setting
/// "remote_config.source" or WHISKER_REMOTE_CONFIG_URL: an http or https address, or a file path), as one JSON object
/// of keys. A fetch keeps the answer aside; activation merges it into the active values and stores them in the
/// settings store, so the next run starts from them. A key with a rule (<see cref="SetRules"/>) takes a fetched value
/// only when it passes the rule; a value that fails keeps the key's last good value and is logged once; a key the
/// answer leaves out keeps its last good value too. A key without an active value answers its registered default.
/// One per world; every task it hands out completes on the main thread. The source is never logged.
/// </summary>
public sealed class RemoteConfigService
{
    public static readonly ServiceSetting Source = new("remote_config.source", "WHISKER_REMOTE_CONFIG_URL", "");
    /// <summary>The settings-store key of the last activated values.</summary>
    public const string ActiveValuesKey = "RemoteConfig.Active";
    public const int FetchTimeoutSeconds = 10;

    private static readonly WorldLocal<RemoteConfigService> current = new(() => new RemoteConfigService());

    private readonly Dictionary<string, RemoteValue> defaults = new(StringComparer.Ordinal);
    private readonly Dictionary<string, RemoteValueRule> rules = new(StringComparer.Ordinal);
    private readonly HashSet<string> refusalsLogged = new(StringComparer.Ordinal);
    private Dictionary<string, RemoteValue> active;
    private Dictionary<string, RemoteValue> fetched;

    private RemoteConfigService()
    {
        active = RemoteConfigAnswer.Parse(Prefs.GetString(ActiveValuesKey, "")) ?? new Dictionary<string, RemoteValue>(StringComparer.Ordinal);
    }

    public static RemoteConfigService Current => current.Value;

    public LastFetchStatus LastFetchStatus { get; private set; }
    /// <summary>Game-clock time of the last successful fetch.</summary>
    public DateTime FetchTime { get; private set; }

    /// <summary>Registers the values keys answer while they have no active value.</summary>
    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        foreach ((string key, object value) in values) defaults[key] = RemoteValue.Of(value);
        return Task.CompletedTask;
    }

    /// <summary>Registers the type and range each key accepts.</summary>
    public void SetRules(IEnumerable<KeyValuePair<string, RemoteValueRule>> keyRules)
    {
        foreach ((string key, RemoteValueRule rule) in keyRules) rules[key] = rule;
    }

    /// <summary>The active value of a key (when it passes the key's rule), else its default, else <see cref="RemoteValue.None"/>.</summary>
    public RemoteValue GetValue(string key) =>
        active.TryGetValue(key, out RemoteValue value) && Accepts(key, value) ? value : defaults.TryGetValue(key, out RemoteValue d) ? d : RemoteValue.None;

    /// <summary>The registered default of a key, or <see cref="RemoteValue.None"/>.</summary>
    public RemoteValue GetDefault(string key) => defaults.TryGetValue(key, out RemoteValue d) ? d : RemoteValue.None;

    /// <summary>
    /// Fetches the values from the source unless a successful fetch is younger than <paramref name="cacheExpiration"/>.
    /// The task ends (on the main thread) whatever the outcome; <see cref="LastFetchStatus"/> tells it.
    /// </summary>
    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        if (LastFetchStatus == LastFetchStatus.Success && cacheExpiration > TimeSpan.Zero && GameClock.Now - FetchTime < cacheExpiration)
            return Task.CompletedTask;
        var done = new TaskCompletionSource();
        LastFetchStatus = LastFetchStatus.Pending;
        string source = Source.Read();
        if (string.IsNullOrWhiteSpace(source))
        {
            // Nothing to fetch is not a failure: the built-in values stay.
            Debug.Log("Remote configuration: no source is set; the built-in values apply");
            LastFetchStatus = LastFetchStatus.NoFetchYet;
            done.SetResult();
        }
        else if (Uri.TryCreate(source, UriKind.Absolute, out Uri uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
        {
            HttpRequest request = HttpRequest.Get(source, FetchTimeoutSeconds);
            request.completed += r =>
            {
                if (r.result == HttpResult.Success) Received(done, r.text);
                else Fail(done, r.result == HttpResult.ProtocolError ? $"the source answered HTTP {r.responseCode}" : "no answer from the source");
            };
        }
        else
        {
            string path = uri is { IsFile: true } ? uri.LocalPath : source;
            string text = null;
            try { text = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { }
            if (text is null) Fail(done, "the configuration file cannot be read");
            else Received(done, text);
        }
        return done.Task;
    }

    /// <summary>Makes the fetched values the active ones and stores them; answers false when nothing new was fetched.</summary>
    public Task<bool> ActivateAsync()
    {
        if (fetched is null) return Task.FromResult(false);
        var merged = new Dictionary<string, RemoteValue>(active, StringComparer.Ordinal);
        foreach ((string key, RemoteValue value) in fetched)
            if (Accepts(key, value)) merged[key] = value;
        active = merged;
        fetched = null;
        Prefs.SetString(ActiveValuesKey, RemoteConfigAnswer.Format(active));
        Prefs.Save();
        return Task.FromResult(true);
    }

    /// <summary>Whether <paramref name="value"/> passes the rule of <paramref name="key"/> (any value of a key without one);
    /// a refusal is logged once per key and value.</summary>
    private bool Accepts(string key, RemoteValue value)
    {
        if (!rules.TryGetValue(key, out RemoteValueRule rule) || rule.Problem(value) is not string problem) return true;
        if (refusalsLogged.Add(key + "\n" + value.ValueKind + "\n" + value.Text))
            Debug.LogWarning($"Remote configuration: {key} = {Shown(value)} is refused ({problem}); its last good value is kept");
        return false;
    }

    private static string Shown(RemoteValue value)
    {
        string text = value.ValueKind == RemoteValue.Kind.Text ? "\"" + value.Text + "\"" : value.Text;
        return text.Length > 40 ? text[..40] + "..." : text;
    }

    private void Received(TaskCompletionSource done, string text)
    {
        Dictionary<string, RemoteValue> values = RemoteConfigAnswer.Parse(text);
        if (values is null)
        {
            Fail(done, "the answer is not a JSON object of numbers, booleans and texts");
            return;
        }
        fetched = values;
        FetchTime = GameClock.Now;
        LastFetchStatus = LastFetchStatus.Success;
        done.SetResult();
    }

    private void Fail(TaskCompletionSource done, string why)
    {
        Debug.LogWarning("Remote configuration: the fetch failed: " + why);
        LastFetchStatus = LastFetchStatus.Failure;
        done.SetResult();
    }
}

using System.Globalization;
using Engine;

/// <summary>
/// The remotely configured ad-pacing values: defaults registered with the remote-configuration service, applied at
/// once, fetched fresh and applied again after activation. Values change only on the main thread.
/// </summary>
public sealed partial class FirebaseManager
{
    /// <summary>The remotely configured settings; a key is "android_" plus the member's name.</summary>
    public enum RemoteConfigType { InterCapping = 0, InterLoseAmount = 1, InterStartLevel = 2, InterWinAmount = 3, IsShowInter = 4 }

    public const string RemoteConfigPlatform = "android";
    public const string RemoteConfigKeyFormat = "{0}_{1}";

    public const int DefaultInterCapping = 180;
    public const int DefaultInterLoseAmount = 2;
    public const int DefaultInterStartLevel = 6;
    public const int DefaultInterWinAmount = 2;
    public const bool DefaultIsShowInter = true;

    /// <summary>Every how many losses since the last win an interstitial is due (0 never by count, -1 every loss).</summary>
    public int InterLoseAmount { get; private set; }
    /// <summary>The level index from which wins bring interstitials.</summary>
    public int InterStartLevel { get; private set; }
    /// <summary>Every how many levels after the start level a win brings one (0 only at the start level, -1 every win).</summary>
    public int InterWinAmount { get; private set; }
    /// <summary>Whether interstitials are shown at all.</summary>
    public bool IsShowInter { get; private set; }
    /// <summary>True once a fetch has ended, successfully or not.</summary>
    public bool IsFetchRemoteConfigComplete { get; private set; }

    private static RemoteConfigService RemoteConfig => RemoteConfigService.Current;

    public static string KeyOf(RemoteConfigType type) =>
        string.Format(CultureInfo.InvariantCulture, RemoteConfigKeyFormat, RemoteConfigPlatform, type);

    /// <summary>Registers the built-in defaults with the service (not awaited).</summary>
    public void SetDefaultValue()
    {
        var defaults = new Dictionary<string, object>
        {
            [KeyOf(RemoteConfigType.InterCapping)] = DefaultInterCapping,
            [KeyOf(RemoteConfigType.InterLoseAmount)] = DefaultInterLoseAmount,
            [KeyOf(RemoteConfigType.InterStartLevel)] = DefaultInterStartLevel,
            [KeyOf(RemoteConfigType.InterWinAmount)] = DefaultInterWinAmount,
            [KeyOf(RemoteConfigType.IsShowInter)] = DefaultIsShowInter,
        };
        _ = RemoteConfig.SetDefaultsAsync(defaults);
        RemoteConfig.SetRules(Rules);
    }

    /// <summary>The type and sane range of every key: the cap in seconds up to an hour, the counts up to 100 (-1 for
    /// every time), the start level within the levels a player can reach.</summary>
    public static readonly IReadOnlyDictionary<string, RemoteValueRule> Rules = new Dictionary<string, RemoteValueRule>
    {
        [KeyOf(RemoteConfigType.InterCapping)] = RemoteValueRule.WholeNumber(0, 3600),
        [KeyOf(RemoteConfigType.InterLoseAmount)] = RemoteValueRule.WholeNumber(-1, 100),
        [KeyOf(RemoteConfigType.InterStartLevel)] = RemoteValueRule.WholeNumber(0, 10000),
        [KeyOf(RemoteConfigType.InterWinAmount)] = RemoteValueRule.WholeNumber(-1, 100),
        [KeyOf(RemoteConfigType.IsShowInter)] = RemoteValueRule.Boolean,
    };

    /// <summary>Applies the defaults and earlier activated values at once, then fetches fresh ones (always, no cache);
    /// <see cref="FetchComplete"/> follows on the main thread. Answers that continuation.</summary>
    public Task FetchDataAsync()
    {
        try
        {
            SetDefaultValue();
            ApplyRemoteConfigData();
            return RemoteConfig.FetchAsync(TimeSpan.Zero).ContinueWithOnMainThread(FetchComplete);
        }
        catch (Exception e)
        {
            Debug.LogError("FirebaseManager Exception - FetchDataAsync: " + e);
            IsFetchRemoteConfigComplete = true;
            return Task.CompletedTask;
        }
    }

    public void FetchComplete(Task fetchTask)
    {
        try
        {
            if (!fetchTask.IsCompleted)
            {
                Debug.LogError("FirebaseManager - FetchComplete: Retrieval hasn't finished.");
                IsFetchRemoteConfigComplete = true;
                return;
            }
            RemoteConfigService service = RemoteConfig;
            if (service.LastFetchStatus == LastFetchStatus.NoFetchYet)
            {
                IsFetchRemoteConfigComplete = true;
                return;
            }
            if (service.LastFetchStatus != LastFetchStatus.Success)
            {
                Debug.LogError(string.Format("{0} was unsuccessful\n{1}: {2}", "FetchComplete", "LastFetchStatus", service.LastFetchStatus));
                IsFetchRemoteConfigComplete = true;
                return;
            }
            service.ActivateAsync().ContinueWithOnMainThread(_ =>
            {
                Debug.Log(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready for use. Last fetch time {0}.", service.FetchTime));
                ApplyRemoteConfigData();
                IsFetchRemoteConfigComplete = true;
            });
        }
        catch (Exception e)
        {
            Debug.LogError("FirebaseManager Exception - FetchComplete: " + e);
            IsFetchRemoteConfigComplete = true;
        }
    }

    /// <summary>The current whole-number value of a key; a value that is not a whole number answers the key's default.</summary>
    public long GetRemoteConfigNumberValue(string key)
    {
        if (RemoteConfig.GetValue(key).TryGetLong(out long value)) return value;
        Debug.LogWarning($"Remote configuration: {key} is not a whole number; its default is used");
        return RemoteConfig.GetDefault(key).TryGetLong(out long fallback) ? fallback : 0;
    }

    /// <summary>The current boolean value of a key; a value that is not a boolean answers the key's default.</summary>
    public bool GetRemoteConfigBooleanValue(string key)
    {
        if (RemoteConfig.GetValue(key).TryGetBool(out bool value)) return value;
        Debug.LogWarning($"Remote configuration: {key} is not a boolean; its default is used");
        return RemoteConfig.GetDefault(key).TryGetBool(out bool fallback) && fallback;
    }

    /// <summary>Reads every key and stores it where it is used: the cap on the ad manager, the rest here.</summary>
    public void ApplyRemoteConfigData()
    {
        int capping = Narrow(GetRemoteConfigNumberValue(KeyOf(RemoteConfigType.InterCapping)));
        if (MaxManager.Instance is { } ads) ads.interstitialTimeCapping = capping;
        InterLoseAmount = Narrow(GetRemoteConfigNumberValue(KeyOf(RemoteConfigType.InterLoseAmount)));
        InterStartLevel = Narrow(GetRemoteConfigNumberValue(KeyOf(RemoteConfigType.InterStartLevel)));
        InterWinAmount = Narrow(GetRemoteConfigNumberValue(KeyOf(RemoteConfigType.InterWinAmount)));
        IsShowInter = GetRemoteConfigBooleanValue(KeyOf(RemoteConfigType.IsShowInter));
    }

    // A value beyond 32 bits keeps its sign and size as far as it can instead of wrapping round.
    private static int Narrow(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}

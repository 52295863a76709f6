using Engine;

/// <summary>
/// What start-up, the scene changes and the loss rule ask of the analytics and ad gateways, in one place.
/// </summary>
public interface IFlowServices
{
    /// <summary>Both the analytics and the ad manager exist.</summary>
    bool ManagersExist { get; }
    void InitializeAnalytics();
    /// <summary>The analytics dependency check has answered that it is ready.</summary>
    bool IsAnalyticsReady { get; }
    /// <summary>Starts the remote-configuration fetch (not awaited).</summary>
    void FetchRemoteConfig();
    void InitializeAds();
    void ShowBanner();
    void CheckpointPreLevel(string status);
    void LoadTimeFirstLoad(int seconds);
    /// <summary>Stamps the start of a measured load into <paramref name="next"/> (only Home and Game are measured).</summary>
    void MarkLoadStart(Scene next, DateTime now);
    /// <summary>Every how many losses an interstitial is due (0 never by count, -1 every loss).</summary>
    int InterLoseAmount { get; }
    /// <summary>Seconds until the interstitial time cap allows the next one.</summary>
    float InterstitialTimeCounter { get; }
}

/// <summary>The flow's services of the current world.</summary>
public static class FlowServices
{
    private sealed class Holder { public IFlowServices value; }
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The gateways start-up talks to; tests may install their own.</summary>
    public static IFlowServices Current
    {
        get => holder.Value.value ??= new NoFlowServices();
        set => holder.Value.value = value;
    }
}

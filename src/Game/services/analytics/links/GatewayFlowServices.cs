/// <summary>Start-up, scene changes and the loss rule talking to the real analytics and ad managers.</summary>
public sealed class GatewayFlowServices : IFlowServices
{
    private static FirebaseManager Analytics => FirebaseManager.Instance;
    private static MaxManager Ads => MaxManager.Instance;

    /// <summary>
    /// Both managers must exist. With just one of them this is false, although the calls that need
    /// that one would still go through.
    /// </summary>
    public bool ManagersExist => Analytics is not null && Ads is not null;
    public void InitializeAnalytics() => Analytics?.Initialize();
    public bool IsAnalyticsReady => Analytics is { IsFirebaseReady: true };
    /// <summary>
    /// The returned task is dropped here. FetchDataAsync catches and logs its own exceptions, and
    /// its end shows in IsFetchRemoteConfigComplete.
    /// </summary>
    public void FetchRemoteConfig() => Analytics?.FetchDataAsync();
    public void InitializeAds() => Ads?.Initialize();
    public void ShowBanner() => Ads?.ShowBanner();
    public void CheckpointPreLevel(string status) => Analytics?.CheckpointPreLevel(status);
    public void LoadTimeFirstLoad(int seconds) => Analytics?.LoadTime_FirstLoad(seconds);

    public void MarkLoadStart(Scene next, DateTime now)
    {
        // Only Home and Game have a start time to set; a load of another scene records nothing.
        if (next == Scene.Home) Analytics?.SetStartLoadSceneHomeTime(now);
        else if (next == Scene.Game) Analytics?.SetStartLoadSceneGameTime(now);
    }

    /// <summary>
    /// The fallback covers a missing manager only; an existing manager's value is used as it is,
    /// even 0.
    /// </summary>
    public int InterLoseAmount => Analytics?.InterLoseAmount ?? FirebaseManager.DefaultInterLoseAmount;
    /// <summary>Without an ad manager the cap never runs out.</summary>
    public float InterstitialTimeCounter => Ads?.InterstitialTimeCounter ?? float.PositiveInfinity;
}

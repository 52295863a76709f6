/// <summary>
/// The flow's services when the game runs without analytics and ad gateways: nothing is reported, analytics never
/// reports ready (start-up goes on after its bounded wait), the loss rule uses its default of every second loss and
/// the interstitial time cap never runs out.
/// </summary>
public sealed class NoFlowServices : IFlowServices
{
    public const int DefaultInterLoseAmount = 2;

    public bool ManagersExist => true;
    public void InitializeAnalytics() { }
    public bool IsAnalyticsReady => false;
    public void FetchRemoteConfig() { }
    public void InitializeAds() { }
    public void ShowBanner() { }
    public void CheckpointPreLevel(string status) { }
    public void LoadTimeFirstLoad(int seconds) { }
    public void MarkLoadStart(Scene next, DateTime now) { }
    public int InterLoseAmount => DefaultInterLoseAmount;
    public float InterstitialTimeCounter => float.PositiveInfinity;
}

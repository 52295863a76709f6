namespace Game.Tests.Flow;

/// <summary>
/// Analytics and ad gateways whose answers a test sets, recording what start-up asked of them. The load-start marks
/// still reach the real analytics manager, so the load times other code reports from it stay true.
/// </summary>
internal sealed class FakeFlowServices : IFlowServices
{
    public bool analyticsReady = true;
    public int interLoseAmount = 2;
    public float interstitialTimeCounter = 300f;
    public readonly List<string> calls = new();

    public bool ManagersExist => true;
    public void InitializeAnalytics() => calls.Add("InitializeAnalytics");
    public bool IsAnalyticsReady => analyticsReady;
    public void FetchRemoteConfig() => calls.Add("FetchRemoteConfig");
    public void InitializeAds() => calls.Add("InitializeAds");
    public void ShowBanner() => calls.Add("ShowBanner");
    public void CheckpointPreLevel(string status) => calls.Add($"CheckpointPreLevel {status}");
    public void LoadTimeFirstLoad(int seconds) => calls.Add($"LoadTimeFirstLoad {seconds}");
    public void MarkLoadStart(Scene next, DateTime now)
    {
        calls.Add($"MarkLoadStart {next}");
        new GatewayFlowServices().MarkLoadStart(next, now);
    }
    public int InterLoseAmount => interLoseAmount;
    public float InterstitialTimeCounter => interstitialTimeCounter;
}

/// <summary>
/// Puts the real analytics and ad gateways behind the game's service seams (start-up and flow, screens, data
/// manager). A seam that already holds something other than its stand-in keeps it, so a test's own stays.
/// </summary>
public static class ServiceGateways
{
    private sealed class Holder { public bool keepStandIns; }
    private static readonly Engine.WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>When set, <see cref="Install"/> leaves every seam as it is: a run without ads or analytics (the bench's).</summary>
    public static bool KeepStandIns { get => holder.Value.keepStandIns; set => holder.Value.keepStandIns = value; }

    public static void Install()
    {
        if (KeepStandIns) return;
        if (FlowServices.Current is NoFlowServices) FlowServices.Current = new GatewayFlowServices();
        if (ScreenServices.Current is LoggedScreenServices) ScreenServices.Current = new GatewayScreenServices();
        if (DataAnalytics.Current is NoDataAnalytics) DataAnalytics.Current = new GatewayDataAnalytics();
    }
}

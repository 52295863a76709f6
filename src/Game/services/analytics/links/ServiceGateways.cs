/// <summary>
/// Puts the real analytics and ad gateways behind the game's service seams (start-up and flow, screens, data
/// manager). A seam that already holds something other than its stand-in keeps it, so a test's own stays.
/// </summary>
public static class ServiceGateways
{
    public static void Install()
    {
        if (FlowServices.Current is NoFlowServices) FlowServices.Current = new GatewayFlowServices();
        if (ScreenServices.Current is LoggedScreenServices) ScreenServices.Current = new GatewayScreenServices();
        if (DataAnalytics.Current is NoDataAnalytics) DataAnalytics.Current = new GatewayDataAnalytics();
    }
}

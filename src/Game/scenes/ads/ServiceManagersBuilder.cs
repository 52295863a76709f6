using Engine;

/// <summary>
/// The ad and analytics managers of the start scene, kept for the whole run: the ad manager with its house-ad
/// network, full-screen ad screens, banner views and blocker; the analytics manager. Then the gateways take over
/// the game's service seams that still hold their stand-ins.
/// </summary>
public static class ServiceManagersBuilder
{
    public const int BlockerCanvasOrder = 2900;

    public static void Build()
    {
        BuildMaxManager();
        new GameObject(nameof(FirebaseManager)).AddComponent<FirebaseManager>();
        ServiceGateways.Install();
    }

    private static MaxManager BuildMaxManager()
    {
        var root = new GameObject(nameof(MaxManager));
        HouseAdNetwork network = root.AddComponent<HouseAdNetwork>();
        (network.bannerView, network.mrecView) = AdViewsBuilder.Build(root.transform);
        (network.interstitialScreen, network.rewardedScreen) = HouseAdScreensBuilder.Build(root.transform);

        MaxManager manager = root.AddComponent<MaxManager>();
        manager.network = network;
        manager.blockerObject = BuildBlocker(root.transform);
        return manager;
    }

    /// <summary>A clear full-screen touch sink over the game while an ad opens.</summary>
    private static GameObject BuildBlocker(Transform parent)
    {
        Canvas canvas = FlowUi.RootCanvas("AdBlockerCanvas", BlockerCanvasOrder, parent);
        RectTransform blocker = FlowUi.FillWindow("Blocker", canvas.transform);
        FlowUi.Image(blocker, null, Color.clear).raycastTarget = true;
        blocker.gameObject.SetActive(false);
        return blocker.gameObject;
    }
}

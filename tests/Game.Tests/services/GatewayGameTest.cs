using Engine;
using Engine.Tests.Services;
using Game.Tests.Puzzle;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Services;

/// <summary>
/// The real game scene after the real start-up, talking to the real ad, analytics and remote-configuration gateways:
/// house ads that always fill after 0.2 s and a remote configuration served from a file.
/// </summary>
public abstract class GatewayGameTest : BoardTest
{
    protected static RectTransform Find(Component root, string name) =>
        root.GetComponentsInChildren<RectTransform>(true).First(t => t.name == name && t.gameObject.activeInHierarchy);

    protected void LaunchWithGateways(int levelIndex, string remoteConfig)
    {
        NewWorld();
        // The board tests' stand-in gateways give way to the real ones.
        FlowServices.Current = new GatewayFlowServices();
        // The analytics answer comes from a worker thread in real time while the host runs virtual time: frames wait
        // for it, so start-up sees analytics ready as it would on a device.
        host.BeforeFrame += () => FirebaseManager.Instance?.DependencyCheck?.Wait(TimeSpan.FromSeconds(10));
        Prefs.SetString(HouseAdSettings.LatencySetting.StoreKey, "0.2");
        Prefs.SetString(HouseAdSettings.FillModeSetting.StoreKey, nameof(HouseAdFillMode.AlwaysFill));
        Directory.CreateDirectory(Application.persistentDataPath);
        string config = Path.Combine(Application.persistentDataPath, "remote.json");
        File.WriteAllText(config, remoteConfig);
        Prefs.SetString(RemoteConfigService.Source.StoreKey, config);
        UseLevels(OpenRows(P, Q, R));
        Launch(levelIndex, Missions() + ",\"isFirstLoad\":false");
        Assert.True(host.StepUntil(() => FirebaseManager.Instance.IsFetchRemoteConfigComplete), "the remote configuration fetch did not end");
    }

    protected void WinTheLevel()
    {
        foreach (int kind in new[] { P, P, P, Q, Q, Q, R, R, R }) Tap(OpenOfKind(kind));
        Assert.True(host.RunUntil(() => UIManager.Instance.PopupWin is { IsShowing: true }, 5f), "the win popup did not open");
        host.Advance(1f);
    }

}

using Engine;
using Engine.Tests.Services;

namespace Game.Tests.Services;

/// <summary>
/// A world with the ad and analytics managers as the start scene makes them, a loaded player record, and the house-ad
/// network set up by the test; started as start-up starts them (analytics ready, remote configuration fetched, ads
/// initialised). Ad screens are closed by tapping where their buttons are drawn.
/// </summary>
public abstract class ServicesTest : GameTest
{
    protected const float Latency = 0.5f;
    protected const float CloseDelay = 5f;
    protected const float RewardSeconds = 15f;

    protected ServicesTest()
    {
        world.Log.ConsoleLevel = LogLevel.Error + 1;
        Prefs.SetString(HouseAdSettings.LatencySetting.StoreKey, Latency.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString(HouseAdSettings.CloseDelaySetting.StoreKey, CloseDelay.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString(HouseAdSettings.RewardSecondsSetting.StoreKey, RewardSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Prefs.SetString(HouseAdSettings.FillModeSetting.StoreKey, nameof(HouseAdFillMode.AlwaysFill));
    }

    protected MaxManager Ads => MaxManager.Instance;
    protected FirebaseManager Analytics => FirebaseManager.Instance;
    protected HouseAdNetwork Network => Ads.network;

    protected static void SetFillMode(HouseAdFillMode mode) => Prefs.SetString(HouseAdSettings.FillModeSetting.StoreKey, mode.ToString());

    /// <summary>Makes the managers and the player record, without starting anything.</summary>
    protected void BuildManagers()
    {
        new GameObject("DataManager").AddComponent<DataManager>().LoadData();
        ServiceManagersBuilder.Build();
        host.Step();
    }

    /// <summary>Analytics ready, remote configuration fetched and applied, ads initialised with their first loads answered.</summary>
    protected void StartServices()
    {
        BuildManagers();
        Analytics.Initialize();
        Assert.True(host.StepUntil(() => Analytics.IsFirebaseReady), "analytics did not report ready");
        Analytics.FetchDataAsync();
        Assert.True(host.StepUntil(() => Analytics.IsFetchRemoteConfigComplete), "the remote configuration fetch did not end");
        Ads.Initialize();
        host.Advance(2 * Latency + 0.1f);
        Assert.True(Network.IsInitialized);
    }

    /// <summary>Taps the middle of a widget where it is drawn now, and lets the tap arrive.</summary>
    protected void Tap(Component widget)
    {
        RectTransform rt = widget.rectTransform;
        host.Tap(RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(rt.rect.center)));
        host.Step(2);
    }

    /// <summary>What the caller's two actions of one ad request saw, in order.</summary>
    protected sealed class Outcome
    {
        public readonly List<string> calls = new();
        public Action Done => () => calls.Add("done");
        public Action Failed => () => calls.Add("failed");
    }
}

using Engine;
using Game.Tests.Flow;

namespace Game.Tests.Screens;

/// <summary>
/// The real start-up into a home scene that holds the interface root with the coin, diamond and heart displays,
/// with analytics and ads the test controls. Buttons are pressed by tapping the screen where they are drawn.
/// </summary>
public abstract class ScreensTest : FlowTest
{
    internal readonly RecordingScreenServices screens = new();

    protected ScreensTest()
    {
        world.Scenes.Register(nameof(Scene.Home), _ => BuildHome());
    }

    protected UIManager UI => UIManager.Instance;
    protected DataManager Data => DataManager.Instance;
    protected GameData Record => Data.gameData;
    protected HeartUI Hearts => UI.formCanvas.GetComponentInChildren<HeartUI>();
    protected CoinUI Coins => UI.formCanvas.GetComponentInChildren<CoinUI>();
    protected RecordingAudioBackend Backend => (RecordingAudioBackend)Engine.Audio.Backend;

    private static void BuildHome()
    {
        UIManager ui = UIManagerBuilder.Build();
        RectTransform bar = FlowUi.Place("Bar", ui.formCanvas.transform, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1040f, 110f));
        EngineObject.Instantiate(DisplayTemplates.Heart, bar).rectTransform.anchoredPosition = new Vector2(-350f, 0f);
        EngineObject.Instantiate(DisplayTemplates.Coin, bar).rectTransform.anchoredPosition = Vector2.zero;
        EngineObject.Instantiate(DisplayTemplates.Diamond, bar).rectTransform.anchoredPosition = new Vector2(350f, 0f);
    }

    /// <summary>Starts the game into the home scene with a record of these extra fields (JSON members).</summary>
    protected void StartAtHome(string fields = "")
    {
        SaveRecord("\"isSelectCat\":false,\"levelIndex\":2" + fields);
        LaunchToFirstScene();
        Assert.Equal(nameof(Scene.Home), world.ActiveScene.name);
        ScreenServices.Current = screens;
        host.Advance(0.5f);
    }

    /// <summary>Taps the middle of a widget where it is drawn now, and lets the tap arrive.</summary>
    protected void Tap(Component widget)
    {
        RectTransform rt = widget.rectTransform;
        host.Tap(RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(rt.rect.center)));
        host.Step(2);
    }

    /// <summary>Taps the child named <paramref name="path"/> of a popup.</summary>
    protected void Tap(PopupBase popup, string path) => Tap(Find(popup, path));

    protected static RectTransform Find(Component root, string name) =>
        root.GetComponentsInChildren<RectTransform>(true).First(t => t.name == name);

    /// <summary>Waits until a popup opened now has grown to its full size.</summary>
    protected void WaitOpened() => host.Advance(PopupBase.OpenSeconds + 0.1f);

    protected void WaitClosed() => host.Advance(PopupBase.CloseSeconds + 0.1f);
}

/// <summary>Button events and ad offers as lines ("buttonPress more_coin home tutorial"), and ads that answer as set.</summary>
internal sealed class RecordingScreenServices : IScreenServices
{
    public readonly List<string> calls = new();
    /// <summary>True: the next rewarded ads are watched to the end; false: they fail.</summary>
    public bool adsComplete = true;

    public void ButtonPressed(string buttonId, string location, string type) => calls.Add($"buttonPress {buttonId} {location} {type}");
    public void RewardedAdsOffer(string placement, string buttonName) => calls.Add($"ads_reward_offer {placement} {buttonName}");

    public void ShowRewardedAd(string placement, string buttonName, Action onCompleted, Action onFailed)
    {
        calls.Add($"rewarded {placement} {buttonName}");
        if (adsComplete) onCompleted?.Invoke();
        onFailed?.Invoke();
    }
}

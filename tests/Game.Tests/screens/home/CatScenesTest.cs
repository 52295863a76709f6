using Engine;
using Game.Tests.Flow;

namespace Game.Tests.Screens.Home;

/// <summary>
/// The real start-up into the game's own cat choice and home scenes (the game scene stays a stand-in), with the
/// analytics and ads the test controls. Widgets are pressed by tapping the screen where they are drawn.
/// </summary>
public abstract class CatScenesTest : FlowTest
{
    internal readonly RecordingScreenServices screens = new();
    internal readonly FakeCatChoiceServices catChoice = new();
    internal readonly FakeHomeServices homeServices = new();

    protected CatScenesTest()
    {
        world.Scenes.Register(nameof(Scene.SelectCat), SelectCatSceneBuilder.Build);
        world.Scenes.Register(nameof(Scene.Home), HomeSceneBuilder.Build);
        ScreenServices.Current = screens;
        CatChoiceServices.Current = catChoice;
        HomeServices.Current = homeServices;
    }

    protected UIManager UI => UIManager.Instance;
    protected GameData Record => DataManager.Instance.gameData;
    protected RecordingAudioBackend Backend => (RecordingAudioBackend)Engine.Audio.Backend;
    protected bool InGameScene => GameObject.Find(StandInScenes.MarkerName(Scene.Game)) is not null;

    /// <summary>
    /// Starts the game as a returning player into the home scene, with these extra record fields. The player's last
    /// cat mission ended at this level, so no new one takes the stage (and the input) at home start.
    /// </summary>
    protected void StartAtHome(string fields = "")
    {
        SaveRecord("\"isSelectCat\":false,\"levelIndex\":2,\"catMissionPreviousLevel\":2" + fields);
        LaunchToFirstScene();
        Assert.Equal(nameof(Scene.Home), world.ActiveScene.name);
        host.Advance(0.5f);
    }

    /// <summary>Starts the game for the very first time: the cat choice.</summary>
    protected void StartFresh()
    {
        LaunchToFirstScene();
        Assert.Equal(nameof(Scene.SelectCat), world.ActiveScene.name);
        host.Advance(0.5f);
    }

    /// <summary>The screen point at the middle of a widget as it is drawn now.</summary>
    protected static Vector2 ScreenPoint(Component widget)
    {
        RectTransform rt = widget.rectTransform;
        return RectTransformUtility.WorldToScreenPoint(rt, rt.TransformPoint(rt.rect.center));
    }

    /// <summary>Taps the middle of a widget and lets the tap arrive.</summary>
    protected void Tap(Component widget)
    {
        host.Tap(ScreenPoint(widget));
        host.Step(2);
    }

    protected void Tap(GameObject widget) => Tap(widget.transform);

    protected static RectTransform Find(Component root, string name) =>
        root.GetComponentsInChildren<RectTransform>(true).First(t => t.name == name);
}

/// <summary>Cat-choice events as lines, and an ad readiness the test sets.</summary>
internal sealed class FakeCatChoiceServices : ICatChoiceServices
{
    public readonly List<string> calls = new();
    public bool adReady;

    public bool IsRewardedAdReady => adReady;
    public void SetStartSelectCatTime(DateTime now) => calls.Add("SetStartSelectCatTime");
    public void CatChosen(int cardIndex, DateTime now) => calls.Add($"CatChosen {cardIndex}");
}

/// <summary>A phone unless the test says tablet; load-time reports as lines.</summary>
internal sealed class FakeHomeServices : IHomeServices
{
    public readonly List<string> calls = new();
    public bool isTablet;

    public bool IsTablet => isTablet;
    public void LoadTimeHome(int levelIndex, DateTime now) => calls.Add($"LoadTimeHome {levelIndex}");
}

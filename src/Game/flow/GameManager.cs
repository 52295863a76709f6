using System.Globalization;
using Engine;
using Tamber.Components;
using Tamber.Singleton;

/// <summary>
/// The one controller of the whole run: start-up behind the loading screen, the game clock, scene changes behind a
/// full-screen fade, the connectivity watch, and a few run-wide values.
/// </summary>
public sealed partial class GameManager : PersistentSingletonMB<GameManager>
{
    /// <summary>Development switch; off in the shipped game.</summary>
    public bool IsCheat;
    /// <summary>The current minigame was opened by watching an ad.</summary>
    public bool OpenMinigameByAds;
    /// <summary>Losses since the last win in this run.</summary>
    public int LoseCounter;
    /// <summary>Stage of the current level: 0 normally, 1 after the first stage was won.</summary>
    public int StageIndex;
    /// <summary>The loading bar, filled horizontally.</summary>
    public Image fillImg;
    /// <summary>The loading percentage.</summary>
    public Label progressTmp;
    public TimeFetcher timeFetcher;
    /// <summary>The full-screen cover; shown only while a fade runs or holds.</summary>
    public GameObject transitionObj;
    public Transition transition;
    private int screenShotCount;
    private Scene currentScene, previousScene;
    private DateTime startupTime;
    private GameData gameData;
    /// <summary>Game-clock time at which a minigame was last entered.</summary>
    public DateTime MinigameTimestamp;
    /// <summary>A scene a host asked to open directly; start-up then ends there instead of at the player's first scene.</summary>
    public Scene? requestedFirstScene;

    public const string ScreenShotPathFormat = "LevelScreenShot/Level_{0}.png";
    private const int InterstitialMinLevelIndex = 6;

    public Scene CurrentScene => currentScene;
    public Scene PreviousScene => previousScene;

    private static IFlowServices Services => FlowServices.Current;

    protected override void Awake()
    {
        base.Awake();
        Application.targetFrameRate = 60;
        ComfortSettings.Apply();
    }

    protected override void Start()
    {
        // A manager made on demand outside the start scene has no loading screen or fade to run start-up with.
        if (!timeFetcher || !transition)
        {
            Debug.LogWarning(NotSetUpWarning);
            return;
        }
        Initialize();
    }

    public const string NotSetUpWarning = "GameManager was not made by the loading scene; start-up does not run.";

    /// <summary>The game clock: the network time fetched at start-up plus the real time elapsed since.</summary>
    public DateTime GetCurrentDateTime() => startupTime + TimeSpan.FromSeconds(Time.realtimeSinceStartup);

    public bool CurrentSceneIs(Scene scene) => currentScene == scene;

    /// <summary>Shows a loading progress of 0..1 on the bar and as a whole percentage (halves to even).</summary>
    public void SetLoadingProgress(float currentProgress)
    {
        if (fillImg) fillImg.fillAmount = currentProgress;
        if (progressTmp) progressTmp.text = ProgressText(currentProgress);
    }

    internal static string ProgressText(float progress) =>
        Math.Round(progress * 100.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + "%";

    /// <summary>Whether an interstitial is due after a loss: by the loss count, else by the time cap.</summary>
    public bool IsLoseInterstitial()
    {
        if (gameData.levelIndex < InterstitialMinLevelIndex) return false;
        if (LoseCounter >= 1 && LossRuleHolds(LoseCounter, Services.InterLoseAmount)) return true;
        return Services.InterstitialTimeCounter <= 0f;
    }

    private static bool LossRuleHolds(int loseCounter, int interLoseAmount) => interLoseAmount switch
    {
        0 => false,
        -1 => true,
        _ => loseCounter % interLoseAmount == 0,
    };

    /// <summary>Saves a picture of the screen as the next level capture, then moves on to the next level.</summary>
    public void TakeScreenShot()
    {
        screenShotCount += 1;
        ScreenCapture.CaptureScreenshot(string.Format(CultureInfo.InvariantCulture, ScreenShotPathFormat, screenShotCount));
        NextLevel();
    }

    public void NextLevel()
    {
        gameData.levelIndex += 1;
        DataManager.Instance.MarkDirty();
        ChangeScene(Scene.Game, false, null);
    }
}

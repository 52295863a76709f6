using Engine;
using Levels;
using Game.Tests.Puzzle;
using Game.Tests.Screens;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

/// <summary>
/// Plays the real game scene with the in-game screen and its popups: a saved record, a board of open rows of the
/// test's tile kinds, and ads, analytics and interstitials the test controls. Buttons are pressed by tapping them
/// where they are drawn.
/// </summary>
public abstract class InGameTest : BoardTest
{
    internal readonly RecordingScreenServices screens = new();
    internal readonly RecordingLevelEndServices ends = new();
    internal readonly RecordingBoosterReports boosters = new();

    protected UIManager UI => UIManager.Instance;
    protected FormGame Form => UI.FormGame;
    protected DataManager Data => DataManager.Instance;

    /// <summary>Starts level <paramref name="levelIndex"/> on open rows of <paramref name="kinds"/> (three tiles each), the
    /// record holding the given extra JSON members.</summary>
    protected void Start(int levelIndex, string fields = "", params int[] kinds) =>
        Start(levelIndex, Missions() + fields, OpenRows(kinds.Length > 0 ? kinds : [P, Q, R, S, T]));

    /// <summary>Starts level <paramref name="levelIndex"/> on <paramref name="level"/>, the record holding <paramref name="fields"/>.</summary>
    protected void Start(int levelIndex, string fields, LevelData level)
    {
        NewWorld();
        ScreenServices.Current = screens;
        LevelEndServices.Current = ends;
        DataAnalytics.Current = boosters;
        UseLevels(level);
        Launch(levelIndex, fields);
        screens.calls.Clear();
    }

    /// <summary>Taps three open tiles of <paramref name="kind"/> and waits for their match.</summary>
    protected void Match(int kind)
    {
        for (int i = 0; i < 3; i++) Tap(OpenOfKind(kind));
        Settle(0.8f);
    }

    /// <summary>Lets the countdown run out: it is set just above zero and the frames run past it.</summary>
    protected void RunOutOfTime()
    {
        Form.SetTime(0.05f);
        host.Advance(0.3f);
    }

    /// <summary>Taps the child named <paramref name="name"/> of a popup or form.</summary>
    protected void Press(Component root, string name)
    {
        TapUI(Find(root, name));
        host.Advance(PopupBase.CloseSeconds + 0.05f);
    }

    protected static RectTransform Find(Component root, string name) =>
        root.GetComponentsInChildren<RectTransform>(true).First(t => t.name == name);

    protected static bool Showing(PopupBase popup) => FormPopupUtils.IsPopupOpening(popup);

    /// <summary>Whether <paramref name="cat"/> plays the head animation <paramref name="head"/> now.</summary>
    protected static bool Plays(CatSkeleton cat, CatSkeleton.Head head) => cat.CurrentAnimationName == cat.catData.head[(int)head];

    protected static bool PlaysIdle(CatSkeleton cat) => Plays(cat, CatSkeleton.Head.Idle1) || Plays(cat, CatSkeleton.Head.Idle2);

    /// <summary>Seconds one play of the head animation <paramref name="head"/> lasts for <paramref name="cat"/>.</summary>
    protected static float Seconds(CatSkeleton cat, CatSkeleton.Head head) => cat.DurationOf(cat.catData.head[(int)head]);

    /// <summary>Waits until a popup opened now has grown to its full size.</summary>
    protected void WaitOpened() => host.Advance(PopupBase.OpenSeconds + 0.1f);
}

/// <summary>Interstitials that show or fail as set, and the level reports as lines ("level_fail 7 ...").</summary>
internal sealed class RecordingLevelEndServices : ILevelEndServices
{
    public readonly List<string> calls = new();
    public bool interstitialShows = true;
    public int interStartLevel = 6, interWinAmount = 2;

    public void ShowInterstitial(string placement, Action onDisplayed, Action onFailed)
    {
        calls.Add($"interstitial {placement}");
        (interstitialShows ? onDisplayed : onFailed)?.Invoke();
    }

    public int InterStartLevel => interStartLevel;
    public int InterWinAmount => interWinAmount;
    public void LevelComplete(int level, int duration, int goldTileAmount) => calls.Add($"level_complete {level} {goldTileAmount}");
    public void LevelFail(int level, int duration, int missionLeft, int goldTileAmount) => calls.Add($"level_fail {level} {missionLeft} {goldTileAmount}");
    public void CheckpointEndLevel(int level) => calls.Add($"checkpoint_end_level {level}");
    public void LevelAchieved(string count) => calls.Add($"level_achieved {count}");
    public void OpenPopupThanks() => calls.Add("thanks");
}

/// <summary>The booster reports of the data manager and the in-game screen as lines ("earned slot gems 7").</summary>
internal sealed class RecordingBoosterReports : IDataAnalytics
{
    public readonly List<string> calls = new();

    public void LifelineEarned(string earnPlace, string boosterName, int level) => calls.Add($"earned {boosterName} {earnPlace} {level}");
    public void LifelineSpended(string boosterName, int level) => calls.Add($"spent {boosterName} {level}");
    public void CoinChanged(string place, int amount) { }
    public void DiamondChanged(string place, int amount) => calls.Add($"gems {place} {amount}");
    public void HeartEarned(string place) { }
    public void Quest_Complete_Detail(int q1, int q2, int total, int date) { }
    public void Quest_Incomplete(int total, int totalXP, List<int> states, int dayFailMission, int dayFailReal) { }
    public void QuestSkip(int daySkipIngame, int daySkipReal) { }
    public void af_session_start(string count) { }
}

using Engine;
using Mission.SceneHome;

namespace Game.Tests.Screens.Home;

/// <summary>
/// The real home scene with small mission catalogues of the test's own: the panel, the list and reward popups, ads
/// the test answers when it likes, and the mission events as lines.
/// </summary>
public abstract class MissionScreensTest : CatScenesTest
{
    internal readonly DeferredAds ads = new();
    internal readonly RecordingMissionServices missionEvents = new();

    protected MissionScreensTest()
    {
        ScreenServices.Current = ads;
        MissionServices.Current = missionEvents;
    }

    protected DataManager Data => DataManager.Instance;
    protected MissionController Controller => MissionController.Instance;
    protected PopupMissionReward RewardPopup => UI.PopupMissionReward;

    protected static MissionReward Coins(int amount) => new() { rewardType = MissionRewardType.Coin, rewardAmount = amount };
    protected static MissionReward Reward(MissionRewardType type, int amount) => new() { rewardType = type, rewardAmount = amount };
    protected static MissionData M(int amount, params MissionReward[] rewards) => new() { missionAmount = amount, rewards = rewards };
    protected static MissionDataWrapperSO Catalogue(params MissionData[] set) => new() { sets = [new MissionDataSet { missions = set }] };

    /// <summary>Starts at home, puts in these catalogues (set 0 of each) and this record, and builds the panel again.</summary>
    protected void Home(MissionDataWrapperSO normal, MissionDataWrapperSO gold, Action<GameData> record, TimeSpan? periodLeft = null)
    {
        StartAtHome();
        Data.normalMissionWrapperSo = normal;
        Data.goldMissionWrapperSo = gold;
        Data.MissionEndTimestamp = GameClock.Now + (periodLeft ?? TimeSpan.FromDays(1));
        GameData data = Record;
        data.levelIndex = 6;
        data.normalSetIndex = data.goldSetIndex = 0;
        data.normalMissionIndex = data.goldMissionIndex = 0;
        data.normalMissionCollected = data.normalMissionCollecting = data.goldMissionCollected = data.goldMissionCollecting = 0;
        data.normalMissionCardIds = [0, 1, 2, 3, 4, 5];
        record(data);
        Controller.Initialize();
    }

    protected MissionPanel Shown => Record.isGoldMission ? Controller.goldMission : Controller.normalMission;

    protected bool RewardPopupShowing => RewardPopup is { IsShowing: true };

    /// <summary>Runs until the reward popup has opened fully.</summary>
    protected void RunToRewardPopup()
    {
        Assert.True(host.RunUntil(() => RewardPopupShowing, 10f), "the reward popup did not open");
        WaitOpened();
    }

    protected void RunToAnimationEnd() => Assert.True(host.RunUntil(() => Controller.IsAnimationCompleted, 15f), "the mission animation did not end");

    protected void Tap(PopupBase popup, string child) => Tap(Find(popup, child));

    protected void WaitOpened() => host.Advance(PopupBase.OpenSeconds + 0.1f);

    protected void WaitClosed() => host.Advance(PopupBase.CloseSeconds + 0.1f);

    /// <summary>The record as a quit now would leave it on disk.</summary>
    protected GameData SavedAtQuit()
    {
        Data.SaveData();
        return JsonUtility.FromJson<GameData>(Prefs.GetString(DataManager.SaveKey, null));
    }

    /// <summary>The record on disk at this moment, without saving.</summary>
    protected static GameData OnDisk() => JsonUtility.FromJson<GameData>(Prefs.GetString(DataManager.SaveKey, null));

    protected int BlockRequests => UI.ActivateBlockerTime;
}

/// <summary>Rewarded ads the test ends when it chooses: they complete, fail, or never answer; button events as lines.</summary>
internal sealed class DeferredAds : IScreenServices
{
    public readonly List<string> calls = new();
    private readonly List<(Action completed, Action failed)> pending = new();

    public int Pending => pending.Count;

    public void ButtonPressed(string buttonId, string location, string type) => calls.Add($"buttonPress {buttonId} {location} {type}");
    public void RewardedAdsOffer(string placement, string buttonName) => calls.Add($"ads_reward_offer {placement} {buttonName}");

    public void ShowRewardedAd(string placement, string buttonName, Action onCompleted, Action onFailed)
    {
        calls.Add($"rewarded {placement} {buttonName}");
        pending.Add((onCompleted, onFailed));
    }

    /// <summary>The oldest ad is watched to the end: the reward, then the close (which the gateway reports as a failure).</summary>
    public void Complete()
    {
        var (completed, failed) = Take();
        completed?.Invoke();
        failed?.Invoke();
    }

    /// <summary>The oldest ad fails to show, or is closed before the reward.</summary>
    public void Fail() => Take().failed?.Invoke();

    private (Action completed, Action failed) Take()
    {
        var ad = pending[0];
        pending.RemoveAt(0);
        return ad;
    }
}

internal sealed class RecordingMissionServices : IMissionServices
{
    public readonly List<int> completed = new();
    public void MissionComplete(int marker) => completed.Add(marker);
}

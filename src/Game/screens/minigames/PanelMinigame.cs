using Engine;

/// <summary>
/// The home screen's minigame page: a button for each minigame, a badge on each that still has a visit today, and
/// one on the page's tab when either has.
/// </summary>
public sealed class PanelMinigame : PanelBase
{
    /// <summary>The badge on the page's tab in the bottom bar.</summary>
    public GameObject noti_obj;
    public GameObject sort_minigame_noti_obj;
    public GameObject catjam_minigame_noti_obj;

    protected override void Start() => SetupNotification();

    public void SetupNotification()
    {
        if (!DataManager.InstanceExisted()) return;
        GameData data = DataManager.Instance.gameData;
        bool sortLeft = data.minigame_sort_playTurnCount < DataManager.MAX_MINIGAME_PLAY_TURN;
        bool catJamLeft = data.minigame_catjam_playTurnCount < DataManager.MAX_MINIGAME_PLAY_TURN;
        if (sort_minigame_noti_obj) sort_minigame_noti_obj.SetActive(sortLeft);
        if (catjam_minigame_noti_obj) catjam_minigame_noti_obj.SetActive(catJamLeft);
        if (noti_obj) noti_obj.SetActive(sortLeft || catJamLeft);
    }

    public void ButtonMinigame_Sort()
    {
        ButtonFeedback.Press(Sound.ClickForward, "play_sort_minigame", "home", "minigame");
        MinigameEntry.Enter(MinigameInfo.Sort);
    }

    public void ButtonMinigame_CatJam()
    {
        ButtonFeedback.Press(Sound.ClickForward, "play_catjam_minigame", "home", "minigame");
        MinigameEntry.Enter(MinigameInfo.BlockJam);
    }
}

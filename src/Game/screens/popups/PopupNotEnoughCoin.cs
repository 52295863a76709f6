using Engine;

/// <summary>Shown from the coin display's plus button: the cat invites the player to earn coins by playing a level.</summary>
public sealed class PopupNotEnoughCoin : PopupBase
{
    /// <summary>The player's cat, on its rig, its head idling.</summary>
    public CatSkeleton cat;

    public override void Open()
    {
        base.Open();
        if (!cat) return;
        cat.ChangeCat(DataManager.Instance.gameData.catIndex);
        cat.SetRandomHeadIdleAnimation();
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickForward, "close_not_enough_coin", "home", "coin");
        Close(null);
    }

    /// <summary>Plays a level when a heart is at hand, else offers the heart refill.</summary>
    public void ButtonPlayNow()
    {
        ButtonFeedback.Press(Sound.ClickForward, "play_now", "home", "coin");
        GameData data = DataManager.Instance.gameData;
        if (data.heartAmount >= 1 || data.isHeartUnlimited) GameManager.Instance.ChangeScene(Scene.Game, false, null);
        else UIManager.Instance.OpenPopupMoreHeart();
    }
}

using Engine;

/// <summary>
/// What the house advertisements promise, checked against this player's game: whether a feature is there and of
/// use now, and the way to it from the home screen.
/// </summary>
public static class HouseAdDestinations
{
    private static GameData Record => DataManager.InstanceExisted() ? DataManager.Instance.gameData : null;

    /// <summary>The home and its rooms are open once the cat is chosen and the first level won.</summary>
    public static bool CanDecorate() => Record is { isSelectCat: false, levelIndex: >= 1 };

    /// <summary>A minigame still has a visit today.</summary>
    public static bool CanPlayMinigame() =>
        CanDecorate() && (MinigameInfo.Sort.PlayTurnCount(Record) <= 1 || MinigameInfo.BlockJam.PlayTurnCount(Record) <= 1);

    /// <summary>Only before a cat is chosen, which happens on the choice screen itself.</summary>
    public static bool CanChooseCat() => Record is { isSelectCat: true };

    /// <summary>A free spin, or an ad spin whose cool-down is over.</summary>
    public static bool CanSpin()
    {
        if (!CanDecorate()) return false;
        GameData data = Record;
        return data.spinFreeAmount > 0 || (data.spinAdsAmount > 0 && GameClock.Now >= DataManager.Instance.SpinAdsCooldown);
    }

    public static void OpenRooms() => ShowPage(HomeSceneBuilder.RoomsPage);

    public static void OpenMinigames() => ShowPage(HomeSceneBuilder.MinigamePage);

    public static void OpenSpin()
    {
        ShowPage(HomeSceneBuilder.HomePage);
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupSpin();
    }

    /// <summary>True when a banner's button can lead somewhere: on the home screen with no popup over it.</summary>
    public static bool CanFollowNow() =>
        World.Current?.Scenes.ActiveScene?.name == nameof(Scene.Home) && PageSwiper.InstanceExisted()
        && !(UIManager.InstanceExisted() && UIManager.Instance.HaveActivePopup());

    private static void ShowPage(int page)
    {
        if (PageSwiper.InstanceExisted()) PageSwiper.Instance.ChangePanel(page);
    }
}

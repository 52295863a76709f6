using Engine;

/// <summary>
/// The level-end services through the game's ad, analytics and attribution managers. Without an ad manager an
/// interstitial fails; without the analytics manager the reports are dropped and the remote pacing values are their
/// built-in defaults. The thank-you popup opens in the scene that is current.
/// </summary>
public sealed class GatewayLevelEndServices : ILevelEndServices
{
    public void ShowInterstitial(string placement, Action onDisplayed, Action onFailed)
    {
        if (MaxManager.Instance is { } ads) ads.ShowInterstitial(placement, onDisplayed, onFailed);
        else onFailed?.Invoke();
    }

    public int InterStartLevel => FirebaseManager.Instance?.InterStartLevel ?? FirebaseManager.DefaultInterStartLevel;
    public int InterWinAmount => FirebaseManager.Instance?.InterWinAmount ?? FirebaseManager.DefaultInterWinAmount;

    public void LevelComplete(int level, int duration, int goldTileAmount) => FirebaseManager.Instance?.LevelComplete(level, duration, goldTileAmount);

    public void LevelFail(int level, int duration, int missionLeft, int goldTileAmount) =>
        FirebaseManager.Instance?.LevelFail(level, duration, missionLeft, goldTileAmount);

    public void CheckpointEndLevel(int level) => FirebaseManager.Instance?.CheckpointEndLevel(level);

    public void LevelAchieved(string count) => AppsflyerEventRegister.af_level_achieved(count);

    public void OpenPopupThanks()
    {
        if (UIManager.InstanceExisted()) UIManager.Instance.OpenPopupThanks();
    }
}

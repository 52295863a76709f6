using Engine;

/// <summary>
/// The screens' services while no analytics or ad gateway runs in the game: each call is written to the log, and a
/// rewarded ad, having nothing to show, fails.
/// </summary>
public sealed class LoggedScreenServices : IScreenServices
{
    public void ButtonPressed(string buttonId, string location, string type) =>
        Debug.Log($"buttonPress buttonID={buttonId} location={location} type={type}");

    public void RewardedAdsOffer(string placement, string buttonName) =>
        Debug.Log($"ads_reward_offer placement={placement} button_name={buttonName}");

    public void ShowRewardedAd(string placement, string buttonName, Action onCompleted, Action onFailed)
    {
        Debug.LogWarning($"Rewarded ad {placement}/{buttonName}: no ad gateway in this game");
        onFailed?.Invoke();
    }
}

/// <summary>The screens' button events, ad offers and rewarded ads through the real analytics and ad managers.</summary>
public sealed class GatewayScreenServices : IScreenServices
{
    public void ButtonPressed(string buttonId, string location, string type) => FirebaseManager.Instance?.ButtonPressed(buttonId, location, type);

    public void RewardedAdsOffer(string placement, string buttonName) => FirebaseManager.Instance?.RewardedAdsOffer(placement, buttonName);

    public void ShowRewardedAd(string placement, string buttonName, Action onCompleted, Action onFailed)
    {
        if (MaxManager.Instance is { } ads) ads.ShowRewardedAd(placement, buttonName, onCompleted, onFailed);
        else onFailed?.Invoke();
    }
}

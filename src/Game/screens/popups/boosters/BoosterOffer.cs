/// <summary>
/// What a booster popup sells and how it reports it: the price in diamonds, the ad button's event id and rewarded-ad
/// button name (placement "booster"), the diamond button's event id and the place the diamonds are spent at.
/// </summary>
public readonly record struct BoosterOffer(int price, string adButtonId, string adButtonName, string diamondButtonId, string diamondPlace)
{
    public const string AdPlacement = "booster";
    public const string AdsRewardPlace = "ads_reward";
    public const string GemsPlace = "gems";
}

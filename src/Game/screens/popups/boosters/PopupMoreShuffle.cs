/// <summary>Sells one Shuffle booster for 20 diamonds or an ad.</summary>
public sealed class PopupMoreShuffle : PopupMoreBooster
{
    public override BoosterOffer Offer => new(GameConstants.SHUFFLE_GEM_PRICE, "buy_shuffle_ads", "ingame_booster_shuffle", "buy_shuffle_gems", "buy_shuffle");

    /// <summary>
    /// Separate from the other boosters' times: an ad watched for a shuffle leaves the undo and
    /// remove ads open.
    /// </summary>
    protected override DateTime CooldownEnd
    {
        get => DataManager.Instance.ShuffleBoosterAdsCooldown;
        set => DataManager.Instance.ShuffleBoosterAdsCooldown = value;
    }

    /// <summary>
    /// The base class passes "ads_reward" after an ad and "gems" after a purchase.
    /// </summary>
    protected override void Gain(string place) => DataManager.Instance.ChangeShuffle(1, place);
}

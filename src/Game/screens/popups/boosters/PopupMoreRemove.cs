/// <summary>Sells one Remove booster for 30 diamonds or an ad.</summary>
public sealed class PopupMoreRemove : PopupMoreBooster
{
    /// <summary>
    /// The four strings go by position, so swapping two still compiles but mixes up the reports.
    /// </summary>
    public override BoosterOffer Offer => new(GameConstants.REMOVE_GEM_PRICE, "buy_remove_ads", "ingame_booster_remove", "buy_remove_gems", "buy_remove");

    /// <summary>
    /// Kept on DataManager, so a newly created popup still sees a running cool-down.
    /// </summary>
    protected override DateTime CooldownEnd
    {
        get => DataManager.Instance.RemoveBoosterAdsCooldown;
        set => DataManager.Instance.RemoveBoosterAdsCooldown = value;
    }

    protected override void Gain(string place) => DataManager.Instance.ChangeRemove(1, place);
}

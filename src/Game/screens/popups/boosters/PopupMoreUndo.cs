/// <summary>Sells one Undo booster for 10 diamonds or an ad.</summary>
public sealed class PopupMoreUndo : PopupMoreBooster
{
    /// <summary>
    /// Built anew on each read, so the base class copies it to a local before using several fields.
    /// </summary>
    public override BoosterOffer Offer => new(GameConstants.UNDO_GEM_PRICE, "buy_undo_ads", "ingame_booster_undo", "buy_undo_gems", "buy_undo");

    protected override DateTime CooldownEnd
    {
        get => DataManager.Instance.UndoBoosterAdsCooldown;
        set => DataManager.Instance.UndoBoosterAdsCooldown = value;
    }

    /// <summary>
    /// Adds the one undo; the base class has already taken the diamonds by then.
    /// </summary>
    protected override void Gain(string place) => DataManager.Instance.ChangeUndo(1, place);
}

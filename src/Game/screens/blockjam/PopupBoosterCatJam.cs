using Engine;

/// <summary>
/// The block jam's offer of one booster for a rewarded ad. A watched ad puts the booster in hand on the screen and
/// closes the popup; a failed one only lifts the screen blocker.
/// </summary>
public abstract class PopupBoosterCatJam : PopupBase
{
    public const string AdPlacement = "in_minigame_2";

    /// <summary>The ad's button name, e.g. "claim_undo".</summary>
    protected abstract string ButtonName { get; }

    /// <summary>Puts the booster in the player's hand.</summary>
    protected abstract void Grant(FormBlockJam_Minigame form);

    public override void Open()
    {
        base.Open();
        ScreenServices.Current.RewardedAdsOffer(AdPlacement, ButtonName);
    }

    public void ButtonReceive()
    {
        ButtonFeedback.Press(Sound.ClickForward, ButtonName, "catjam", "ads");
        UIManager ui = UIManager.Instance;
        ui.SetActiveUIBlocker(true);
        bool settled = false;
        ScreenServices.Current.ShowRewardedAd(AdPlacement, ButtonName, () =>
        {
            if (settled) return;
            settled = true;
            ui.SetActiveUIBlocker(false);
            if (ui.FormMinigameBlockJam) Grant(ui.FormMinigameBlockJam);
            Close(null);
        }, () =>
        {
            if (settled) return;
            settled = true;
            ui.SetActiveUIBlocker(false);
        });
    }

    public void ButtonClose()
    {
        ButtonFeedback.Click(Sound.ClickBackward);
        Close(null);
    }
}

public sealed class PopupUndo_CatJam : PopupBoosterCatJam
{
    protected override string ButtonName => "claim_undo";
    protected override void Grant(FormBlockJam_Minigame form) => form.GetUndo();
}

public sealed class PopupRemove_CatJam : PopupBoosterCatJam
{
    protected override string ButtonName => "claim_remove";
    protected override void Grant(FormBlockJam_Minigame form) => form.GetRemove();
}

public sealed class PopupSuffle_CatJam : PopupBoosterCatJam
{
    protected override string ButtonName => "claim_suffle";
    protected override void Grant(FormBlockJam_Minigame form) => form.GetSuffle();
}

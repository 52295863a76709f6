/*
 * Opens the four decor popups, all in the same way: OpenPopup receives the template and the
 * instance kept from the last opening, its result is stored back, and OnOpen then fills the popup
 * with its data. A null result skips OnOpen.
 */
using Engine;

public sealed partial class UIManager
{
    public Template<PopupDecor> popupDecorTemplate;
    public PopupDecor PopupDecor { get; private set; }

    /// <summary>
    /// The result can be null when no popup was opened, so callers have to check it.
    /// </summary>
    public PopupDecor OpenPopupDecor(DecorGroup group, GroupState state, DecorOption[] options)
    {
        PopupDecor = OpenPopup(popupDecorTemplate, PopupDecor);
        if (PopupDecor) PopupDecor.OnOpen(group, state, options);
        return PopupDecor;
    }

    public Template<PopupDecorReward> popupDecorRewardTemplate;
    public PopupDecorReward PopupDecorReward { get; private set; }

    public void OpenPopupDecorReward(int room, int checkpoint, DecorReward[] rewards)
    {
        PopupDecorReward = OpenPopup(popupDecorRewardTemplate, PopupDecorReward);
        if (PopupDecorReward) PopupDecorReward.OnOpen(room, checkpoint, rewards);
    }

    public Template<PopupUnlockDecorAds> popupUnlockDecorAdsTemplate;
    public PopupUnlockDecorAds PopupUnlockDecorAds { get; private set; }

    public void OpenPopupUnlockDecorAds(int price, int room, int group)
    {
        PopupUnlockDecorAds = OpenPopup(popupUnlockDecorAdsTemplate, PopupUnlockDecorAds);
        if (PopupUnlockDecorAds) PopupUnlockDecorAds.OnOpen(price, room, group);
    }

    public Template<PopupCongratulation> popupCongratulationTemplate;
    public PopupCongratulation PopupCongratulation { get; private set; }

    /// <summary>
    /// The id is the finished room plus one: finishing room 0 passes 1, which shows room 1 as open,
    /// while an id of DecorCatalogue.RoomCount or more shows the coming-soon view.
    /// </summary>
    public void OpenPopupCongratulation(int id)
    {
        PopupCongratulation = OpenPopup(popupCongratulationTemplate, PopupCongratulation);
        if (PopupCongratulation) PopupCongratulation.OnOpen(id);
    }
}

using Engine;
using Mission.SceneGame;

/// <summary>
/// Puts the in-game screen into the game scene: the form on the form layer (with the level's mission counters'
/// widgets) and the templates of the game scene's popups. The game scene's builder calls <see cref="Install"/> once its
/// popup manager, mission counters and booster row are built.
/// </summary>
public static class GameScreens
{
    public static FormGame Install(UIManager ui)
    {
        MissionController missions = MissionController.InstanceExisted() ? MissionController.Instance : null;
        FormGame form = FormGameBuilder.Build(ui.formCanvas.transform, missions);
        form.unlockObj = ui.formCanvas.GetComponentInChildren<SlotButtonController>(true)?.gameObject;
        ui.formGame = form;

        ui.popupPauseTemplate = PopupPauseTemplate.Template;
        ui.popupWinTemplate = PopupWinTemplate.Template;
        ui.popupLoseTemplate = PopupLoseTemplate.Template;
        ui.popupRetryTemplate = PopupRetryTemplate.Template;
        ui.popupMoreRemoveTemplate = PopupMoreBoosterTemplate.Remove;
        ui.popupMoreUndoTemplate = PopupMoreBoosterTemplate.Undo;
        ui.popupMoreShuffleTemplate = PopupMoreBoosterTemplate.Shuffle;
        ui.popupUnlockSlotTemplate = PopupMoreBoosterTemplate.Slot;
        // The retry popup sends a player without hearts to the heart refill.
        ui.popupMoreHeartTemplate ??= PopupMoreHeartTemplate.Template;
        return form;
    }
}

/// <summary>
/// A minigame's pause: the music and sound switches, give up for home, or back to play. The template gives the
/// button events' names and whether the popup itself holds the board's taps while open (the sort minigame's popups
/// all pause its table on their own).
/// </summary>
public sealed class PopupPauseMinigame : PopupBase
{
    public ToggleBM toggleBM;
    public ToggleSFX toggleSFX;
    /// <summary>The texts and button events of a minigame's pause, and whether it holds the board's taps itself.</summary>
    public sealed record Names(string TitleTerm, string KeepPlayingTerm, string GiveUpTerm, string GiveUpEvent, string CloseEvent,
        string EventScreen, string EventCategory, bool HoldsBoard);

    public Names names;

    public override void Open()
    {
        base.Open();
        if (names.HoldsBoard && InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(true);
    }

    public void ButtonGiveUp()
    {
        ButtonFeedback.Press(Sound.ClickBackward, names.GiveUpEvent, names.EventScreen, names.EventCategory);
        if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Home);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, names.CloseEvent, names.EventScreen, names.EventCategory);
        if (names.HoldsBoard && InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(false);
        Close(null);
    }
}

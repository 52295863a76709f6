/// <summary>The sort minigame's pause: sound and music switches, give up for home, or back to the table.</summary>
public sealed class PopupPauseMinigame : PopupBase
{
    public ToggleBM toggleBM;
    public ToggleSFX toggleSFX;

    public void ButtonGiveUp()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "give_up", "minigame", "sort");
        if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Home);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_pause", "minigame", "sort");
        Close(null);
    }
}

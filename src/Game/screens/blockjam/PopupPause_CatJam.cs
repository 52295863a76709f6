using Engine;

/// <summary>The block jam's settings: the board waits while it is open; give up goes home, close plays on.</summary>
public sealed class PopupPause_CatJam : PopupBase
{
    public override void Open()
    {
        base.Open();
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(true);
    }

    public void ButtonGiveUp()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "give_up_catjam", "catjam", "setting");
        if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Home);
    }

    public void ButtonClose()
    {
        ButtonFeedback.Click(Sound.ClickBackward);
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(false);
        Close(null);
    }
}

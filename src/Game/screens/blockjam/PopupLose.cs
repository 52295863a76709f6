using Engine;

namespace BlockJam_Minigame;

/// <summary>The queue is full with no triple: the board stops; the level is played again on the next visit.</summary>
public sealed class PopupLose : PopupBase
{
    public override void Open()
    {
        base.Open();
        BlockJam_MinigameManager.Instance.ChangeState(GameState.End);
        if (InputHandler.InstanceExisted()) InputHandler.Instance.SetActiveBlock(true);
    }

    public void ButtonBackToHome()
    {
        ButtonFeedback.Press(Sound.ClickForward, "lose_catjam_home", "catjam", "minigame");
        BackHome();
    }

    public void BackHome()
    {
        if (GameManager.InstanceExisted()) GameManager.Instance.ChangeScene(Scene.Home);
    }
}

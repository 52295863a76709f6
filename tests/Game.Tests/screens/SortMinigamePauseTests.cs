/*
 * Checks that a popup in the sort minigame sends true to the pause callback when opened and false
 * when closed.
 */
using Engine;

namespace Game.Tests.Screens;

public sealed class SortMinigamePauseTests : ScreensTest
{
    public SortMinigamePauseTests()
    {
        world.Scenes.Register(nameof(Scene.Sort_Minigame), _ => UIManagerBuilder.Build());
    }

    [Fact]
    public void In_the_sort_minigame_a_popup_pauses_play_and_closing_it_resumes_at_once()
    {
        StartAtHome();
        var states = new List<bool>();
        UI.OpenPopupSettings();
        UI.PopupSettings.Close(null);
        Assert.Empty(states);

        Game.ChangeScene(Scene.Sort_Minigame);
        Assert.True(host.RunUntil(() => world.ActiveScene.name == nameof(Scene.Sort_Minigame), 5f));
        SortMinigamePause.MinigameState = states.Add;
        UI.OpenPopupSettings();
        WaitOpened();
        Assert.Equal([true], states);

        UI.PopupSettings.Close(null);
        // No frame runs between Close and this check, and the popup still counts as showing, so
        // play resumes at the call and not at the end of the closing animation.
        Assert.Equal([true, false], states);
        Assert.True(UI.PopupSettings.IsShowing);
    }
}

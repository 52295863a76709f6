/*
 * Checks the in-game screen's level label, pause button and countdown, from the opening through
 * the last seconds to a loss and a revive. Most tests start a level, move the countdown with
 * SetTime or RunOutOfTime and let frames run. They then compare the text and colour on screen with
 * the form's time, the board's state and the sounds played.
 */
using Engine;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Screens.InGame;

public sealed class FormGameTests : InGameTest
{
    [Theory]
    [InlineData(0, "LV 1", false)]
    [InlineData(7, "LV 8", true)]
    public void The_screen_opens_on_the_level_label_a_full_countdown_and_a_pause_button_after_the_first_level(int levelIndex, string label, bool pause)
    {
        NewWorld();
        UseLevels(OpenRows(P, Q));
        SaveRecord(levelIndex, Missions());
        world.Scenes.LoadScene(nameof(Scene.Game));
        // The scene is loaded directly, and the wait ends at the first countdown text, so the full
        // 05:30 is read before a second has passed.
        Assert.True(host.RunUntil(() => InGame && UIManager.Instance.FormGame is { } f && f.timeTmp.text != "", LaunchSeconds));

        Assert.Equal("05:30", Form.timeTmp.text);
        // The index starts at zero and the label at one, so index 7 reads "LV 8".
        Assert.Equal(label, Form.levelTmp.text);
        Assert.Equal(pause, Form.pauseObj.ActiveSelf);
    }

    [Fact]
    public void The_countdown_runs_out_into_one_loss_shown_at_zero()
    {
        Start(2);
        int hearts = Record.heartAmount;
        host.Advance(1.2f);
        // The tolerance of 0.6 leaves room for the frames of the start.
        Assert.Equal(GameConstants.LEVEL_TIME_LIMIT - 1f, Form.time, 0.6f);

        RunOutOfTime();
        // The extra seconds at zero give a repeated loss time to show: it would take a second
        // heart and raise the counter to 2.
        host.Advance(3f);

        Assert.Equal("00:00", Form.timeTmp.text);
        Assert.Equal(hearts - 1, Record.heartAmount);
        Assert.Equal(1, GameManager.Instance.LoseCounter);
        Assert.True(Showing(UI.PopupLose));
    }

    [Fact]
    public void The_countdown_and_the_music_pause_while_the_window_is_out_of_focus_and_go_on_with_it()
    {
        Start(2);
        host.Advance(1f);
        float left = Form.time;
        AudioSource music = AudioManager.Instance.musicSource;
        Assert.True(music.isPlaying);

        world.NotifyPause(true);
        host.Advance(20f);
        // An exact comparison, since not even one frame may be taken off during the 20 seconds.
        Assert.Equal(left, Form.time);
        Assert.True(music.isPaused);

        world.NotifyPause(false);
        host.Advance(2f);
        Assert.InRange(Form.time, left - 2.2f, left - 1.8f);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void The_last_ten_seconds_tick_in_red_and_a_loss_to_the_clock_says_time_is_up()
    {
        Start(2);
        Color normal = Form.timeTmp.color;
        var backend = (RecordingAudioBackend)Engine.Audio.Backend;
        // 12.5 less 1.4 leaves about 11.1 seconds, just above the warning; the 4 seconds after
        // that lead to about 7.1, passing four ticks.
        Form.SetTime(12.5f);
        host.Advance(1.4f);
        Assert.Equal("00:11", Form.timeTmp.text);
        Assert.Equal(normal, Form.timeTmp.color);
        Assert.DoesNotContain(nameof(Sound.Tick), backend.Played);

        host.Advance(4f);
        Assert.Equal("00:07", Form.timeTmp.text);
        Assert.Equal(FormGame.WarningColor, Form.timeTmp.color);
        Assert.Equal(4, backend.Played.Count(c => c == nameof(Sound.Tick))); // at 10, 9, 8 and 7

        RunOutOfTime();
        WaitOpened();
        Assert.Equal(Localization.Get(PopupLose.TimeUpTerm), UI.PopupLose.titleTmp.text);
        // The revive has to undo the warning colour as well as the board's time-out mark.
        Press(UI.PopupLose, "ReviveAdButton");
        host.Advance(1f);
        Assert.Equal(normal, Form.timeTmp.color);
        Assert.False(Board.isTimeOut);
    }

    [Fact]
    public void A_revive_at_zero_restarts_the_countdown_at_one_hundred_seconds()
    {
        Start(2);
        RunOutOfTime();
        WaitOpened();

        string shownAtRevive = null;
        // Press runs the clock after its tap, so the text is caught inside the revive event, while
        // it still reads the full 100 seconds.
        Board.OnRevived += () => shownAtRevive = Form.timeTmp.text;
        Press(UI.PopupLose, "ReviveAdButton");
        Assert.Equal("01:40", shownAtRevive);
        host.Advance(1.2f);
        Assert.Equal("01:38", Form.timeTmp.text);
        Assert.False(Showing(UI.PopupLose));
    }
}

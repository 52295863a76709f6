/*
 * Drives a small two-layer level through key presses and checks the board focus, tile picks,
 * booster keys, pause popup and win popup. LaunchTwoLayers builds a new world for each test, and
 * Press sends a key and lets frames run so that the result can be read. BoardKeyboard holds the
 * focus among tiles during play, while KeyboardNavigator holds it among popup buttons, and the
 * tests check which of the two answers a key.
 */
using Engine;
using static Game.Tests.Levels.LevelFixtures;
using static Game.Tests.Puzzle.BoardFixtures;

namespace Game.Tests.Puzzle.Keyboard;

public sealed class KeyboardPlayTests : BoardTest
{
    /// <summary>
    /// Looked up on each use, so it finds the component of the world just launched and no reference
    /// outlives a test.
    /// </summary>
    private BoardKeyboard Keys => EngineObject.FindObjectOfType<BoardKeyboard>();
    private KeyboardNavigator Navigator => EngineObject.FindObjectOfType<KeyboardNavigator>();

    /// <summary>Three kinds on two layers: each lower tile lies under a pair of its own kind. Any order of picks wins.</summary>
    private void LaunchTwoLayers()
    {
        NewWorld();
        // Nine tiles, three of each kind. The lower R at x -4 lies under the Rs at -5 and -3 and
        // opens only when both are gone, so six tiles start free and three covered.
        UseLevels(Level(
            Layer(Place(-4, 0, 1, kind: R), Place(0, 0, 1, kind: P), Place(4, 0, 1, kind: Q)),
            Layer(Place(-5, 1, 2, kind: R), Place(-3, 1, 2, kind: R), Place(-1, 1, 2, kind: P), Place(1, 1, 2, kind: P),
                Place(3, 1, 2, kind: Q), Place(5, 1, 2, kind: Q))));
        Launch(2, Missions());
    }

    private void Press(KeyCode key)
    {
        // The frames after the key let its handler run before the caller asserts.
        host.PressKey(key);
        host.Step(2);
    }

    /// <summary>
    /// Checks the focus twice over: by the card's own cover flag and by the keyboard's list of free
    /// tiles, so a disagreement between the two fails as well.
    /// </summary>
    private void AssertFocusIsFree()
    {
        Card focus = Keys.Focused;
        Assert.NotNull(focus);
        Assert.False(focus.IsCovered, "the focus is on a covered tile");
        Assert.Contains(focus, Keys.FreeTiles);
    }

    [Fact]
    public void A_level_is_won_with_the_keyboard_alone_and_the_focus_stays_on_free_tiles()
    {
        LaunchTwoLayers();
        // Null means the level has not stopped, which keeps a loss apart from a level that never
        // ended.
        bool? won = null;
        Board.OnLevelStopped += win => won = win;
        KeyCode[] arrows = [KeyCode.RightArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.UpArrow];

        // This arrow gives the board a focus before the loop, whose first check needs one.
        Press(KeyCode.LeftArrow);
        // Nine successful picks clear the board; the cap of 40 turns ends the loop if picks stop
        // working, and the assertions below then fail.
        for (int turn = 0; Board.onBoardCards.Count > 0 && turn < 40; turn++)
        {
            AssertFocusIsFree();
            Card before = Keys.Focused;
            KeyCode arrow = arrows[turn % arrows.Length];
            Press(arrow);
            AssertFocusIsFree();
            Vector3 moved = Keys.Focused.transform.position - before.transform.position;
            // With no tile in the arrow's direction the focus may stay where it is, so direction
            // is checked only after a move.
            if (Keys.Focused != before)
            {
                // The sign is chosen so that a positive value means the pressed way: Down from y 1
                // to y 0 gives moved.y -1 and along 1.
                float along = arrow switch
                {
                    KeyCode.RightArrow => moved.x, KeyCode.LeftArrow => -moved.x, KeyCode.UpArrow => moved.y, _ => -moved.y,
                };
                Assert.True(along > 0, $"{arrow} moved the focus the other way");
            }
            // Alternates the two keys so that both are shown to pick the focused tile.
            Press(turn % 2 == 0 ? KeyCode.Return : KeyCode.Space);
            Settle(0.6f);
        }

        Assert.True(host.RunUntil(() => won is not null, 5f) && won == true, "the level was not won by keys");
        Assert.Empty(Board.onBoardCards);
        Assert.True(host.RunUntil(() => UIManager.Instance.PopupWin && UIManager.Instance.PopupWin.IsShowing, 5f));
    }

    [Fact]
    public void A_covered_tile_cannot_be_focused_or_picked()
    {
        LaunchTwoLayers();
        List<Card> covered = Board.onBoardCards.Where(c => c.IsCovered).ToList();
        Assert.Equal(3, covered.Count);

        // The path leans downwards because the covered tiles lie at y 0, below the upper row at y
        // 1.
        foreach (KeyCode arrow in new[] { KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.RightArrow, KeyCode.DownArrow })
        {
            Press(arrow);
            Assert.DoesNotContain(Keys.Focused, covered);
        }
        // Asks for the pick directly, so the refusal does not depend on the focus having avoided
        // the tile.
        Assert.False(Keys.Pick(covered[0]));
        Assert.Empty(Board.onTrayCards);
        Assert.DoesNotContain(covered[0], Keys.FreeTiles);
    }

    [Fact]
    public void A_booster_key_presses_its_button_and_the_button_s_tooltip_names_the_key()
    {
        LaunchTwoLayers();
        Press(KeyCode.RightArrow);
        Press(KeyCode.Return);
        Settle();
        Assert.Single(Board.onTrayCards);
        // Gives the undo key stock to spend, so the press cannot fail for want of a booster.
        Record.undoAmount = 1;

        Press(BoardKeys.Undo);
        Settle();
        Assert.Empty(Board.onTrayCards);

        ButtonTooltip tip = Keys.boosterButtons[LifelineType.Undo].GetComponent<ButtonTooltip>();
        Assert.Equal("Undo — key U", tip.Text);
        Press(BoardKeys.ExtraSlot);
        Assert.True(UIManager.Instance.PopupUnlockSlot.IsShowing);
    }

    [Fact]
    public void Esc_opens_the_pause_in_a_level_and_closes_it_again_and_Tab_and_Enter_press_its_buttons()
    {
        LaunchTwoLayers();
        Press(KeyCode.Escape);
        PopupPause pause = UIManager.Instance.PopupPause;
        Assert.True(pause && pause.IsShowing, "Esc did not open the pause");
        // Lets the opening finish before the next Esc, so that key meets a fully open popup.
        host.Advance(PopupBase.OpenSeconds);

        Press(KeyCode.Escape);
        host.Advance(PopupBase.CloseSeconds + 0.1f);
        Assert.False(pause.IsShowing, "Esc did not close the pause");
        Assert.True(UIManager.Instance.FormGame.isPlaying);

        Press(KeyCode.Escape);
        host.Advance(PopupBase.OpenSeconds);
        // Tab walks the buttons in a fixed order: close, continue, give up. Enter then presses the
        // focused one, which shows the second pause panel.
        Press(KeyCode.Tab);
        Assert.Equal(ThemeWidgets.CloseButtonName, Navigator.Focused.name);
        Press(KeyCode.Tab);
        Assert.Equal("ContinueButton", Navigator.Focused.name);
        Press(KeyCode.Tab);
        Assert.Equal("GiveUpButton", Navigator.Focused.name);
        Press(KeyCode.Return);
        Assert.True(pause.pause2Obj.ActiveSelf, "Enter did not press Give up");
    }

    [Fact]
    public void During_play_Tab_and_Enter_are_the_board_s_and_the_win_popup_takes_them_after_the_level()
    {
        LaunchTwoLayers();
        Press(KeyCode.Tab);
        Assert.Null(Navigator.Focused);

        // Copied with ToList because picks take cards out of onBoardCards during the walk.
        foreach (Card card in Board.onBoardCards.ToList())
        {
            // Free tiles are picked until this card is uncovered. Those picks may take cards that
            // come later in the copy, hence the check that a card is still on the board before it
            // is picked.
            while (card.IsCovered) { Keys.Pick(Keys.FreeTiles[0]); Settle(0.6f); }
            if (Board.onBoardCards.Contains(card)) { Keys.Pick(card); Settle(0.6f); }
        }
        Assert.True(host.RunUntil(() => UIManager.Instance.PopupWin && UIManager.Instance.PopupWin.IsShowing, 5f));
        host.Advance(PopupBase.OpenSeconds);
        Press(KeyCode.Tab);
        Assert.NotNull(Navigator.Focused);
        Assert.True(Navigator.Focused.transform.IsChildOf(UIManager.Instance.PopupWin.transform));
    }
}

/*
 * Checks how the UI manager opens, stacks, reuses and closes popups, and how its blocker holds
 * back taps. Opening creates a popup from its template the first time, puts it on top of the
 * others and grows its box; closing shrinks the box, hides the popup and then runs the callback.
 * Because both take time, tests wait for the end or stop midway to catch a popup between the
 * states. The blocker is a count of requests, so every raise needs its own release.
 */
using Engine;

namespace Game.Tests.Screens;

public sealed class PopupManagerTests : ScreensTest
{
    /// <summary>
    /// Releases at zero are ignored: "--+" ends at 1, where a count allowed below zero would end at
    /// -1 and leave the blocker down.
    /// </summary>
    [Theory]
    [InlineData("+", 1)]
    [InlineData("++-", 1)]
    [InlineData("++--", 0)]
    [InlineData("--+", 1)]
    [InlineData("+---", 0)]
    public void Blocker_is_up_exactly_while_requests_are_outstanding_and_never_counts_below_zero(string requests, int left)
    {
        StartAtHome();
        foreach (char r in requests) UI.SetActiveUIBlocker(r == '+');

        Assert.Equal(left, UI.ActivateBlockerTime);
        Assert.Equal(left > 0, UI.blockerObj.ActiveSelf);
    }

    [Fact]
    public void Raised_blocker_swallows_taps_until_the_last_request_is_released()
    {
        StartAtHome();
        Button plus = Find(Coins, "PlusButton").GetComponent<Button>();
        // Two raises need two releases, so the tap after the first release must still be swallowed
        // and no popup is made.
        UI.SetActiveUIBlocker(true);
        UI.SetActiveUIBlocker(true);
        Tap(plus);
        UI.SetActiveUIBlocker(false);
        Tap(plus);
        Assert.Null(UI.PopupNotEnoughCoin);

        UI.SetActiveUIBlocker(false);
        Tap(plus);
        Assert.True(FormPopupUtils.IsPopupOpening(UI.PopupNotEnoughCoin));
    }

    [Fact]
    public void A_popup_opened_second_draws_above_the_first_and_closing_it_leaves_the_first_open()
    {
        StartAtHome();
        UI.OpenPopupSettings();
        UI.OpenPopupMoreHeart();
        WaitOpened();
        Assert.True(PopupIndex(UI.PopupMoreHeart) > PopupIndex(UI.PopupSettings));

        UI.PopupMoreHeart.Close(null);
        WaitClosed();
        Assert.False(UI.PopupMoreHeart.IsShowing);
        Assert.True(UI.PopupSettings.IsShowing);
        // The closed popup must not drag the other one's box along; it keeps its full size.
        Assert.Equal(1f, UI.PopupSettings.boxTransform.localScale.x, 3);

        UI.OpenPopupMoreHeart();
        // Settings is already showing here, yet opening it again must bring it above the popup
        // opened just before.
        UI.OpenPopupSettings();
        Assert.True(PopupIndex(UI.PopupSettings) > PopupIndex(UI.PopupMoreHeart));
    }

    [Fact]
    public void Popups_are_made_once_and_reused()
    {
        StartAtHome();
        UI.OpenPopupSettings();
        PopupSettings first = UI.PopupSettings;
        UI.PopupSettings.Close(null);
        WaitClosed();
        UI.OpenPopupSettings();

        Assert.Same(first, UI.PopupSettings);
        // Counting the children by name catches a second copy that the property alone would not
        // show.
        Assert.Single(UI.canvasPopupTransform.children, c => c.name == nameof(PopupSettings));
    }

    [Fact]
    public void Opening_grows_the_box_from_nothing_to_full_size_with_an_overshoot()
    {
        StartAtHome();
        UI.OpenPopupSettings();
        Transform box = UI.PopupSettings.boxTransform;
        Assert.Equal(0f, box.localScale.x);

        float largest = 0f;
        // Tracks the largest size frame by frame, because the overshoot lies between the start and
        // the end and a check of the final size would miss it.
        for (int i = 0; i < 40; i++)
        {
            host.Step();
            largest = MathF.Max(largest, box.localScale.x);
        }
        Assert.True(largest > 1.02f, $"the box never overshot (largest {largest})");
        Assert.Equal(1f, box.localScale.x, 4);
    }

    [Fact]
    public void Reopening_a_closing_popup_grows_it_again_from_its_current_size_and_it_stays_open()
    {
        StartAtHome();
        UI.OpenPopupSettings();
        WaitOpened();
        var closed = new List<string>();
        UI.PopupSettings.Close(() => closed.Add("closed"));
        // Stops midway through the closing; the range makes sure that the box is really between
        // its two sizes.
        host.Advance(PopupBase.CloseSeconds / 2f);
        float halfway = UI.PopupSettings.boxTransform.localScale.x;
        Assert.InRange(halfway, 0.05f, 0.95f);

        UI.OpenPopupSettings();
        host.Step();
        // A restart from zero would make the box smaller than it was halfway. Reopening also
        // cancels the closing, so its callback must not run.
        Assert.True(UI.PopupSettings.boxTransform.localScale.x >= halfway);
        host.Advance(1f);

        Assert.Empty(closed);
        Assert.True(UI.PopupSettings.IsShowing);
        Assert.Equal(1f, UI.PopupSettings.boxTransform.localScale.x, 4);
    }

    [Fact]
    public void Closing_a_hidden_popup_is_ignored_and_its_callback_never_runs()
    {
        StartAtHome();
        UI.OpenPopupSettings();
        WaitOpened();
        var calls = new List<string>();
        UI.PopupSettings.Close(() => calls.Add("first"));
        WaitClosed();
        // The popup is already hidden, so this call is dropped together with its callback instead
        // of running it at once.
        UI.PopupSettings.Close(() => calls.Add("second"));
        host.Advance(1f);

        Assert.Equal(["first"], calls);
        Assert.False(UI.PopupSettings.IsShowing);
    }

    [Fact]
    public void Closing_again_while_closing_still_runs_both_callbacks()
    {
        StartAtHome();
        UI.OpenPopupSettings();
        WaitOpened();
        var calls = new List<string>();
        UI.PopupSettings.Close(() => calls.Add("first"));
        // Three frames leave the closing unfinished, so the second call joins it. Neither callback
        // may be lost, since callers may wait for theirs, and they run in the order given.
        host.Step(3);
        UI.PopupSettings.Close(() => calls.Add("second"));
        host.Advance(1f);

        Assert.Equal(["first", "second"], calls);
        Assert.False(UI.PopupSettings.IsShowing);
    }

    [Fact]
    public void A_popup_closed_while_still_growing_hides_and_grows_from_nothing_next_time()
    {
        StartAtHome();
        UI.OpenPopupSettings();
        // After a tenth of a second the box is still growing. The closing must stop that growth
        // and leave the size at 0, or the next opening would start from a leftover size.
        host.Advance(0.1f);
        UI.PopupSettings.Close(null);
        host.Advance(1f);
        Assert.False(UI.PopupSettings.IsShowing);
        Assert.Equal(0f, UI.PopupSettings.boxTransform.localScale.x);

        UI.OpenPopupSettings();
        Assert.Equal(0f, UI.PopupSettings.boxTransform.localScale.x);
    }

    [Fact]
    public void A_popup_counts_as_open_from_its_opening_to_the_end_of_its_closing()
    {
        StartAtHome();
        Assert.False(UI.HaveActivePopup());
        UI.OpenPopupSettings();
        Assert.True(UI.HaveActivePopup());
        WaitOpened();
        UI.PopupSettings.Close(null);
        host.Advance(PopupBase.CloseSeconds / 2f);
        // Still shrinking counts as open; the popup stops counting when it is hidden at the end.
        Assert.True(UI.HaveActivePopup());
        WaitClosed();
        Assert.False(UI.HaveActivePopup());
    }

    [Fact]
    public void The_decor_popup_alone_does_not_count_for_the_cat_but_does_for_the_board()
    {
        StartAtHome();
        // Made straight from its own template and not through the manager, yet it is counted, as
        // it sits under the manager's popup parent.
        DecorLikePopup decor = EngineObject.Instantiate(DecorLikePopup.Template, UI.canvasPopupTransform);
        decor.Open();
        Assert.True(UI.HaveActivePopup());
        Assert.False(UI.HaveActivePopupExceptPopupDecor());

        // A second popup of an ordinary kind is enough to make the narrower check true, though the
        // decor one is still open.
        UI.OpenPopupSettings();
        Assert.True(UI.HaveActivePopupExceptPopupDecor());
    }

    [Fact]
    public void A_scene_without_the_template_of_a_popup_logs_it_and_opens_nothing()
    {
        StartAtHome();
        // A missing template must end in a logged error and a null property, not in an exception.
        UI.popupSettingsTemplate = null;
        UI.OpenPopupSettings();

        Assert.Null(UI.PopupSettings);
        Assert.True(world.Log.Contains("no template for PopupSettings", LogLevel.Error));
    }

    [Fact]
    public void Opening_a_popup_puts_the_three_layers_back_in_their_order()
    {
        StartAtHome();
        // An order of 99 stands for a layer moved by other code; opening a popup sets all three
        // back.
        UI.popupCanvas.sortingOrder = 99;
        UI.OpenPopupSettings();

        Assert.Equal([UIManagerBuilder.FormOrder, UIManagerBuilder.PopupOrder, UIManagerBuilder.BlockOrder],
            [UI.formCanvas.sortingOrder, UI.popupCanvas.sortingOrder, UI.blockCanvas.sortingOrder]);
    }

    [Fact]
    public void No_internet_popup_shows_and_hides_at_once()
    {
        StartAtHome();
        UI.OpenPopupNoInternet();
        // Checked without stepping a frame: this popup is at full size at once, and its Close
        // hides it and runs the callback before returning.
        Assert.Equal(1f, UI.PopupNoInternet.boxTransform.localScale.x);
        bool done = false;
        UI.PopupNoInternet.Close(() => done = true);

        Assert.True(done);
        Assert.False(UI.PopupNoInternet.IsShowing);
    }

    private int PopupIndex(PopupBase popup) => popup.transform.GetSiblingIndex();

    /// <summary>
    /// A minimal popup whose IsPopupDecor is true, which is what the narrower check leaves out, so
    /// the test needs none of the real decor popup's parts.
    /// </summary>
    private sealed class DecorLikePopup : PopupBase
    {
        public static readonly Template<DecorLikePopup> Template = new("PopupDecor", parent =>
        {
            var go = GameObject.CreateUI("PopupDecor", parent);
            return go.AddComponent<DecorLikePopup>();
        });

        public override bool IsPopupDecor => true;
    }
}

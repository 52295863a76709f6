/*
 * Plays the cat choice screen as a player would, with real taps, drags, keys and wheel turns, and
 * checks what the cards, the saved Record and the recorded service calls show afterwards. Tests
 * begin with StartFresh, bring a distant card into view with ScrollTo, act on it and then advance
 * the host's clock to reach a given point in a fade, wait or notice. The fake catChoice service
 * decides through adReady whether an advertisement can be shown, and it and screens collect calls
 * for the assertions.
 */
using Engine;
using Game.Tests.Screens.Home;

namespace Game.Tests.Screens.SelectCat;

public sealed class CatChoiceTests : CatScenesTest
{
    private FormSelectCat Form => UI.FormSelectCat;
    private CatOptionUI Card(int index) => Form.optionUIList[index];
    private CatOptionAdUI AdCard => Form.optionUIList.OfType<CatOptionAdUI>().First();
    private GameObject Notice => Form.noAdsAnnouncmentTransform.gameObject;

    /// <summary>Drags the row of cards, 400 px at a time and holding still before letting go (so it does not fling
    /// on), until the card is on screen, as a player would.</summary>
    private void ScrollTo(CatOptionUI card)
    {
        // Drags go one way, bringing cards in from the right, so a card already at x 880 or less
        // is not moved. Twelve drags are the limit, which keeps a row that does not respond from
        // looping forever; the range check after the loop then fails the test.
        for (int i = 0; i < 12 && ScreenPoint(card).x > 880f; i++)
        {
            host.PointerDown(new Vector2(800f, 1000f));
            host.Step();
            // The pointer moves in 20 px steps with a frame after each, so the row sees a
            // continuous drag rather than one jump.
            for (int x = 780; x >= 400; x -= 20)
            {
                host.PointerMove(new Vector2(x, 1000f));
                host.Step();
            }
            host.Step(30);
            host.PointerUp(new Vector2(400f, 1000f));
            host.Advance(0.5f);
        }
        Assert.InRange(ScreenPoint(card).x, 150f, 930f);
    }

    /// <summary>
    /// All three objects must agree, so a half-switched card counts as not highlighted. A false
    /// result therefore does not prove that the card is fully plain.
    /// </summary>
    private static bool Highlighted(CatOptionUI card) =>
        card.indicatorObject.ActiveSelf && card.bgSelectingObj.ActiveSelf && !card.bgNormalObj.ActiveSelf;

    [Fact]
    public void The_first_start_opens_the_cat_choice_with_every_card_plain_and_each_cat_idling()
    {
        StartFresh();

        Assert.Equal(SelectCatSceneBuilder.Cards.Length, Form.optionUIList.Count);
        // The whole list is compared, so a second call or any other call during start-up fails
        // here.
        Assert.Equal(["SetStartSelectCatTime"], catChoice.calls);
        foreach (CatOptionUI card in Form.optionUIList)
        {
            Assert.False(Highlighted(card));
            // Cards behind an advertisement must not offer the plain select button; the others
            // must.
            Assert.Equal(card is not CatOptionAdUI, card.whiteSelectButtonObject.ActiveSelf);
            // The cat is looked up by the card's catIndex, not by its place in the row.
            Assert.Same(DataManager.Instance.GetCatData(card.catIndex), card.catSkeleton.catData);
            Assert.StartsWith("idle_", card.catSkeleton.CurrentAnimationName);
        }
    }

    [Fact]
    public void Tapping_a_card_highlights_it_alone_and_its_cat_cheers()
    {
        StartFresh();
        // Card 1 is tapped first so that the second tap has a highlight to take away; tapping card
        // 0 alone would not show that the earlier card returns to plain.
        Tap(Card(1));
        Tap(Card(0));

        Assert.True(Highlighted(Card(0)));
        Assert.True(Card(0).greenSelectButtonObject.ActiveSelf);
        Assert.False(Card(0).whiteSelectButtonObject.ActiveSelf);
        Assert.Equal("head_happy", Card(0).catSkeleton.CurrentAnimationName);
        Assert.False(Highlighted(Card(1)));
        Assert.True(Card(1).whiteSelectButtonObject.ActiveSelf);
        Assert.StartsWith("idle_", Card(1).catSkeleton.CurrentAnimationName);
        Assert.Contains(nameof(Sound.ClickForward), Backend.Played);
    }

    [Fact]
    public void Selecting_stores_the_cards_cat_not_its_place_fades_the_others_and_starts_the_first_level()
    {
        StartFresh();
        CatOptionUI card = Card(2);
        // Guards the test itself: if the place and the cat number were equal, storing the wrong
        // one would go unnoticed below.
        Assert.NotEqual(card.index, card.catIndex);
        ScrollTo(card);
        Tap(card.whiteSelectButtonObject);

        Assert.Equal(card.catIndex, Record.catIndex);
        Assert.False(Record.isSelectCat);
        Assert.Equal("CatChosen 2", catChoice.calls.Last());
        // The blocker must be up right after the tap, so no other card can be chosen while the
        // fade runs.
        Assert.True(UI.IsUIBlockerActive);
        Assert.True(Highlighted(card));

        // The scene change at 0.5 s stops every tween, a frame before the fade would end.
        host.Advance(CatOptionUI.FadeSeconds + 0.1f);
        Assert.All(Form.optionUIList.Where(c => c != card), c => Assert.InRange(c.canvasGroup.alpha, 0f, 0.05f));
        Assert.Equal(1f, card.canvasGroup.alpha);
        Assert.True(host.RunUntil(() => InGameScene, 5f));
    }

    [Fact]
    public void The_chosen_card_reads_chosen_and_the_other_cats_dim_whole_instead_of_fading_through_themselves()
    {
        StartFresh();
        CatOptionUI card = Card(0);
        Tap(card.whiteSelectButtonObject);

        Assert.True(card.chosenButtonObject.ActiveSelf);
        Assert.False(card.greenSelectButtonObject.ActiveSelf);
        Assert.False(card.whiteSelectButtonObject.ActiveSelf);
        Assert.Contains(Localization.Get(SelectCatSceneBuilder.ChosenTerm), card.chosenButtonObject.GetComponentInChildren<Label>().text);

        // Half way through, the other cards are half gone while their cats are whole, only greyer.
        host.Advance(CatOptionUI.FadeSeconds / 2f);
        CatOptionUI other = Card(1);
        // Half way through, an even fade would stand at 0.5; the wide range leaves room for easing
        // and frame timing.
        Assert.InRange(other.canvasGroup.alpha, 0.3f, 0.7f);
        // The card's own group fades while the cat's group stays at 1, so the overlapping parts of
        // the cat do not show through one another.
        Assert.Equal(1f, other.catGroup.alpha);
        Color tint = other.catSkeleton.GetComponent<SkeletonGraphic>().color;
        Assert.Equal(1f, tint.a);
        // The upper bound proves that the darkening has begun, the lower one that it has not gone
        // past its final tint.
        Assert.InRange(tint.r, CatOptionUI.DimmedCatTint.r, 0.95f);
        Assert.Equal(Color.white, card.catSkeleton.GetComponent<SkeletonGraphic>().color);
    }

    [Fact]
    public void The_row_arrows_show_only_towards_cards_out_of_sight()
    {
        StartFresh();
        GameObject left = Find(Form, "ArrowLeft").gameObject, right = Find(Form, "ArrowRight").gameObject;
        Assert.False(left.ActiveSelf);
        Assert.True(right.ActiveSelf);

        // Card 3 lies in the middle of the row, with cards hidden on both sides, so both arrows
        // are expected.
        ScrollTo(Card(3));
        Assert.True(left.ActiveSelf);
        Assert.True(right.ActiveSelf);

        ScrollTo(Form.optionUIList[^1]);
        host.Advance(1f);
        Assert.True(left.ActiveSelf);
        Assert.False(right.ActiveSelf);
    }

    [Fact]
    public void A_locked_card_offers_its_unlock_button_even_when_highlighted_and_an_ad_ready_unlocks_it_at_once()
    {
        StartFresh();
        CatOptionAdUI card = AdCard;
        ScrollTo(card);
        Tap(card);
        // The highlight is independent of the lock: a locked card can be highlighted, yet neither
        // select button appears until it is unlocked.
        Assert.True(Highlighted(card));
        Assert.False(card.greenSelectButtonObject.ActiveSelf);
        Assert.False(card.whiteSelectButtonObject.ActiveSelf);
        Assert.True(card.unlockButtonObject.ActiveSelf);
        Assert.True(card.adBadgeObject.ActiveSelf);

        // Set only now, after the locked look has been checked, so the unlock press finds an
        // advertisement and needs no wait.
        catChoice.adReady = true;
        Tap(card.unlockButtonObject);
        Assert.Contains("rewarded select_cat unlock", screens.calls);
        Assert.True(card.IsUnlocked);
        Assert.False(card.unlockButtonObject.ActiveSelf);
        Assert.False(card.adBadgeObject.ActiveSelf);
        // The card was highlighted before the unlock, so it goes straight to the green button, not
        // the white one.
        Assert.True(card.greenSelectButtonObject.ActiveSelf);

        // Unlocking does not choose the cat; that takes this further tap.
        Tap(card.greenSelectButtonObject);
        Assert.Equal(card.catIndex, Record.catIndex);
    }

    [Fact]
    public void Without_an_ad_the_unlock_waits_three_seconds_once_however_often_pressed_then_says_so()
    {
        StartFresh();
        CatOptionAdUI card = AdCard;
        ScrollTo(card);
        Tap(card.unlockButtonObject);
        Assert.True(card.isLoading);
        Assert.True(card.loadingIconObject.ActiveSelf);
        Assert.False(card.adIconObject.ActiveSelf);

        host.Advance(1f);
        // Presses again 1 s into the wait. Were the wait restarted, it would last until about 4 s,
        // and the check made at about 3.1 s would still find the card loading.
        Tap(card.unlockButtonObject);
        host.Advance(1.5f);
        // About 2.5 s have passed (1 + 1.5), short of the three seconds, so the card still loads
        // and no notice shows.
        Assert.True(card.isLoading);
        Assert.False(Notice.ActiveSelf);

        // Brings the total to about 3.1 s, just past the end of the wait.
        host.Advance(0.6f);
        Assert.False(card.isLoading);
        Assert.True(card.adIconObject.ActiveSelf);
        Assert.False(card.loadingIconObject.ActiveSelf);
        Assert.True(Notice.ActiveSelf);
        Assert.DoesNotContain(screens.calls, c => c.StartsWith("rewarded"));

        host.Advance(FormSelectCat.NoticeGrowSeconds + 0.05f);
        Assert.Equal(1f, Form.noAdsAnnouncmentTransform.localScale.x, 2);
        // The growth is over by now, so the notice is at the end of its hold and must still be
        // active; it is hidden only once the shrink has run.
        host.Advance(FormSelectCat.NoticeHoldSeconds);
        Assert.True(Notice.ActiveSelf);
        host.Advance(FormSelectCat.NoticeShrinkSeconds + 0.1f);
        Assert.False(Notice.ActiveSelf);
        Assert.False(card.IsUnlocked);
        // One wait, one notice: pressing again later starts a new wait.
        Tap(card.unlockButtonObject);
        Assert.True(card.isLoading);
    }

    [Fact]
    public void An_ad_that_loads_during_the_wait_is_shown_when_it_is_ready()
    {
        StartFresh();
        CatOptionAdUI card = AdCard;
        ScrollTo(card);
        Tap(card.unlockButtonObject);
        host.Advance(1f);
        catChoice.adReady = true;
        // Two frames are enough for the running wait to notice the advertisement, so it ends after
        // about 1 s instead of three.
        host.Step(2);

        Assert.False(card.isLoading);
        Assert.Contains("rewarded select_cat unlock", screens.calls);
        Assert.True(card.IsUnlocked);
        Assert.False(Notice.ActiveSelf);
    }

    [Fact]
    public void The_row_moves_a_card_at_a_time_by_arrow_button_and_key_and_scrolls_with_the_wheel()
    {
        StartFresh();
        RowArrows arrows = EngineObject.FindObjectOfType<RowArrows>();
        RectTransform content = arrows.scrollRect.content;
        // The content slides left as the row moves on, so its x falls below zero; the sign is
        // turned to give a distance that grows towards later cards.
        float Shown() => -content.anchoredPosition.x;
        Assert.Equal(0f, Shown());
        Assert.False(arrows.leftArrowObject.ActiveSelf);

        host.PressKey(KeyCode.RightArrow);
        host.Advance(0.5f);
        Assert.Equal(arrows.step, Shown(), 1);

        Tap(arrows.rightArrowObject);
        host.Advance(0.5f);
        // The key and the button each moved the row by one step, so the two add up, and the left
        // key below takes one back.
        Assert.Equal(2 * arrows.step, Shown(), 1);
        Assert.True(arrows.leftArrowObject.ActiveSelf);

        host.PressKey(KeyCode.LeftArrow);
        host.Advance(0.5f);
        Assert.Equal(arrows.step, Shown(), 1);

        // A wheel notch down over the row moves it on, towards the cards still hidden.
        float before = Shown();
        // The wheel acts on what lies under the pointer, so the pointer is placed over the row
        // first.
        host.PointerMove(new Vector2(540f, 1000f));
        host.Scroll(new Vector2(0f, -1f));
        host.Advance(0.5f);
        // Only the direction is checked, not the distance a notch covers.
        Assert.True(Shown() > before, $"the wheel left the row at {Shown()}");
    }
}

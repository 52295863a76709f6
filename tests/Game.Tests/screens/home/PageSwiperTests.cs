/*
 * Checks the home scene's page row and its bottom bar by swiping and tapping through the test
 * host. Every test starts on the home page, notes the row's resting position where it needs one,
 * and compares later positions with it. After a page change the swiper refuses input for a while,
 * so tests that change pages repeatedly must let time pass in between.
 */
using Engine;

namespace Game.Tests.Screens.Home;

public sealed class PageSwiperTests : CatScenesTest
{
    /// <summary>
    /// Serves both as the distance between two pages and as the unit for swipe shares.
    /// </summary>
    private const float ScreenWidth = 1080f;
    private static readonly float Settle = PageSwiper.GlideSeconds + 0.1f;

    private PageSwiper Swiper => PageSwiper.Instance;
    private float RowX => Swiper.transform.localPosition.x;

    /// <summary>Where the row rests with <paramref name="page"/> on screen, from where it rested at the home page.</summary>
    private static float RestX(float homeX, int page) => homeX - ScreenWidth * (page - CatSoundGate.HomePanelIndex);

    /// <summary>Drags across the middle of the room by a share of the screen width (positive: to the right).</summary>
    private void Swipe(float share)
    {
        // The drag is centred on x = 540. A share of -0.25 gives dx = -270, so the finger goes
        // from 675 to 405.
        float dx = share * ScreenWidth;
        host.Drag(new Vector2(540f - dx / 2f, 1100f), new Vector2(540f + dx / 2f, 1100f), 0.25f);
    }

    private HomeBarButton BarButton(int page) => Swiper.homeButtonList[page];

    /// <summary>
    /// A negative share moves the finger left and brings in the next higher page. At 15 percent the
    /// index stays at 2 and the row has to return to its starting position.
    /// </summary>
    [Theory]
    [InlineData(-0.15f, 2)]
    [InlineData(0.15f, 2)]
    [InlineData(-0.25f, 3)]
    [InlineData(0.25f, 1)]
    public void A_swipe_of_a_quarter_of_the_screen_changes_the_page_and_one_of_fifteen_percent_springs_back(float share, int page)
    {
        StartAtHome();
        float homeX = RowX;

        Swipe(share);
        host.Advance(Settle);

        Assert.Equal(page, Swiper.currentIndex);
        Assert.Equal(RestX(homeX, page), RowX, 2);
        Assert.False(Swiper.isDragging);
    }

    [Fact]
    public void The_row_follows_the_finger_at_two_thirds_of_its_speed()
    {
        StartAtHome();
        float homeX = RowX;
        host.PointerDown(new Vector2(700f, 1100f));
        host.Step();
        // Fifteen moves of 20 bring the finger from 700 to 400. The full 300 must count, so no
        // part of the travel may be lost before the drag takes hold.
        for (int x = 680; x >= 400; x -= 20)
        {
            host.PointerMove(new Vector2(x, 1100f));
            host.Step();
        }

        Assert.True(Swiper.isDragging);
        // Read before the finger lifts, because the release starts a glide that would change the
        // position.
        Assert.Equal(homeX - 300f / PageSwiper.DragRatio, RowX, 2);
        host.PointerUp(new Vector2(400f, 1100f));
        host.Step();
    }

    /// <summary>
    /// Pages run from 0 to 3. Even a swipe of 40 percent, well past the share that normally changes
    /// the page, must leave the index and the resting place alone at either end.
    /// </summary>
    [Fact]
    public void A_leftward_swipe_on_the_last_page_and_a_rightward_one_on_the_first_spring_back()
    {
        StartAtHome();
        float homeX = RowX;
        Tap(BarButton(3));
        host.Advance(Settle);
        Swipe(-0.4f);
        host.Advance(Settle);
        Assert.Equal(3, Swiper.currentIndex);
        Assert.Equal(RestX(homeX, 3), RowX, 2);

        Tap(BarButton(0));
        host.Advance(Settle);
        Swipe(0.4f);
        host.Advance(Settle);
        Assert.Equal(0, Swiper.currentIndex);
        Assert.Equal(RestX(homeX, 0), RowX, 2);
    }

    [Fact]
    public void A_second_page_change_within_half_a_second_is_ignored()
    {
        StartAtHome();
        Tap(BarButton(3));
        // No time is advanced between the two taps, so the second falls inside the block and page
        // 3 stays selected.
        Tap(BarButton(0));
        Assert.Equal(3, Swiper.currentIndex);
        Assert.True(Swiper.isBlocking);

        // A drag is refused while blocked too.
        Swipe(0.4f);
        Assert.Equal(3, Swiper.currentIndex);

        host.Advance(PageSwiper.BlockSeconds);
        Tap(BarButton(0));
        Assert.Equal(0, Swiper.currentIndex);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void After_a_page_change_the_bar_buttons_sit_edge_to_edge_with_the_new_page_wide(int page)
    {
        StartAtHome();
        Tap(BarButton(page));
        host.Advance(HomeBarButton.LookSeconds + 0.1f);

        // Walks the bar from its left edge, with x = 0 at the middle. Each centre is expected half
        // a width beyond the running edge, so one wrong width would also show up as a wrong
        // position in the buttons after it.
        float left = -HomeSceneBuilder.BarButtonsWidth / 2f;
        for (int i = 0; i < Swiper.homeButtonList.Count; i++)
        {
            HomeBarButton button = BarButton(i);
            float width = i == page ? Swiper.widthSelect : Swiper.widthNormal;
            Assert.Equal(width, button.buttonRt.sizeDelta.x, 2);
            Assert.Equal(left + width / 2f, button.buttonRt.anchoredPosition.x, 2);
            Assert.Equal(button.targetPosX, button.buttonRt.anchoredPosition.x, 2);
            Assert.Equal(i == page ? HomeBarButton.SelectedIconY : 0f, button.iconRt.anchoredPosition.y, 2);
            Assert.Equal(i == page ? 1f : 0f, button.nameRt.localScale.x, 2);
            Assert.Equal(i == page ? 1f : 0f, button.selectImg.color.a, 2);
            left += width;
        }
    }

    [Fact]
    public void The_cat_may_be_heard_only_while_the_home_page_is_shown()
    {
        StartAtHome();
        Assert.True(CatSoundGate.HomePanelShown());
        Tap(BarButton(1));
        // Checked straight after the tap, without waiting for the glide, so the gate must follow
        // the selected page and not the row's position.
        Assert.False(CatSoundGate.HomePanelShown());
        // Without this wait the tap back to the home page would be ignored as a change made too
        // soon.
        host.Advance(PageSwiper.BlockSeconds);
        Tap(BarButton(2));
        Assert.True(CatSoundGate.HomePanelShown());
    }
}

/*
 * Builds the daily check-in popup as a widget tree and hands the parts that change at run time to
 * the fields of PopupDailyReward and its cards. The frame comes first, because it yields the popup
 * whose fields and click handlers the later steps use. Build then calls Card for each day, Card
 * calls Layout for each supported gift count, and Layout calls Gift for each cell. Day texts,
 * amounts and gift pictures are left blank or inactive here, so the tree holds every choice but
 * makes none.
 */
using Engine;

/// <summary>
/// The daily check-in popup: days 1-6 in two rows of three cards, day 7 as a wide card under them, and the claim
/// buttons (or the time to tomorrow's gift) at the bottom.
/// </summary>
public static class PopupDailyRewardTemplate
{
    private static readonly Vector2 BoxSize = new(1000f, 1360f);
    private static readonly Vector2 CardSize = new(290f, 300f);
    private static readonly Vector2 WideCardSize = new(920f, 260f);
    private static readonly Vector2 ButtonSize = new(420f, 150f);
    private static readonly Color TodayFace = Color.Hex("#FFCF6E");
    private static readonly Color DayInk = Color.Hex("#8A5A3C");

    /// <summary>The box sits a little low, so the lifted coin and diamond displays stay clear of its title.</summary>
    private const float BoxY = -60f;

    public static readonly Template<PopupDailyReward> Template = new(nameof(PopupDailyReward), Build);

    private static PopupDailyReward Build(Transform layer)
    {
        ThemePopupFrame frame = ThemePopupFrame.Build(layer, "", BoxSize, out PopupDailyReward popup);
        frame.Box.anchoredPosition = new Vector2(0f, BoxY);
        frame.Title.SetTerm("daily.title");
        RectTransform content = frame.Content;

        // The code below fills indexes 0 to 6, so DaysInWeek has to be 7: a smaller value would
        // throw on the index, a larger one would leave null cards at the end.
        var cards = new DailyRewardUI[WeeklyRewardData.DaysInWeek];
        for (int i = 0; i < 6; i++)
        {
            // Columns are 315 apart around the middle and rows 325 apart. Day 5 is i = 4, so
            // column 1 and row 1 put it at (0, -525).
            float x = (i % 3 - 1) * (CardSize.x + 25f);
            float y = -200f - (i / 3) * (CardSize.y + 25f);
            cards[i] = Card(content, i, new Vector2(x, y), CardSize);
        }
        // The wide card is 40 less tall than the others, so its centre moves up by 20, from -850
        // to -830, to keep the same gap of 25 under the second row. Its width of 920 equals three
        // cards and two gaps.
        cards[6] = Card(content, 6, new Vector2(0f, -200f - 2 * (CardSize.y + 25f) + (CardSize.y - WideCardSize.y) / 2f), WideCardSize);
        popup.dayArray = cards;

        Button claim = ThemeWidgets.Button(content, "ClaimButton", new Vector2(0.5f, 0f), new Vector2(-225f, 110f), ButtonSize,
            ThemeButtonStyle.Primary, "", popup.ButtonClaim);
        Caption(claim).SetTerm("daily.claim");
        popup.claimObj = claim.gameObject;
        Button x2 = ThemeWidgets.Button(content, "ClaimX2Button", new Vector2(0.5f, 0f), new Vector2(225f, 110f), ButtonSize,
            ThemeButtonStyle.Ad, "", popup.ButtonClaimX2, ThemeArt.AdVideo);
        Caption(x2).SetTerm("daily.claim_x2");
        popup.claimX2Obj = x2.gameObject;

        // Shares the bottom strip with the two claim buttons and overlaps both. Nothing is hidden
        // here; the popup receives waitingObj, claimObj and claimX2Obj to switch between the two
        // states.
        RectTransform waiting = FlowUi.Place("Waiting", content, new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(720f, 130f));
        ThemeWidgets.Pill(waiting, ThemePalette.Well);
        ThemeWidgets.Icon(FlowUi.Place("Icon", waiting, new Vector2(0f, 0.5f), new Vector2(75f, 0f), new Vector2(90f, 90f)), ThemeArt.Timer);
        ThemeWidgets.Text(FlowUi.Place("Text", waiting, new Vector2(0.5f, 0.5f), new Vector2(-20f, 0f), new Vector2(360f, 90f)), "",
            ThemeFonts.Caption, ThemePalette.InkSoft).SetTerm("daily.next_gift");
        popup.countdownTmp = ThemeWidgets.Text(FlowUi.Place("Countdown", waiting, new Vector2(1f, 0.5f), new Vector2(-125f, 0f), new Vector2(210f, 90f)),
            "", ThemeFonts.Body, ThemePalette.Ink);
        popup.waitingObj = waiting.gameObject;

        ThemeWidgets.CloseButton(frame.Box, popup.ButtonClose);
        return popup;
    }

    /// <summary>
    /// Finds the label by child name, so it depends on ThemeWidgets.Button calling that child
    /// "Caption".
    /// </summary>
    private static Label Caption(Button button) => button.transform.Find("Caption").GetComponent<Label>();

    /// <summary>One day card: background, "Day N", the four gift layouts under the gifts object, and the tick over it all.</summary>
    private static DailyRewardUI Card(RectTransform content, int day, Vector2 offset, Vector2 size)
    {
        RectTransform rt = FlowUi.Place("Day" + (day + 1), content, new Vector2(0.5f, 1f), offset, size);
        DailyRewardUI card = rt.gameObject.AddComponent<DailyRewardUI>();
        card.bgImg = ThemeWidgets.Panel(rt, ThemePalette.Well);
        card.normalBg = card.todayBg = card.bgImg.sprite;
        card.normalColor = ThemePalette.Well;
        card.todayColor = TodayFace;

        card.dayTmp = ThemeWidgets.Text(FlowUi.Place("Day", rt, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(size.x - 30f, 60f)),
            "", ThemeFonts.Caption, DayInk);

        RectTransform gifts = FlowUi.Fill("Gifts", rt);
        // Keeps the top 70 units free for the day label. Layout subtracts the same 70 when it
        // sizes its cells, so the two numbers must change together.
        gifts.offsetMax = new Vector2(0f, -70f);
        card.collectingObj = gifts.gameObject;
        bool wide = size.x > size.y * 1.5f;
        // Layouts are built for 1, 2, 4 and 5 gifts. Another count needs its own field on the card
        // and a look at the column choice in Layout.
        card.type1Obj = Layout(gifts, 1, wide);
        card.type2Obj = Layout(gifts, 2, wide);
        card.type4Obj = Layout(gifts, 4, wide);
        card.type5Obj = Layout(gifts, 5, wide);

        RectTransform done = FlowUi.Fill("Collected", rt);
        FlowUi.Image(done, ThemeArt.Sprite(ThemeArt.Panel), Color.Hex("#FFFFFF").WithAlpha(0.55f)).type = Image.Type.Sliced;
        ThemeWidgets.Icon(FlowUi.Place("Tick", done, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(150f, 150f)), RewardArt.Check);
        card.collectedObj = done.gameObject;
        done.gameObject.SetActive(false);
        return card;
    }

    /// <summary>The layout for <paramref name="count"/> gifts: a row on the wide card, rows of two or three on the others.</summary>
    private static GameObject Layout(RectTransform gifts, int count, bool wide)
    {
        RectTransform rt = FlowUi.Fill("Layout" + count, gifts);
        Vector2 area = wide ? new Vector2(WideCardSize.x, WideCardSize.y - 70f) : new Vector2(CardSize.x, CardSize.y - 70f);
        int columns = wide ? count : count switch { 1 => 1, 2 => 2, 4 => 2, _ => 3 };
        // Rounds up, so a partly filled last row gets its own height. Five gifts on a small card
        // take 3 columns and (5 + 2) / 3 = 2 rows, with cells of about 96.7 by 115.
        int rows = (count + columns - 1) / columns;
        float cellW = area.x / columns, cellH = area.y / rows;
        // The shorter side of the cell decides, so icons stay clear of their neighbours. On a
        // small card five gifts get about 67.7 and a single gift 230 * 0.62 = 142.6.
        float icon = MathF.Min(MathF.Min(cellW, cellH) * (count == 1 ? 0.62f : 0.7f), 170f);
        for (int i = 0; i < count; i++)
        {
            int row = i / columns, col = i % columns;
            // Centres each row on the gifts it really holds. With five gifts the second row has
            // two, at about -48 and 48, rather than under the columns above.
            int inRow = Math.Min(columns, count - row * columns);
            float x = (col - (inRow - 1) / 2f) * cellW;
            float y = area.y / 2f - cellH * (row + 0.5f);
            Gift(rt, i, new Vector2(x, y), icon);
        }
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static void Gift(RectTransform layout, int index, Vector2 offset, float icon)
    {
        RectTransform rt = FlowUi.Place("Gift" + index, layout, new Vector2(0.5f, 0.5f), offset, new Vector2(icon, icon));
        DailyRewardTypeUI gift = rt.gameObject.AddComponent<DailyRewardTypeUI>();
        // All the pictures fill this one spot and start inactive, so turning on a single one shows
        // the gift. It is raised by 12% of the icon size to leave room for the amount at the
        // bottom.
        RectTransform pictures = FlowUi.Place("Pictures", rt, new Vector2(0.5f, 0.5f), new Vector2(0f, icon * 0.12f), new Vector2(icon, icon));
        gift.coinSmall = Picture(pictures, RewardArt.CoinSmall);
        gift.coinMedium = Picture(pictures, RewardArt.CoinMedium);
        gift.coinLarge = Picture(pictures, RewardArt.CoinLarge);
        gift.coinExtraLarge = Picture(pictures, RewardArt.CoinExtraLarge);
        gift.diamondSmall = Picture(pictures, RewardArt.DiamondSmall);
        gift.diamondMedium = Picture(pictures, RewardArt.DiamondMedium);
        gift.remove = Picture(pictures, RewardArt.Remove);
        gift.undo = Picture(pictures, RewardArt.Undo);
        gift.shuffle = Picture(pictures, RewardArt.Shuffle);
        float text = MathF.Max(ThemeFonts.Badge * 0.8f, icon * 0.34f);
        gift.amountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", rt, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(icon * 1.5f, text * 1.2f)),
            "", text, ThemePalette.RibbonInk);
        gift.coinPi = RewardArt.Flight(rt, ThemeArt.Coin);
        gift.diamondPi = RewardArt.Flight(rt, ThemeArt.Diamond);
        gift.flyRemoveTf = RewardArt.FlyingIcon(rt, "FlyRemove", RewardArt.Remove, 140f);
        gift.flyUndoTf = RewardArt.FlyingIcon(rt, "FlyUndo", RewardArt.Undo, 140f);
        gift.flyShuffleTf = RewardArt.FlyingIcon(rt, "FlyShuffle", RewardArt.Shuffle, 140f);
    }

    private static GameObject Picture(RectTransform parent, string path)
    {
        RectTransform rt = FlowUi.Fill(System.IO.Path.GetFileNameWithoutExtension(path), parent);
        ThemeWidgets.Icon(rt, path);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}

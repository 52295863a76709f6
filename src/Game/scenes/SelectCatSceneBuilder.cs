/*
 * Lays out the cat choice form on the canvas that UIManagerBuilder supplies. Build adds the parts
 * from back to front: backdrop, title, row, cards, hint and notice. Row gives back the content
 * that Card fills and the ScrollRect that Hint ties its arrows to, so it has to run before both.
 * The Cards array drives the row: its order sets each card's place, its index and its position in
 * the form's list.
 */
using Engine;

/// <summary>
/// The cat choice scene: the screen manager with the cat choice form — a title, a sideways-scrolling row of cat
/// cards, a hint, and the notice that no ad is available.
/// </summary>
public static partial class SelectCatSceneBuilder
{
    /// <summary>One card as authored: the cat it offers, the term of the name shown, and whether an ad unlocks it.</summary>
    public readonly record struct CardEntry(int CatIndex, string NameTerm, bool AdLocked);

    /// <summary>The cards in row order. The cats with an accessory (the bow, the hat) are behind an ad.</summary>
    public static readonly CardEntry[] Cards =
    [
        new(0, "selectcat.name.ginger", false),
        new(1, "selectcat.name.misty", false),
        new(3, "selectcat.name.snowball", false),
        new(2, "selectcat.name.shadow", false),
        new(4, "selectcat.name.custard", false),
        new(6, "selectcat.name.hazel", false),
        new(5, "selectcat.name.patches", true),
        new(7, "selectcat.name.bluebell", false),
        new(8, "selectcat.name.cocoa", false),
        new(9, "selectcat.name.wizard", true),
    ];

    public const string TitleTerm = "selectcat.title";
    public const string SubtitleTerm = "selectcat.subtitle";
    public const string HintTerm = "selectcat.hint";
    public const string NoAdsTerm = "common.no_video";
    public const string BackgroundArt = "art/ui/backgrounds/bg_0.png";
    public const string VignetteArt = "art/ui/backgrounds/vignette.png";
    private const string ArrowLeftArt = "art/ui/arrow_left.png", ArrowRightArt = "art/ui/arrow_right.png";

    /// <summary>
    /// The row's centre is 80 units below the form's, and its glow and the hint are placed from the
    /// same value. A card's top edge lies 90 units under the row's top, which leaves room for the
    /// check badge that rises 75 above the card. A lower row would let the mask cut the badge off.
    /// </summary>
    private const float RowHeight = 1080f, RowY = -80f, RowPadding = 50f;

    public static void Build(LoadedScene scene)
    {
        UIManager ui = UIManagerBuilder.Build();
        Transform root = ui.formCanvas.transform;
        FormSelectCat form = FlowUi.Fill(nameof(FormSelectCat), root).gameObject.AddComponent<FormSelectCat>();
        ui.formSelectCat = form;

        Backdrop(form.transform);
        Title(form.transform);
        RectTransform content = Row(form.transform, out ScrollRect scroll);
        for (int i = 0; i < Cards.Length; i++)
        {
            // Gives the card's centre, measured from the content's left edge: 50 + 220 = 270 for
            // the first card, 746 for the second and 4554 for the tenth.
            float x = RowPadding + CardSize.x / 2f + i * (CardSize.x + CardGap);
            // Cards are added in array order, so a card's place in this list equals its index.
            form.optionUIList.Add(Card(content, i, Cards[i], x));
        }
        // The scroll range comes from this width. Ten cards give 100 + 4400 + 324 = 4824, which is
        // the last card's right edge at 4774 plus the padding of 50.
        content.sizeDelta = new Vector2(RowPadding * 2f + Cards.Length * CardSize.x + (Cards.Length - 1) * CardGap, RowHeight);

        Hint(form.transform, scroll);
        form.noAdsAnnouncmentTransform = Notice(form.transform);
    }

    private static void Backdrop(Transform form)
    {
        FlowUi.Image(FlowUi.FillWindow("Background", form), ThemeArt.Sprite(BackgroundArt), Color.white);
        FlowUi.Image(FlowUi.Fill("Vignette", form), ThemeArt.Sprite(VignetteArt), Color.white.WithAlpha(0.25f));
        // Centred on RowY, so the glow stays behind the cards if the row is moved.
        FlowUi.Image(FlowUi.Place("Glow", form, new Vector2(0.5f, 0.5f), new Vector2(0f, RowY), new Vector2(1400f, 1400f)),
            ThemeArt.Sprite(ThemeArt.Glow), Color.white.WithAlpha(0.55f));
    }

    private static void Title(Transform form)
    {
        RectTransform ribbon = FlowUi.Place("Title", form, new Vector2(0.5f, 1f), new Vector2(0f, -190f), new Vector2(860f, 170f));
        ThemeWidgets.Sliced(ribbon, ThemeArt.Ribbon, ThemePalette.Ribbon);
        RectTransform text = FlowUi.Fill("Text", ribbon);
        // Keeps the text off the ribbon's ends: 620 by 128 units remain of 860 by 170. The larger
        // inset at the bottom lifts the text's centre by 5.
        text.offsetMin = new Vector2(120f, 26f);
        text.offsetMax = new Vector2(-120f, -16f);
        ThemeWidgets.Caption(text, TitleTerm, ThemeFonts.Title, ThemePalette.RibbonInk);
        ThemeWidgets.Text(FlowUi.Place("Subtitle", form, new Vector2(0.5f, 1f), new Vector2(0f, -330f), new Vector2(960f, 80f)),
            SubtitleTerm, ThemeFonts.Body, ThemePalette.Ink);
    }

    /// <summary>The clipped viewport and the content the cards sit on; drags scroll it sideways.</summary>
    private static RectTransform Row(Transform form, out ScrollRect scroll)
    {
        RectTransform viewport = FlowUi.Place("Row", form, new Vector2(0.5f, 0.5f), new Vector2(0f, RowY), new Vector2(0f, RowHeight));
        // Stretches the viewport over the full width of the form. With stretched anchors the size
        // counts as a difference from the parent, so a width of 0 below means exactly as wide as
        // the form.
        viewport.anchorMin = new Vector2(0f, 0.5f);
        viewport.anchorMax = new Vector2(1f, 0.5f);
        viewport.sizeDelta = new Vector2(0f, RowHeight);
        viewport.gameObject.AddComponent<RectMask2D>();
        // An invisible image that takes touches, so a drag that starts in a gap between cards
        // still scrolls the row.
        FlowUi.Image(viewport, null, Color.clear).raycastTarget = true;

        RectTransform content = GameObject.CreateUI("Cards", viewport).rectTransform;
        // Anchor and pivot are both at the left middle, so position zero shows the first card and
        // a wider content grows to the right.
        content.anchorMin = new Vector2(0f, 0.5f);
        content.anchorMax = new Vector2(0f, 0.5f);
        content.pivot = new Vector2(0f, 0.5f);
        content.anchoredPosition = Vector2.zero;

        scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.viewport = viewport;
        scroll.content = content;
        scroll.vertical = false;
        scroll.scrollSensitivity = 160f;
        // Elastic lets a drag pull the row past either end, after which it springs back.
        scroll.movementType = ScrollRect.MovementType.Elastic;
        return content;
    }

    /// <summary>"Swipe to meet them all" under the row, between arrows that show which way more cards lie.</summary>
    private static void Hint(Transform form, ScrollRect scroll)
    {
        // Works out to -80 - 540 - 60 = -680, which is 60 units under the row's lower edge.
        var at = new Vector2(0f, RowY - RowHeight / 2f - 60f);
        RectTransform hint = FlowUi.Place("Hint", form, new Vector2(0.5f, 0.5f), at, new Vector2(620f, 80f));
        ThemeWidgets.Text(hint, HintTerm, ThemeFonts.Body, ThemePalette.Ink);
        RowArrows arrows = hint.gameObject.AddComponent<RowArrows>();
        arrows.scrollRect = scroll;
        // One press moves by one card and its gap, 476 units.
        arrows.step = CardSize.x + CardGap;
        // The hint reaches 310 units to each side and an arrow's near edge is at 315, so they sit
        // side by side without touching.
        arrows.leftArrowObject = Arrow(form, "ArrowLeft", at.x - 370f, at.y, ArrowLeftArt, arrows.OnClickLeft);
        arrows.rightArrowObject = Arrow(form, "ArrowRight", at.x + 370f, at.y, ArrowRightArt, arrows.OnClickRight);
        // The row starts at its left end, where no cards lie further left.
        arrows.leftArrowObject.SetActive(false);
    }

    private static GameObject Arrow(Transform form, string name, float x, float y, string art, Action press)
    {
        RectTransform rt = FlowUi.Place(name, form, new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(110f, 110f));
        Image icon = ThemeWidgets.Icon(rt, art);
        // The icon is the button's only graphic, so it must take touches itself for the arrow to
        // be pressed.
        icon.raycastTarget = true;
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = icon;
        button.onClick.AddListener(press);
        return rt.gameObject;
    }

    private static Transform Notice(Transform form)
    {
        RectTransform rt = FlowUi.Place("NoAdsNotice", form, new Vector2(0.5f, 0f), new Vector2(0f, 300f), new Vector2(860f, 200f));
        ThemeWidgets.Panel(rt, ThemePalette.Cover);
        ThemeWidgets.Icon(FlowUi.Place("Icon", rt, new Vector2(0f, 0.5f), new Vector2(110f, 0f), new Vector2(120f, 120f)), ThemeArt.AdVideo);
        RectTransform text = FlowUi.Fill("Text", rt);
        // The icon ends 170 units from the left edge, so starting the text at 200 keeps 30 between
        // them.
        text.offsetMin = new Vector2(200f, 20f);
        text.offsetMax = new Vector2(-40f, -20f);
        ThemeWidgets.Text(text, NoAdsTerm, ThemeFonts.Caption, ThemePalette.Title);
        return rt;
    }
}

/*
 * Provides three templates that build the currency and heart displays from shared parts. Each one
 * first calls Display for the root, canvas, pill and icon, then fills the pill with labels and,
 * where wanted, a plus button wired to the component's OnClickMore. Coins and diamonds also get a
 * particle flight that lands on their icon. Labels start without amounts, so the components have
 * to write the values.
 */
using Engine;

/// <summary>
/// The coin, diamond and heart displays of the home screen: a cream pill with the icon over its left end and, for
/// coins and hearts, a green plus button at its right end. Each display has its own canvas so that it can be
/// lifted above an open popup.
/// </summary>
public static class DisplayTemplates
{
    public static readonly Vector2 Size = new(340f, 100f);
    public const float IconSize = 130f;
    private const float PlusSize = 88f;
    public const string FullTerm = "common.full";

    /// <summary>
    /// The lambda runs when the template is built under a parent, not when this field is
    /// initialised.
    /// </summary>
    public static readonly Template<CoinUI> Coin = new(nameof(CoinUI), parent =>
    {
        CoinUI coin = Display<CoinUI>(parent, ThemeArt.Coin, withPlus: true, out RectTransform pill, out RectTransform icon);
        coin.amountTMP = Amount(pill);
        coin.coinPi = Flight(pill, icon, ThemeArt.Coin);
        Plus(pill, coin.OnClickMore);
        return coin;
    });

    public static readonly Template<DiamondUI> Diamond = new(nameof(DiamondUI), parent =>
    {
        DiamondUI diamond = Display<DiamondUI>(parent, ThemeArt.Diamond, withPlus: false, out RectTransform pill, out RectTransform icon);
        diamond.amountTMP = Amount(pill);
        diamond.diamondPi = Flight(pill, icon, ThemeArt.Diamond);
        return diamond;
    });

    /// <summary>
    /// Hearts differ from the currencies: the count stands on the icon, and the pill holds the
    /// regeneration time, the unlimited time or the full text.
    /// </summary>
    public static readonly Template<HeartUI> Heart = new(nameof(HeartUI), parent =>
    {
        HeartUI heart = Display<HeartUI>(parent, ThemeArt.Heart, withPlus: true, out RectTransform pill, out RectTransform icon);
        heart.iconTf = icon;
        heart.amountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", icon, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(90f, 80f)),
            "", ThemeFonts.Heading, ThemePalette.RibbonInk);
        // Created after the amount and filling the icon, so the infinite heart covers the count
        // when switched on.
        RectTransform unlimited = FlowUi.Fill("Unlimited", icon);
        ThemeWidgets.Icon(unlimited, ThemeArt.HeartInfinite);
        heart.unlimitedObj = unlimited.gameObject;

        // The three labels fill the same area, so they would overlap if shown together. Only the
        // unlimited time is switched off here; the component chooses between the other two.
        RectTransform labels = TextArea(pill, withPlus: true);
        heart.regenTimeTmp = LabelIn(labels, "RegenTime");
        heart.unlimitedTimeTmp = LabelIn(labels, "UnlimitedTime");
        heart.fullTmp = LabelIn(labels, "Full");
        heart.fullTmp.SetTerm(FullTerm);
        heart.plusObj = Plus(pill, heart.OnClickMore).gameObject;
        unlimited.gameObject.SetActive(false);
        heart.unlimitedTimeTmp.gameObject.SetActive(false);
        return heart;
    });

    /// <summary>
    /// Makes the part common to all displays and returns the pill and icon for the caller to fill.
    /// The component's type name becomes the object's name.
    /// </summary>
    private static T Display<T>(Transform parent, string iconPath, bool withPlus, out RectTransform pill, out RectTransform icon) where T : Behaviour, new()
    {
        RectTransform root = GameObject.CreateUI(typeof(T).Name, parent).rectTransform;
        root.sizeDelta = Size;
        Canvas canvas = root.gameObject.AddComponent<Canvas>();
        // Only the order is prepared; overrideSorting isn't touched here.
        canvas.sortingOrder = UIManagerBuilder.LiftedDisplayOrder;
        T display = root.gameObject.AddComponent<T>();

        pill = FlowUi.Fill("Pill", root);
        // The pill starts at 130 × 0.35 = 45.5, behind the icon, which spans −6.5 to 123.5 and, at
        // 130 high, stands out 15 above and below the 100 high pill.
        pill.offsetMin = new Vector2(IconSize * 0.35f, 0f);
        ThemeWidgets.Pill(pill, ThemePalette.PanelFace);
        icon = FlowUi.Place("Icon", root, new Vector2(0f, 0.5f), new Vector2(IconSize * 0.45f, 0f), new Vector2(IconSize, IconSize));
        ThemeWidgets.Icon(icon, iconPath);
        // Both kinds receive their canvas here, but a HeartUI gets its iconTf in the Heart
        // template.
        if (display is CurrencyUI currency)
        {
            currency.iconTf = icon;
            currency.canvas = canvas;
        }
        else if (display is HeartUI heart) heart.canvas = canvas;
        return display;
    }

    private static RectTransform TextArea(RectTransform pill, bool withPlus)
    {
        RectTransform area = FlowUi.Fill("Text", pill);
        // 130 × 0.6 = 78 from the pill's left is 123.5 from the display's left, just where the
        // icon ends. On the right, 88 + 4 = 92 is kept for the plus button, or 20 without one.
        area.offsetMin = new Vector2(IconSize * 0.6f, 6f);
        area.offsetMax = new Vector2(withPlus ? -PlusSize - 4f : -20f, -6f);
        return area;
    }

    /// <summary>
    /// Reserves the plus button's room for diamonds too, so coin and diamond amounts get the same
    /// area.
    /// </summary>
    private static Label Amount(RectTransform pill) => LabelIn(TextArea(pill, withPlus: true), "Amount");

    private static Label LabelIn(RectTransform area, string name) =>
        ThemeWidgets.Text(FlowUi.Fill(name, area), "", ThemeFonts.Caption, ThemePalette.Ink);

    private static Button Plus(RectTransform pill, Action onClick)
    {
        // Half the button plus 6 puts its centre 50 in from the pill's right end, leaving a margin
        // of 6.
        RectTransform rt = FlowUi.Place("PlusButton", pill, new Vector2(1f, 0.5f), new Vector2(-PlusSize / 2f - 6f, 0f), new Vector2(PlusSize, PlusSize));
        Image face = FlowUi.Image(rt, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Green);
        face.raycastTarget = true;
        ThemeWidgets.Icon(FlowUi.Fill("Plus", rt, 18f), ThemeArt.Plus);
        Button button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        return button;
    }

    /// <summary>The display's flight of pictures, bursting from where a reward sits and landing on the icon.</summary>
    private static UIParticleEmitter Flight(RectTransform pill, RectTransform icon, string picture)
    {
        // Placed on the display's root, beside the pill and after the icon, so the flying pictures
        // draw over both. It relies on the pill already having its parent from Display.
        RectTransform rt = FlowUi.Place("Flight", pill.parent, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        UIParticleEmitter emitter = rt.gameObject.AddComponent<UIParticleEmitter>();
        emitter.sprite = ThemeArt.Sprite(picture);
        emitter.target = icon;
        emitter.rate = 20f;
        emitter.duration = 0.5f;
        return emitter;
    }
}

using Engine;

/// <summary>The reward pictures and the small pieces the reward popups share: gift pictures, flights and badges.</summary>
public static class RewardArt
{
    public const string CoinSmall = "art/ui/coin_small.png";
    public const string CoinMedium = "art/ui/coin_medium.png";
    public const string CoinLarge = "art/ui/coin_large.png";
    public const string CoinExtraLarge = "art/ui/coin_extra_large.png";
    public const string DiamondSmall = "art/ui/diamond_small.png";
    public const string DiamondMedium = "art/ui/diamond_medium.png";
    public const string Remove = "art/ui/booster_remove.png";
    public const string Undo = "art/ui/booster_undo.png";
    public const string Shuffle = "art/ui/booster_shuffle.png";
    public const string Check = "art/ui/check.png";
    public const string Gift = "art/ui/gift.png";
    public const string Calendar = "art/ui/calendar.png";
    public const string Scroll = "art/ui/scroll.png";
    public const string Question = "art/ui/question.png";
    public const string Wheel = "art/ui/spin/wheel.png";
    public const string WheelPointer = "art/ui/spin/wheel_pointer.png";
    public const string Sunburst = "art/ui/star_shine.png";

    /// <summary>Where flights draw: above the lifted displays, so a picture is seen landing on them.</summary>
    public const int FlightOrder = UIManagerBuilder.LiftedDisplayOrder + 1;

    /// <summary>A flight of <paramref name="picture"/>s starting at the middle of <paramref name="parent"/>, drawn above the displays.</summary>
    public static UIParticleEmitter Flight(Transform parent, string picture, float pictureSize = 80f)
    {
        RectTransform rt = FlowUi.Place("Flight", parent, new Vector2(0.5f, 0.5f), Vector2.zero, Vector2.zero);
        Canvas canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = FlightOrder;
        UIParticleEmitter emitter = rt.gameObject.AddComponent<UIParticleEmitter>();
        emitter.sprite = ThemeArt.Sprite(picture);
        emitter.size = new RangeValue(pictureSize * 0.85f, pictureSize * 1.1f);
        emitter.duration = 0.75f;
        emitter.burstRadius = 120f;
        return emitter;
    }

    /// <summary>A booster icon that flies to the play button, hidden until it does, drawn above the displays.</summary>
    public static Transform FlyingIcon(Transform parent, string name, string picture, float size)
    {
        RectTransform rt = FlowUi.Place(name, parent, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(size, size));
        Canvas canvas = rt.gameObject.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = FlightOrder;
        ThemeWidgets.Icon(rt, picture);
        rt.gameObject.SetActive(false);
        return rt;
    }

    /// <summary>A red dot with "!" at the top right of a button: its notification badge.</summary>
    public static GameObject Badge(Transform button, float buttonSize)
    {
        float size = buttonSize * 0.36f;
        RectTransform rt = FlowUi.Place("Badge", button, new Vector2(1f, 1f), new Vector2(-size * 0.3f, -size * 0.3f), new Vector2(size, size));
        FlowUi.Image(rt, ThemeArt.Sprite(ThemeArt.Circle), ThemePalette.Heart);
        ThemeWidgets.Caption(FlowUi.Fill("Mark", rt, 2f), "!", size * 0.7f, Color.Hex("#A82A30"));
        return rt.gameObject;
    }
}

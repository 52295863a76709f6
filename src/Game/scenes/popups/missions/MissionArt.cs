using Engine;

/// <summary>The mission screens' pictures and their shared pieces: the reward icon table, the gold picture, a progress bar.</summary>
public static class MissionArt
{
    /// <summary>One icon per reward icon index: coins small to large, diamonds small and medium, unlimited hearts, the
    /// three boosters, and last the gift that stands for several rewards.</summary>
    public static readonly string[] RewardIcons =
    [
        "art/ui/coin_small.png", "art/ui/coin_medium.png", "art/ui/coin_large.png", "art/ui/diamond_small.png", "art/ui/diamond_medium.png",
        ThemeArt.HeartInfinite, "art/ui/booster_remove.png", "art/ui/booster_undo.png", "art/ui/booster_shuffle.png", "art/ui/gift.png",
    ];

    /// <summary>The gold missions' picture: any gold tile counts, so one gold-wrapped tile stands for them all.</summary>
    public const string GoldPicture = "art/tiles/gold/clover_0.png";
    public const string BarTrack = "art/ui/shapes/progress_track.png";
    public const string BarFill = "art/ui/shapes/progress_fill.png";
    public static readonly Color BarTrackColour = Color.Hex("#EAD7C2");
    public static readonly Color BarFillColour = Color.Hex("#6CC24A");
    public static readonly Color GoldBarFillColour = Color.Hex("#F5B82E");

    /// <summary>The reward icons stacked in <paramref name="parent"/>, all hidden, in the order of the icon index.</summary>
    public static GameObject[] RewardIconSet(RectTransform parent)
    {
        var icons = new GameObject[RewardIcons.Length];
        for (int i = 0; i < icons.Length; i++)
        {
            RectTransform rt = FlowUi.Fill("RewardIcon" + i, parent);
            ThemeWidgets.Icon(rt, RewardIcons[i]);
            icons[i] = rt.gameObject;
            icons[i].SetActive(false);
        }
        return icons;
    }

    /// <summary>A rounded bar: a track and a fill that grows from the left as its fill amount rises.</summary>
    public static Image ProgressBar(RectTransform rt, Color fillColour)
    {
        ThemeWidgets.Sliced(rt, BarTrack, BarTrackColour);
        RectTransform fillRt = FlowUi.Fill("Fill", rt, 4f);
        Image fill = ThemeWidgets.Sliced(fillRt, BarFill, fillColour);
        fill.fillAmount = 0f;
        fillRt.gameObject.AddComponent<LoadingBarFill>().image = fill;
        return fill;
    }

    /// <summary>One reward: its icon by type and amount, and the amount under it.</summary>
    public static MissionRewardUI RewardUI(Transform parent, string name, Vector2 anchor, Vector2 offset, float size)
    {
        RectTransform rt = FlowUi.Place(name, parent, anchor, offset, new Vector2(size, size + 40f));
        MissionRewardUI ui = rt.gameObject.AddComponent<MissionRewardUI>();
        RectTransform icon = FlowUi.Place("Icon", rt, new Vector2(0.5f, 1f), new Vector2(0f, -size / 2f), new Vector2(size, size));
        GameObject[] icons = RewardIconSet(icon);
        ui.coinSmall = icons[0];
        ui.coinMedium = icons[1];
        ui.coinLarge = icons[2];
        ui.diamondSmall = icons[3];
        ui.diamondMedium = icons[4];
        ui.unlimitedLives = icons[5];
        ui.remove = icons[6];
        ui.undo = icons[7];
        ui.shuffle = icons[8];
        ui.amountTmp = ThemeWidgets.Caption(FlowUi.Place("Amount", rt, new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(size + 40f, 56f)),
            "", ThemeFonts.Badge, ThemePalette.RibbonInk);
        return ui;
    }
}

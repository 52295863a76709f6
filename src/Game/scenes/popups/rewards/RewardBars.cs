using Engine;

/// <summary>The rounded progress bar of the reward popups: a track and a fill that grows from the left with its fill amount.</summary>
public static class RewardBars
{
    public const string TrackArt = "art/ui/shapes/progress_track.png";
    public const string FillArt = "art/ui/shapes/progress_fill.png";

    /// <summary>A bar filling <paramref name="rt"/>; answers the fill image, whose fill amount sets how far it reaches.</summary>
    public static Image Bar(RectTransform rt, Color track, Color fill, float inset = 6f)
    {
        ThemeWidgets.Sliced(rt, TrackArt, track);
        RectTransform fillRt = FlowUi.Fill("Fill", rt, inset);
        fillRt.anchorMax = new Vector2(0f, 1f);
        Image image = ThemeWidgets.Sliced(fillRt, FillArt, fill);
        image.fillAmount = 0f;
        rt.gameObject.AddComponent<LoadingBarFill>().image = image;
        return image;
    }
}

using Engine;

/// <summary>The colours, pictures and texts of the loading screen, the scene fade and the stand-in scenes.</summary>
public static class LoadingLook
{
    public const string GameTitle = "common.game_title";

    public const string BackgroundArt = "art/ui/backgrounds/bg_0.png";
    public const string CatArt = "art/cat/preview/cat_0.png";
    public const string PawArt = "art/ui/paw_prints.png";
    public const string BarTrackArt = "art/ui/shapes/progress_track.png";
    public const string BarFillArt = "art/ui/shapes/progress_fill.png";

    public static readonly Color Background = Color.Hex("#FFE8D2");
    public static readonly Color TitleColor = Color.Hex("#F07F5A");
    public static readonly Color TitleOutline = Color.Hex("#FFFFFF");
    public static readonly Color TextColor = Color.Hex("#7A4E3A");
    public static readonly Color Glow = Color.white.WithAlpha(0.75f);
    public static readonly Color Shadow = Color.Hex("#7A4E3A").WithAlpha(0.35f);
    public static readonly Color BarTrack = Color.Hex("#FFF4EA");
    public static readonly Color BarFill = Color.Hex("#FF9560");
}

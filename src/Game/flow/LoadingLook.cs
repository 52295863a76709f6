using Engine;

/// <summary>The colours, pictures and texts of the loading screen, the scene fade and the stand-in scenes.</summary>
public static class LoadingLook
{
    public const string GameTitle = "common.game_title";

    public const string BackgroundArt = "art/ui/backgrounds/bg_0.png";
    public const string CatArt = "art/cat/preview/cat_0.png";

    // The stored record is read properly only later in the start-up; a glance at its text is enough to greet
    // the player with the cat they chose (quotes may be escaped when the record sits inside another text).
    private static readonly System.Text.RegularExpressions.Regex ChoiceMade = new(@"\\?""isSelectCat\\?""\s*:\s*false");
    private static readonly System.Text.RegularExpressions.Regex ChosenCat = new(@"\\?""catIndex\\?""\s*:\s*(\d{1,3})\b");

    /// <summary>The picture of the cat the stored record says was chosen; the first cat before any choice or when
    /// the text says nothing clear.</summary>
    public static string CatArtFor(string storedRecord)
    {
        if (string.IsNullOrEmpty(storedRecord) || !ChoiceMade.IsMatch(storedRecord)) return CatArt;
        var m = ChosenCat.Match(storedRecord);
        if (!m.Success) return CatArt;
        string art = ThemeArt.CatPicture(int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
        return Assets.Exists(art) ? art : CatArt;
    }
    public const string PawArt = "art/ui/paw_prints.png";
    public const string BarTrackArt = "art/ui/shapes/progress_track.png";
    public const string BarFillArt = "art/ui/shapes/progress_fill.png";

    /// <summary>The pictures the loading screen and the scene cover show (the first cat's among them).</summary>
    public static readonly string[] FirstFramePictures = [BackgroundArt, CatArt, PawArt, BarTrackArt, BarFillArt, ThemeArt.Glow, ThemeArt.Shadow];

    public static readonly Color Background = Color.Hex("#FFE8D2");
    public static readonly Color TitleColor = Color.Hex("#F07F5A");
    public static readonly Color TitleOutline = Color.Hex("#FFFFFF");
    public static readonly Color TextColor = Color.Hex("#7A4E3A");
    public static readonly Color Glow = Color.white.WithAlpha(0.75f);
    public static readonly Color Shadow = Color.Hex("#7A4E3A").WithAlpha(0.35f);
    public static readonly Color BarTrack = Color.Hex("#FFF4EA");
    public static readonly Color BarFill = Color.Hex("#FF9560");
}

using Engine;

/// <summary>The colours and texts of the loading screen, the scene fade and the stand-in scenes.</summary>
public static class LoadingLook
{
    public const string GameTitle = "Whisker Tiles";

    public static readonly Color Background = Color.Hex("#FFE8D2");
    public static readonly Color TitleColor = Color.Hex("#F07F5A");
    public static readonly Color TitleOutline = Color.Hex("#FFFFFF");
    public static readonly Color TextColor = Color.Hex("#7A4E3A");
    public static readonly Color BarTrack = Color.Hex("#F3CDB2");
    public static readonly Color BarFill = Color.Hex("#FF9D6C");
    public static readonly Color Cover = Color.Hex("#FFE1C6");
}

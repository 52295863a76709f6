/// <summary>The interface pictures the in-game screen and its popups use beyond the theme's own.</summary>
public static class GameArt
{
    public const string Pause = "art/ui/pause.png";
    public const string Target = "art/ui/target.png";
    public const string Check = "art/ui/check.png";
    public const string House = "art/ui/house.png";
    public const string Play = "art/ui/play.png";
    public const string TileBase = "art/tiles/tile_base.png";
}

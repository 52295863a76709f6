/// <summary>The interface pictures the in-game screen and its popups use beyond the theme's own.</summary>
public static class GameArt
{
    public const string Pause = "art/ui/pause.png";
    public const string Target = "art/ui/target.png";
    public const string Check = "art/ui/check.png";
    public const string Star = "art/ui/star.png";
    public const string Sparkles = "art/ui/sparkles.png";
    public const string House = "art/ui/house.png";
    public const string Play = "art/ui/play.png";
    public const string Trophy = "art/ui/trophy.png";
    public const string Settings = "art/ui/settings.png";
    public const string RemoveBooster = "art/ui/booster_remove.png";
    public const string UndoBooster = "art/ui/booster_undo.png";
    public const string ShuffleBooster = "art/ui/booster_shuffle.png";
    public const string SlotBooster = "art/ui/booster_slot.png";
    public const string TileBase = "art/tiles/tile_base.png";
}

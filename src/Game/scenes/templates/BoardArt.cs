using Engine;

/// <summary>
/// The pictures of the board and the sizes they are drawn at. Sizes are in a tile's own units, where a tile face
/// is <see cref="Card.FACE_SIZE"/>.
/// </summary>
public static class BoardArt
{
    public const string TILE_BASE = "art/tiles/tile_base.png";
    public const string QUESTION_COVER = "art/tiles/question_cover.png";
    public const string CHAIN_A = "art/tiles/chain_lock_chain_a.png";
    public const string CHAIN_B = "art/tiles/chain_lock_chain_b.png";
    public const string PADLOCK = "art/tiles/chain_lock_padlock.png";
    public const string PADLOCK_OPEN = "art/tiles/chain_lock_padlock_open.png";
    public const string GOLD_SPARKLE = "art/tiles/gold_sparkle.png";
    public const string GOLD_CHIP = "art/tiles/gold_chip.png";
    public const string TRAY_BAR = "art/tiles/tray_bar.png";
    public const string TRAY_SLOT = "art/tiles/tray_slot.png";
    public const string KEY = "art/tiles/key.png";
    public const string TUTORIAL_PAW = "art/ui/paw_prints.png";
    public const string LOCK_ICON = "art/ui/lock.png";
    public const string BACKGROUND = "art/ui/backgrounds/bg_1.png";

    /// <summary>Pictures are 256 px across; these pixel densities give their drawn widths.</summary>
    public const float FACE_PPU = 256f / 1.125f;
    /// <summary>Catalogue pictures load at 100 px a unit (2.56 units across); on a tile they are drawn 0.86 across.</summary>
    public const float ITEM_SCALE = 0.86f / 2.56f;
    public const float COVER_PPU = 256f / 0.98f;
    public const float CHAIN_PPU = 256f / 1.3f;

    /// <summary>The tile face is 256 x 272 px: the top 256 px are the face, the rest its lip; the face's centre sits this far above the picture's.</summary>
    public const float FACE_LIP_OFFSET = 8f / FACE_PPU;

    public static Sprite Load(string path, float pixelsPerUnit = 100f) => Assets.LoadSprite(path, pixelsPerUnit);
    /// <summary>A nine-slice picture with the border the art manifest gives it.</summary>
    public static Sprite LoadSliced(string path, float pixelsPerUnit = 100f) => Assets.LoadSprite(path, pixelsPerUnit, ThemeArt.BorderOf(path));

    /// <summary>Drawing layer above the board: the tutorial hand, flying markers and effects.</summary>
    public const string OVERLAY_LAYER = "BoardOverlay";
    /// <summary>Drawing orders below every tile (tiles in the tray and collected tiles go down to -1205).</summary>
    public const int BACKGROUND_ORDER = -32000;
    public const int TRAY_BAR_ORDER = -31000;
    public const int TRAY_SLOT_ORDER = -30900;
    public const int REMOVE_PLATE_ORDER = -30800;
}

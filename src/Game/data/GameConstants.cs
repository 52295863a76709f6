using Engine;

/// <summary>Fixed values of the game.</summary>
public static class GameConstants
{
    public const int KEY_ITEM_ID = 22;
    public const float LEVEL_TIME_LIMIT = 330f;
    public const float TIME_MOVE_CARD = 0.25f;
    public const float TIME_COLLECT_CARD = 0.4f;
    public const float SCALE_TABLE = 0.5f;
    public const float SCALE_ACTIVE = 0.4f;
    /// <summary>One grid step of a level layout, in world units.</summary>
    public static readonly Vector3 SNAP_VALUE = new(0.225f, 0.24f, 0f);
    /// <summary>Name and index of the physics layer of tiles.</summary>
    public const string CARD_LAYER_NAME = "Card";
    public const int CARD_LAYER = 6;
    /// <summary>The mask of the physics layer "Card".</summary>
    public const int CARD_LAYER_MASK = 1 << CARD_LAYER;
    /// <summary>Origin of every stored time: 28 March 2023, 00:00:00.</summary>
    public static readonly DateTime ORIGINAL_TIME = new(2023, 3, 28, 0, 0, 0, DateTimeKind.Unspecified);
    public static readonly TimeSpan ONE_HOUR = TimeSpan.FromHours(1);
    public static readonly TimeSpan ONE_DAY = TimeSpan.FromDays(1);
    public static readonly TimeSpan HEART_REGEN_DURATION = TimeSpan.FromMinutes(10);
    public const int COIN_REWARD = 300;
    public const int DIAMOND_REWARD = 10;
    public const float SPIN_ADS_WAIT_TIME = 300f;
    public const float BOOSTER_ADS_WAIT_TIME = 180f;
    public const int REMOVE_GEM_PRICE = 30;
    public const int UNDO_GEM_PRICE = 10;
    public const int SHUFFLE_GEM_PRICE = 20;
    public const int SLOT_GEM_PRICE = 25;
    public const int REFILL_HEART_GEM_PRICE = 50;
}

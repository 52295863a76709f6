namespace Endurance;

/// <summary>
/// One change the player would mind losing, played by the real program: its launch arguments, the scripted taps (if
/// any), the line a log of the data folder gets in the frame of the change (the game log, or the local analytics
/// event log that records a purchase or a button as it happens), the record before and after it, and the world seeds
/// it is played with (the board's own autoplay wins level 2 with seeds 1, 2 and 4).
/// </summary>
internal sealed record KillScenario(string Name, string[] Arguments, string Script, string MarkerFile, string Marker, RecordDigest Before, RecordDigest After)
{
    public int[] Seeds { get; init; } = [1, 2, 3, 4, 5];

    private static readonly RecordDigest Seed = new(Level: 1, Coins: 500, Diamonds: 100, Hearts: 5, Remove: 0, Undo: 0, Shuffle: 0, Sound: true, Music: true);

    // Window pixels of a 540 x 960 window.
    private const string UndoButton = "213 838", UndoForDiamonds = "270 670", SettingsButton = "490 130", SoundSwitch = "402 332";

    public static readonly KillScenario[] All =
    {
        // The board plays itself through real taps; the win adds a level and the win's coins.
        new("win", ["--scene", "Game", "--level", "2", "--autoplay"], null, GameProcess.GameLog, "AutoPlayer: level 2 won",
            Seed, Seed with { Level = 2, Coins = Seed.Coins + GameConstants.COIN_REWARD }) { Seeds = [1, 2, 4] },
        // Unlike kinds until the tray is full: the loss takes a heart.
        new("loss", ["--scene", "Game", "--level", "5", "--autoplay-lose"], null, GameProcess.GameLog, "AutoPlayer: level 5 lost",
            Seed with { Level = 4 }, Seed with { Level = 4, Hearts = Seed.Hearts - 1 }),
        // The undo button with none in stock opens its offer; one is bought for 10 diamonds.
        new("booster", ["--scene", "Game", "--level", "2"], $"at 600 tap {UndoButton}\nat 700 tap {UndoForDiamonds}\n",
            GameProcess.AnalyticsLog, "\"value\":\"buy_undo\"", Seed, Seed with { Diamonds = Seed.Diamonds - GameConstants.UNDO_GEM_PRICE, Undo = 1 }),
        // Home, the settings popup, the sound switched off.
        new("setting", [], $"at 400 tap {SettingsButton}\nat 480 tap {SoundSwitch}\n",
            GameProcess.AnalyticsLog, "\"value\":\"toggle_sfx\"", Seed, Seed with { Sound = false }),
    };
}

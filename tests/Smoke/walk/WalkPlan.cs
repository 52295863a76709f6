/*
 * Keeps the walk as two tables on one frame axis, the taps and the screenshots, and merges them
 * into a script. Each screenshot falls between taps and shows what the tap before it brought
 * about: the cat is tapped at frame 470, and the shot at 490 wants its green button. Its looks are
 * pixel counts that WalkLook.Check compares with a lower and an upper bound. Moving a frame in one
 * table therefore means checking its neighbours in the other.
 */
using static Smoke.Walk.WalkColours;

namespace Smoke.Walk;

/// <summary>A screenshot of the walk: the scene it must be in and what it must show.</summary>
internal sealed record WalkShot(string name, int frame, Scene scene, string shows, WalkLook[] looks);

/// <summary>A tap of the walk, at a window point (540 x 960, origin top-left).</summary>
internal sealed record WalkTap(int frame, int x, int y, string what);

/// <summary>
/// The walk from a fresh start: loading, the cat choice, the first level played to a win, the next level left
/// through pause and give-up, home, the settings popup and back. Frames assume the time source answers at once.
/// </summary>
internal static class WalkPlan
{
    public const int Seed = 7;
    /// <summary>
    /// Ten frames past the last screenshot at 1700; no tap or screenshot has a later frame.
    /// </summary>
    public const int LastFrame = 1710;

    /// <summary>The first level: three tutorial tiles on top, then a 3 x 3 layer whose three kinds always fit the tray.</summary>
    private static readonly (int x, int y)[] FirstLevelTiles =
    [
        (238, 362), (301, 362), (238, 430),
        (207, 329), (270, 329), (333, 329),
        (207, 396), (270, 396), (333, 396),
        (207, 463), (270, 463), (333, 463),
    ];
    /// <summary>
    /// Tile i is tapped at 620 + 30 * i, so the twelve tiles take frames 620 to 950. That leaves
    /// the board untouched for the shot at 600 and finished before the win shot at 1040.
    /// </summary>
    private const int FirstTileFrame = 620, TileGap = 30;

    /// <summary>
    /// Static fields are initialised in textual order, so FirstLevelTiles must stay above this
    /// table, or Select would be given null. The tiles are tapped in their listed order, the top
    /// three first.
    /// </summary>
    public static readonly WalkTap[] Taps =
    [
        new(470, 135, 707, "Select under the first cat"),
        .. FirstLevelTiles.Select((t, i) => new WalkTap(FirstTileFrame + i * TileGap, t.x, t.y, $"first level tile {i + 1}")),
        new(1060, 270, 663, "Next Level on the win popup"),
        new(1280, 43, 44, "pause"),
        new(1340, 270, 651, "Give up"),
        new(1390, 270, 566, "Exit"),
        new(1580, 490, 130, "settings"),
        new(1640, 484, 176, "close settings"),
    ];

    private static readonly WalkLook LoadingBackground = new("pink background", 0, 0, 540, 960, Pink, 200_000);
    private static readonly WalkLook LoadingTitle = new("coral title", 40, 150, 500, 240, Coral, 1500);
    /// <summary>
    /// Shared by both cat shots. Each adds its own look at the same button rectangle: at most 200
    /// green pixels before the tap, at least 4000 after it.
    /// </summary>
    private static readonly WalkLook[] CatChoice =
    [
        new("coral title ribbon", 60, 55, 480, 135, Coral, 8000),
        new("cream cat cards", 25, 295, 540, 765, Cream, 15000),
    ];
    /// <summary>
    /// The first level's shot reuses this rectangle and colour with the bounds turned round (0 to
    /// 100), so moving the button here moves both checks.
    /// </summary>
    private static readonly WalkLook PauseButton = new("blue pause button", 20, 15, 80, 75, PauseBlue, 800);
    private static readonly WalkLook GameBar = new("cream top bar", 10, 10, 530, 80, Cream, 8000);
    private static readonly WalkLook Tray = new("blue tray", 30, 720, 510, 795, TrayBlue, 12000);
    /// <summary>
    /// The settings shot counts the same rectangle and allows at most 8000 floor pixels, which is
    /// how it tells that the floor is dimmed.
    /// </summary>
    private static readonly WalkLook HomeFloor = new("wooden floor", 0, 400, 540, 650, Floor, 60000);
    private static readonly WalkLook PlayButton = new("green play button", 115, 635, 425, 725, ButtonGreen, 12000);
    /// <summary>
    /// Same rectangle as the settings panel's look, which needs at least 30000 cream pixels. With
    /// at most 20000 here, no count can pass both.
    /// </summary>
    private static readonly WalkLook NoSettingsPanel = new("no popup panel", 60, 330, 480, 650, Cream, 0, 20000);
    /// <summary>
    /// The second level's "no popup" look uses this rectangle with at most 25000, well below the
    /// 60000 needed here.
    /// </summary>
    private static readonly WalkLook PopupPanel = new("cream popup panel", 60, 220, 480, 700, Cream, 60000);

    /// <summary>
    /// The looks above must stay above this table, as it reads them while it is initialised. In a
    /// look the last two numbers are the least and the most pixels; a single number leaves the top
    /// open.
    /// </summary>
    public static readonly WalkShot[] Shots =
    [
        new("01-loading-early", 30, Scene.Loading, "the loading screen with its bar", [LoadingBackground, LoadingTitle]),
        new("02-loading-late", 200, Scene.Loading, "the loading bar further on", [LoadingBackground, LoadingTitle]),
        new("03-select-cat", 450, Scene.SelectCat, "the cat cards with their Select buttons",
            [.. CatChoice, new("no chosen (green) button yet", 40, 675, 230, 745, ButtonGreen, 0, 200)]),
        new("04-select-cat-chosen", 490, Scene.SelectCat, "the first cat chosen",
            [.. CatChoice, new("green Select under the chosen cat", 40, 675, 230, 745, ButtonGreen, 4000)]),
        new("05-level-1", 600, Scene.Game, "the first level's board, tray and bar",
        [
            GameBar, Tray, PauseButton with { what = "no pause button on the first level", atLeast = 0, atMost = 100 },
            new("cream open tiles on the board", 170, 290, 370, 500, Cream, 3000),
            new("sky behind the board", 0, 100, 540, 280, SkyBlue, 30000),
        ]),
        new("06-win", 1040, Scene.Game, "the win popup over the dimmed level",
        [
            PopupPanel, new("green Next Level button", 125, 628, 415, 698, ButtonGreen, 10000),
            new("dimmed level around the popup", 0, 100, 50, 700, Dimmed, 15000),
        ]),
        new("07-level-2", 1260, Scene.Game, "the second level with its pause button",
        [GameBar, Tray, PauseButton, new("no popup", 60, 220, 480, 700, Cream, 0, 25000)]),
        new("08-pause", 1330, Scene.Game, "the pause popup", [PopupPanel, new("green Continue", 130, 530, 410, 600, ButtonGreen, 10000)]),
        new("09-give-up", 1380, Scene.Game, "the give-up page", [PopupPanel, new("orange Exit", 130, 530, 410, 600, ButtonOrange, 8000)]),
        new("10-home", 1560, Scene.Home, "home with the room, the play button and the bottom bar", [HomeFloor, PlayButton, NoSettingsPanel]),
        new("11-settings", 1630, Scene.Home, "the settings popup over home",
        [
            new("cream settings panel", 60, 330, 480, 650, Cream, 30000),
            new("two green toggles", 355, 235, 450, 355, ButtonGreen, 3000),
            new("floor dimmed", 0, 400, 540, 650, Floor, 0, 8000),
            new("labels, not a wide button, left of the toggles", 150, 430, 300, 600, ButtonGreen, 0, 500),
        ]),
        new("12-home-again", 1700, Scene.Home, "home after the popup closed", [HomeFloor, PlayButton, NoSettingsPanel]),
    ];

    /// <summary>The script for the desktop host's --script option: the taps and the screenshots, by frame.</summary>
    public static string Script(string shotFolder)
    {
        // Only the folder needs checking, as the shot names hold no spaces.
        if (shotFolder.Any(char.IsWhiteSpace)) throw new ArgumentException($"The script's screenshot paths cannot hold spaces: {shotFolder}");
        // The frame travels beside its line so that sorting is by number; as text, "at 1040" would
        // come before "at 30".
        IEnumerable<(int frame, string line)> taps = Taps.Select(t => (t.frame, $"at {t.frame} tap {t.x} {t.y}   # {t.what}"));
        IEnumerable<(int frame, string line)> shots = Shots.Select(s => (s.frame, $"at {s.frame} screenshot {Path.Combine(shotFolder, s.name + ".png")}"));
        // OrderBy is stable and the taps come first, so a tap would precede a screenshot of the
        // same frame.
        return string.Join("\n", taps.Concat(shots).OrderBy(l => l.frame).Select(l => l.line)) + "\n";
    }
}

/*
 * Builds the layouts, settings and deals that the level tests share, and finds the packaged data
 * in the repository. Place, Layer, Group and Level nest into a LevelData, and Row is a shortcut
 * for a centred layer with places 2 apart: three places stand at x -2, 0 and 2, touching but not
 * overlapping. Settings and Deal then run the real dealer with a seeded random source. RepoFile
 * underlies both packaged readers.
 */
using System.Text.Json;
using Engine;
using Levels;
using Levels.Dealing;

namespace Game.Tests.Levels;

/// <summary>Small layouts and deal settings for the level tests.</summary>
internal static class LevelFixtures
{
    /// <summary>
    /// Settings hands out this one list as both commonIndexs and currentCardIds. A test that needs
    /// fewer kinds must assign a new list, since editing this one would affect other tests.
    /// </summary>
    public static readonly List<int> CommonKinds = Enumerable.Range(0, 30).Where(k => k != GameConstants.KEY_ITEM_ID).ToList();

    /// <summary>
    /// By default a place is drawn, unlocked and has no stacked tiles, so a test names only what it
    /// is about.
    /// </summary>
    public static CardInfo Place(float x, float y, int order, int clones = 0, int kind = DealingConstants.RANDOM_CARD_ID, bool locked = false)
        => new(locked, new Vector2(x, y), order, clones, kind);

    public static LayerData Layer(params CardInfo[] cards) => new() { cards = cards.ToList() };

    public static GroupData Group(params CardInfo[] cards) => new() { cards = cards.ToList() };

    public static LevelData Level(params LayerData[] layers) => new() { layers = layers.ToList() };

    /// <summary>A row of <paramref name="count"/> side-by-side places at height <paramref name="y"/>.</summary>
    public static LayerData Row(int count, int order, float y = 0)
        => Layer(Enumerable.Range(0, count).Select(i => Place(2 * i - (count - 1), y, order)).ToArray());

    /// <summary>
    /// The catalogue size of 30 makes 29 the highest valid kind, which is why the bad-input tests
    /// use 30 as the first one outside.
    /// </summary>
    public static DealSettings Settings(int levelIndex = 1, bool gold = false, int missionKind = 1) => new()
    {
        levelIndex = levelIndex,
        isGoldMission = gold,
        normalMissionCardId = missionKind,
        commonIndexs = CommonKinds,
        currentCardIds = CommonKinds,
        cardCatalogueSize = 30,
    };

    /// <summary>
    /// A new random source is made for each call, so equal arguments start from the same random
    /// state.
    /// </summary>
    public static DealResult Deal(LevelData level, DealSettings settings, int seed = 1)
        => LevelDealer.Deal(level, settings, new RandomSource(seed));

    /// <summary>
    /// Climbs from the test output folder to the nearest folder that holds the solution file, so it
    /// does not depend on the working directory. Whether the requested file exists is left to the
    /// caller's read.
    /// </summary>
    public static string RepoFile(params string[] parts)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "WhiskerTiles.sln")))
                return Path.Combine(new[] { dir.FullName }.Concat(parts).ToArray());
        throw new DirectoryNotFoundException("repository root not found above " + AppContext.BaseDirectory);
    }

    /// <summary>Size and common kinds of the packaged card catalogue.</summary>
    public static (int size, int commonCount) PackagedCatalogue()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(RepoFile("assets", "data", "cards.json")));
        return (doc.RootElement.GetProperty("cardDatas").GetArrayLength(), doc.RootElement.GetProperty("commonIndexs").GetArrayLength());
    }

    /// <summary>
    /// Reads and parses the file on each call. A parse failure fails the calling test here with the
    /// parser's own message.
    /// </summary>
    public static LevelDataWrapper PackagedList(string name)
    {
        var parsed = LevelListParser.Parse(File.ReadAllText(RepoFile("assets", "levels", name)));
        Assert.True(parsed.Success, parsed.Error);
        return parsed.Wrapper;
    }
}

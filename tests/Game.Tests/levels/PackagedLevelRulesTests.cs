/*
 * Runs PackagedLevelRules over the shipped level lists, which must give no problems, and over
 * deliberately damaged levels, which must give the expected one. Most damaged cases start from a
 * copy of a packaged level and change a single thing; two are built from scratch. The rules return
 * their problems as texts, so a case is matched by a fragment of the message. The level index is
 * passed along with the level because several rules apply only to certain indexes.
 */
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;

namespace Game.Tests.Levels;

public class PackagedLevelRulesTests
{
    /// <summary>
    /// Used for the damaged levels and the short list, with the fixtures' sizes; the tests of the
    /// shipped lists build their own rules from the packaged catalogue.
    /// </summary>
    private static readonly PackagedLevelRules Rules = new(cardCatalogueSize: 30, commonKindCount: CommonKinds.Count);

    [Fact]
    public void PackagedLevelList_KeepsEveryRule_AgainstThePackagedCatalogue()
    {
        var list = PackagedList("levels.json");
        var (size, common) = PackagedCatalogue();

        Assert.Empty(new PackagedLevelRules(size, common).CheckLevelList(list));
        Assert.True(list.levels.Count >= 150);
        // Compares the last level with the one at index 1, not with the tutorial at index 0.
        Assert.True(list.levels[^1].GetCardAmountIncludeClone() > list.levels[1].GetCardAmountIncludeClone());
    }

    [Fact]
    public void PackagedSecondStages_KeepTheRules_AndSomeExist()
    {
        var list = PackagedList("levels_second_stage.json");

        var (size, common) = PackagedCatalogue();

        Assert.Empty(new PackagedLevelRules(size, common).CheckSecondStageList(list));
        var file = LevelListFile.Parse(File.ReadAllText(RepoFile("assets", "levels", "levels_second_stage.json")));
        // At least three second stages must exist, but fewer than there are levels, so some levels
        // have none.
        Assert.InRange(Enumerable.Range(0, file.Count).Count(file.HasStage), 3, list.levels.Count - 1);
    }

    /// <summary>
    /// Works on a copy of a freshly read list, so the changes made for one case cannot reach
    /// another.
    /// </summary>
    private static LevelData Packaged(int index) => LevelDealer.Copy(PackagedList("levels.json").levels[index]);

    public static IEnumerable<object[]> BrokenLevels()
    {
        var tutorial = Packaged(0);
        // Repeats the positions of layer 1 with order 9, which puts a tile on top of each tutorial
        // tile.
        tutorial.layers.Add(Layer(tutorial.layers[1].cards.Select(c => Place(c.matrixPos.x, c.matrixPos.y, 9)).ToArray()));
        yield return new object[] { "tutorial tile covered", 0, tutorial, "cannot be played" };

        var firstGold = Packaged(5);
        // Three extra tiles keep the total a multiple of three, so the group itself is the fault.
        firstGold.groups.Add(Group(Row(3, 9).cards.ToArray()));
        yield return new object[] { "groups on the first gold level", 5, firstGold, "must have none" };

        var keyLevel = Packaged(24);
        foreach (var card in keyLevel.layers[keyLevel.layers.Count / 2].cards.Take(3)) card.fixedCardId = 5;
        yield return new object[] { "fixed kinds where keys go", 24, keyLevel, "may hold no fixed kinds" };

        var offBoard = Packaged(12);
        offBoard.layers[0].cards[0].matrixPos.x = 9;
        yield return new object[] { "a place off the board", 12, offBoard, "the board holds" };

        // The places run from x -7 to 1, so their middle is at -3 instead of 0.
        var lopsided = Level(Layer(Place(-7, 0, 1), Place(-5, 0, 1), Place(1, 0, 1)));
        yield return new object[] { "a layout off centre", 12, lopsided, "not centred" };

        var pair = Packaged(12);
        // Only two places are set to kind 5, yet 5 are expected, so the count includes places of
        // that kind already in the packaged level. Editing that level can change this number.
        foreach (var card in pair.layers[0].cards.Take(2)) card.fixedCardId = 5;
        yield return new object[] { "a fixed kind without its third", 12, pair, "fixed kind 5 has 5 places" };

        var locked = Packaged(13);
        locked.layers[0].cards[0].isChainLock = true;
        yield return new object[] { "a lock without keys", 13, locked, "keys for only 0" };

        // Twelve places in two rows of six form the only layer, which is therefore also the last
        // one.
        var wideTop = Level(Layer(Enumerable.Range(0, 12).Select(i => Place(2 * (i % 6) - 5, 2 * (i / 6), 1)).ToArray()));
        yield return new object[] { "a gold deal that runs out of other kinds", 10, wideTop, "as a gold level its last layer" };
    }

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void BrokenLevel_BreaksItsRule(string fault, int index, LevelData level, string expected)
    {
        // One change may break several rules at once, so it is enough that any problem contains
        // the expected text. The fault name appears only in the failure message.
        var problems = Rules.CheckLevel(level, index).ToList();

        Assert.True(problems.Any(p => p.Contains(expected)), $"{fault}: expected \"{expected}\" among [{string.Join("; ", problems)}]");
    }

    [Fact]
    public void ShortList_IsRefused()
    {
        // A list of 100 levels is one short of the required 101.
        var list = new LevelDataWrapper { levels = PackagedList("levels.json").levels.Take(100).ToList() };

        Assert.Contains(Rules.CheckLevelList(list), p => p.Contains("at least 101"));
    }
}

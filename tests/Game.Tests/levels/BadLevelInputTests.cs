/*
 * Checks that bad input comes back as a described failure instead of an exception or a half-built
 * result. Broken text goes straight to LevelListParser, while levels that are well formed but
 * cannot be dealt go through the shared Deal helper. In both cases the result must carry no data
 * and must hold an error text that names the problem. One further test draws the line between
 * broken entries and entries that are merely absent, which stay valid.
 */
using Levels;
using Levels.Dealing;
using static Game.Tests.Levels.LevelFixtures;

namespace Game.Tests.Levels;

public class BadLevelInputTests
{
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"levels\":[{\"layers\":[}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"levels\":[{\"layers\":[{\"cards\":[{\"cloneAmount\":\"two\"}]}]}]}")]
    public void BrokenLevelList_GivesAnError(string text)
    {
        var parsed = LevelListParser.Parse(text);

        Assert.False(parsed.Success);
        Assert.Null(parsed.Wrapper);
        Assert.StartsWith("Level list error:", parsed.Error);
    }

    [Fact]
    public void MissingAndNullEntries_AreNoSecondStage()
    {
        // Index 0 is null, index 1 has no layers, index 2 holds one place and index 3 is past the
        // end, so HasStage answers false, false, true, false.
        const string text = "{\"levels\":[null,{},{\"layers\":[{\"cards\":[{\"fixedCardId\":-1}]}]}]}";
        var parsed = LevelListParser.Parse(text);
        var list = LevelListFile.Parse(text);

        Assert.True(parsed.Success, parsed.Error);
        Assert.True(list.Success, list.Error);
        Assert.Equal(new[] { false, false, true, false }, Enumerable.Range(0, 4).Select(list.HasStage));
        Assert.Empty(LevelListParser.Parse("{}").Wrapper.levels);
    }

    public static IEnumerable<object[]> BrokenLevels()
    {
        yield return new object[] { Level(Row(4, 1)), LevelValidator.NOT_DIVISIBLE_ERROR };
        yield return new object[] { Level(Layer(Place(0, 0, 1, kind: 30), Place(2, 0, 1, kind: 30), Place(4, 0, 1, kind: 30))), "tile kind 30, outside the card catalogue" };
        yield return new object[] { Level(Layer(Place(0, 0, 1, kind: -2), Place(2, 0, 1), Place(4, 0, 1))), "tile kind -2" };
        // Four places plus two stacked tiles give 6, a multiple of three, so the negative amount
        // is what gets this level refused.
        yield return new object[] { Level(Layer(Place(0, 0, 1, clones: -3), Place(2, 0, 1), Place(4, 0, 1), Place(6, 0, 1, clones: 2))), "negative clone amount" };
        yield return new object[] { Level(Row(3, 1), null), "layer 1 is missing" };
        yield return new object[] { new LevelData { fixedTypeAmount = 40, layers = { Row(3, 1) } }, "40 tile kinds are needed" };
        yield return new object[] { new LevelData { fixedGoldAmount = 4, layers = { Row(9, 1) } }, SpawnKindPool.GOLD_AMOUNT_ERROR };
        // The total of 3 divides evenly, but the fixed kind leaves only two places to draw, which
        // is less than one triple.
        yield return new object[] { Level(Layer(Place(0, 0, 1, kind: 5), Place(2, 0, 1), Place(4, 0, 1))), "no tile kind left to draw" };
    }

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void BrokenLevel_IsRefusedWithAClearError(LevelData level, string expected)
    {
        var result = Deal(level, Settings(10, gold: true));

        Assert.False(result.Success);
        Assert.Null(result.board);
        Assert.Contains(expected, result.error);
    }
}

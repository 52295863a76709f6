/*
 * Tests the list reader that hands out levels one at a time. Parse judges only the outer shape of
 * the text, and a level's own content is judged when TryLevel asks for it, so a list can succeed
 * and still hold a broken level. TryLevel has three outcomes: a level, no level without an error,
 * or a failure with a reason. Load adds a shared instance per path on top of this.
 */
using Levels;

namespace Game.Tests.Levels;

public sealed class LevelListFileTests : GameTest
{
    private const string TwoLevels = "{\"levels\":[{\"fixedTypeAmount\":3,\"layers\":[{\"cards\":[{\"fixedCardId\":-1}]}]},null]}";

    [Fact]
    public void Each_level_asked_for_is_its_own_copy_so_preparing_one_changes_no_later_read()
    {
        LevelListFile list = LevelListFile.Parse(TwoLevels);
        Assert.True(list.TryLevel(0, out LevelData first, out _));
        // Both a plain value and a nested list are changed, because a shallow copy would protect
        // the first but not the second.
        first.fixedTypeAmount = 9;
        first.layers.Clear();

        Assert.True(list.TryLevel(0, out LevelData again, out _));
        Assert.Equal(3, again.fixedTypeAmount);
        Assert.Single(again.layers);
    }

    /// <summary>
    /// A null error means that TryLevel returns true, yet the level is null in these rows: index 1
    /// is written as null and index 5 is past the end. Error texts count levels from 1, so index 0
    /// is reported as level 1.
    /// </summary>
    [Theory]
    [InlineData(TwoLevels, 2, 1, false, null)]
    [InlineData(TwoLevels, 2, 5, false, null)]
    [InlineData("{\"levels\":[5]}", 1, 0, false, "Level list error: level 1")]
    [InlineData("{\"levels\":[{\"layers\":7}]}", 1, 0, false, "Level list error: level 1")]
    [InlineData("{}", 0, 0, false, null)]
    public void Levels_written_as_null_past_the_end_or_broken_read_as_none_or_with_their_reason(string text, int count, int index, bool present, string error)
    {
        LevelListFile list = LevelListFile.Parse(text);
        Assert.True(list.Success);
        Assert.Equal(count, list.Count);
        Assert.Equal(error is null, list.TryLevel(index, out LevelData level, out string why));
        Assert.Equal(present, level is not null);
        if (error is not null) Assert.StartsWith(error, why);
    }

    [Theory]
    [InlineData("{ \"levels\": [ {\"layers\": ")]
    [InlineData("[]")]
    [InlineData("{\"levels\":{}}")]
    [InlineData("")]
    public void A_text_that_is_no_level_list_is_refused_as_the_whole_parse_words_it(string text)
    {
        LevelListFile list = LevelListFile.Parse(text);
        Assert.False(list.Success);
        Assert.StartsWith("Level list error:", list.Error);
        // A refused list has a count of zero, so a loop over its levels does nothing.
        Assert.Equal(0, list.Count);
    }

    [Fact]
    public void The_packaged_list_is_read_once_and_holds_every_level()
    {
        LevelListFile list = LevelListFile.Load(LevelManager.LEVEL_LIST_PATH);
        Assert.Same(list, LevelListFile.Load(LevelManager.LEVEL_LIST_PATH));
        // The count is compared with the full parser's result, so a skipped or doubled entry would
        // show.
        Assert.Equal(LevelFixtures.PackagedList("levels.json").levels.Count, list.Count);
    }
}

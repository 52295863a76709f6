/*
 * Feeds level text straight to BlockJamLevelFile.Parse, with no scene running. Parse adds its
 * complaints to the caller's list and returns just the levels that read whole, so one bad level
 * doesn't cost the rest.
 */
using Engine;

namespace Game.Tests.Minigames.BlockJam;

public class BlockJamLevelListTests : GameTest
{
    [Fact]
    public void ThePackagedListReadsWholeAndGrowsFromFiveColumnsToNine()
    {
        var errors = new List<string>();
        List<BlockJamLevelData> levels = BlockJamLevelFile.Parse(Assets.LoadText(BlockJamLevelTemplates.LevelListPath), errors);
        Assert.Empty(errors);
        Assert.Equal(21, levels.Count);
        Assert.Equal(5, levels[1].width);
        Assert.Equal(9, levels[^1].width);
        // Starts at 2 so that the tutorial at index 0 stays out of the comparison; equal widths
        // are allowed.
        for (int i = 2; i < levels.Count; i++) Assert.True(levels[i].width >= levels[i - 1].width, $"level {i} is narrower than the one before");
        Assert.Contains(levels.Take(4), l => l.spawners.Count > 0);
        Assert.Contains(levels.Take(4), l => l.crates.Count > 0);
    }

    [Theory]
    [InlineData("level 1 \"A\"\nwidth 6\n.....\nend\n", "width 6")]
    [InlineData("level 1 \"A\"\nwidth 5\n....\nend\n", "not 5 cells wide")]
    [InlineData("level 1 \"A\"\nwidth 5\n..x..\nend\n", "unknown cell")]
    [InlineData("level 1 \"A\"\nwidth 5\n..D..\n..a..\nend\n", "1 spawners but 0 counts")]
    public void ABrokenLevelIsReportedAndLeftOut(string text, string message)
    {
        var errors = new List<string>();
        // The sound level "B" follows each broken one and has to be the single level returned.
        List<BlockJamLevelData> levels = BlockJamLevelFile.Parse(text + "level 2 \"B\"\nwidth 5\n.a.a.\nend\n", errors);
        Assert.Single(levels);
        Assert.Contains(errors, e => e.Contains(message));
    }
}

/*
 * Pins down how DesktopOptions.Parse turns a command line into settings: values, defaults and
 * refusals. Parse is called directly, so no window or process starts. The last test compares text
 * instead, holding the usage string and the README's option list to the same set of names.
 */
using Desktop.Hosting;

namespace Smoke;

public class DesktopOptionsTests
{
    [Fact]
    public void Options_are_read_and_every_argument_is_kept_for_the_game()
    {
        // The seed of -4 shows that a value may start with a dash, while "--seed --scene" is
        // refused below.
        string[] args = ["--data-dir", "/tmp/d", "--seed", "-4", "--scene", "Home", "--level", "12", "--frames", "30", "--screenshot", "a.png", "--autoplay"];
        var o = DesktopOptions.Parse(args);
        Assert.Equal(("/tmp/d", -4, "Home", 12, 30, "a.png"), (o.dataDir, o.seed, o.scene, o.level, o.frames, o.screenshot));
        // Options that Parse has itself understood stay in args too, in their order.
        Assert.Equal(args, o.args);
        Assert.False(o.benchDraw);
        Assert.Equal(Path.GetFullPath("/tmp/d"), o.DataFolder);
    }

    [Fact]
    public void Draw_bench_runs_sixty_frames_unless_told_otherwise()
    {
        Assert.Equal(60, DesktopOptions.Parse(["--bench-draw"]).frames);
        Assert.Equal(5, DesktopOptions.Parse(["--bench-draw", "--frames", "5"]).frames);
        Assert.Null(DesktopOptions.Parse([]).frames);
    }

    [Fact]
    public void The_window_size_is_540_by_960_unless_given()
    {
        var o = DesktopOptions.Parse([]);
        Assert.Equal((540, 960), (o.width, o.height));
        o = DesktopOptions.Parse(["--size", "1080x1920"]);
        Assert.Equal((1080, 1920), (o.width, o.height));
    }

    /// <summary>
    /// A size of 10x1920 is well formed and still refused, so the numbers are checked as well as
    /// the format.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seed", "--scene")]
    [InlineData("--level", "1.5")]
    [InlineData("--data-dir")]
    [InlineData("--size", "1080")]
    [InlineData("--size", "10x1920")]
    [InlineData("--seconds", "0")]
    [InlineData("--seconds", "soon")]
    public void Missing_or_bad_values_are_refused(params string[] args)
    {
        var e = Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(args));
        Assert.Contains(args[0], e.Message);
    }

    [Fact]
    public void The_help_and_the_readme_list_the_same_options_and_the_game_s_own()
    {
        // Collects names without their backticks into a set, so order and repeats do not matter.
        static SortedSet<string> OptionsIn(string text) =>
            new(System.Text.RegularExpressions.Regex.Matches(text, @"`?(--[a-z][a-z-]+)").Select(m => m.Groups[1].Value));
        string readme = File.ReadAllText(Path.Combine(DesktopProgram.RepoRoot, "README.md"));
        int from = readme.IndexOf("Options (also listed by `--help`)", StringComparison.Ordinal);
        Assert.True(from >= 0, "the README lists no options");
        // The list ends at the first blank line, so it must follow its heading without one.
        string listed = readme[from..readme.IndexOf("\n\n", from, StringComparison.Ordinal)];

        Assert.Equal(OptionsIn(DesktopOptions.Usage), OptionsIn(listed));
        Assert.Contains(BoardLaunch.AUTOPLAY_OPTION, OptionsIn(DesktopOptions.Usage));
    }
}

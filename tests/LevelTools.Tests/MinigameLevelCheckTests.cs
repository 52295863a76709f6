using LevelTools;
using LevelTools.BlockJam;
using LevelTools.Sort;

namespace LevelTools.Tests;

/// <summary>
/// The minigames' packaged level files pass the level tools' own checks (every block jam level won with every seed
/// and no booster, every sort level valid and solved), so a broken level file fails the suite; a file broken on
/// purpose shows the checks do fail.
/// </summary>
public sealed class MinigameLevelCheckTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "whisker-level-checks", Guid.NewGuid().ToString("N"));

    public MinigameLevelCheckTests() => Directory.CreateDirectory(folder);
    public void Dispose() => Directory.Delete(folder, true);

    public static TheoryData<string, string, int> Files() => new()
    {
        { "blockjam-check", "packaged", 0 },
        { "sort-check", "packaged", 0 },
        // A kind with two blocks: no triple can ever take them.
        { "blockjam-check", "level 0 \"Pair\"\nwidth 5\n.....\na.a..\nend\n", 1 },
        // One card fewer of a kind than its collectors take.
        { "sort-check", "one card short", 1 },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void The_check_passes_the_packaged_levels_and_fails_a_broken_file(string command, string levels, int exitCode)
    {
        var args = new List<string> { command };
        if (levels != "packaged") args.AddRange(["--levels", Write(command, levels)]);
        var output = new StringWriter();
        TextWriter console = Console.Out;
        Console.SetOut(output);
        int code;
        try
        {
            var options = new CommandLine(args.ToArray());
            code = command == "sort-check" ? SortCommand.Check(options) : BlockJamCommand.Check(options);
        }
        finally
        {
            Console.SetOut(console);
        }
        Assert.True(code == exitCode, $"{command} answered {code}:\n{output}");
    }

    private string Write(string command, string levels)
    {
        string path = Path.Combine(folder, command + ".levels");
        if (command == "sort-check")
        {
            string packaged = File.ReadAllText(SortTableShape.DefaultPath);
            int at = packaged.IndexOf("\"Amount\": 5", StringComparison.Ordinal);
            Assert.True(at >= 0, "the sort file's first stack is not five cards");
            levels = packaged[..at] + "\"Amount\": 4" + packaged[(at + "\"Amount\": 5".Length)..];
        }
        File.WriteAllText(path, levels);
        return path;
    }
}

/*
 * Runs the endurance tool's soak command in its own process and reads the verdict from its exit
 * code and printed totals. It plays headless, so unlike the window tests it needs no display and
 * is never skipped. The tool must be built beforehand in the tests' configuration.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Smoke;

/// <summary>A small run of the soak (tools/Endurance): a few dozen levels headless, starting poor, so the coins run
/// out and the player goes on with ad revives and give-ups.</summary>
public class SoakRunTests
{
    [Fact]
    public void A_short_soak_ends_every_level_without_a_stuck_state_or_an_exception()
    {
        string configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        string tool = Path.Combine(DesktopProgram.RepoRoot, "tools", "Endurance", "bin", configuration, "net10.0", "Endurance.dll");
        Assert.True(File.Exists(tool), $"The endurance tool is not built: {tool}");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The level count is repeated in the "Played 40 levels" check below. Raising the coins
        // could keep the player from running out, and then the ad revive check fails.
        foreach (string a in new[] { tool, "soak", "--levels", "40", "--coins", "3000", "--report-every", "20" }) start.ArgumentList.Add(a);
        start.Environment["WHISKER_ASSETS"] = Path.Combine(DesktopProgram.RepoRoot, "assets");
        using var process = Process.Start(start)!;
        // Reading both streams during the run keeps a full pipe from stalling the tool.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)), "The soak did not end within 5 minutes.");
        string output = stdout.Result + stderr.Result;

        Assert.True(process.ExitCode == 0, output);
        Assert.Contains("Played 40 levels", output);
        Assert.Contains("0 stuck states, 0 exceptions", output);
        // A clean exit is not enough: at least one ad revive must be reported, or the run never
        // reached the state it is meant to cover.
        Match revives = Regex.Match(output, @"(\d+) for ads");
        Assert.True(revives.Success && int.Parse(revives.Groups[1].Value) > 0, "no revive for an ad once the coins ran out:\n" + output);
    }
}

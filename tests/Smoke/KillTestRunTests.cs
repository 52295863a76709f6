/*
 * Starts the endurance tool's kill command as a separate process and judges it by its exit code
 * and its printed summary. The tool must already be built in the same configuration as the tests.
 */
using System.Diagnostics;

namespace Smoke;

/// <summary>A small run of the kill test (tools/Endurance): one kill of each scenario against the real program.</summary>
public class KillTestRunTests
{
    [SkippableFact]
    public void Killing_the_game_after_each_kind_of_change_loses_none_of_them()
    {
        Skip.If(DesktopProgram.FindOnPath("Xvfb") is null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")),
            "Xvfb is not installed: the kill test needs an X display.");
        // The tests run from a folder such as bin/Debug/net10.0, so the parent's name, here Debug,
        // is the configuration.
        string configuration = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Name;
        string tool = Path.Combine(DesktopProgram.RepoRoot, "tools", "Endurance", "bin", configuration, "net10.0", "Endurance.dll");
        Assert.True(File.Exists(tool), $"The endurance tool is not built: {tool}");

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string a in new[] { tool, "kill", "--kills", "4", "--workers", "4" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are drained while the tool runs; a full pipe would block it and the wait
        // would time out.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromMinutes(5)), "The kill test did not end within 5 minutes.");
        string output = stdout.Result + stderr.Result;

        Assert.True(process.ExitCode == 0, output);
        // The 4 here must match the value given to --kills.
        Assert.Contains("Lost 0 of 4 kills", output);
    }
}

/*
 * Drives the real program through three runs that share one data folder, each with its own input
 * script. The first toggles full screen on and off, the second must reopen the window as left and
 * then quits in full screen, and the third must open full screen. Each run depends on what the one
 * before it saved, so their order matters. Sizes are read from the screenshots, places from the
 * program's "Window:" log lines.
 */
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Smoke;

/// <summary>F11 and the remembered window, under a window manager in a 1280 x 1024 virtual display.</summary>
public sealed class WindowTests
{
    private readonly ITestOutputHelper output;
    public WindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Reads only the PNG header: width and height are big-endian 32-bit numbers at bytes 16 and
    /// 20. Bytes 0, 0, 2, 88 give 2 * 256 + 88 = 600.
    /// </summary>
    private static (int w, int h) SizeOf(string png)
    {
        using var stream = File.OpenRead(png);
        var header = new byte[24];
        stream.ReadExactly(header);
        int Read(int at) => (header[at] << 24) | (header[at + 1] << 16) | (header[at + 2] << 8) | header[at + 3];
        return (Read(16), Read(20));
    }

    private static string Places(string log) =>
        string.Join(" | ", Regex.Matches(log, @"Window: [^\r\n]*").Select(m => m.Value));

    [SkippableFact]
    public void F11_goes_full_screen_and_back_to_the_window_at_its_size_and_place_and_the_next_run_remembers()
    {
        Skip.If(DesktopProgram.FindOnPath("xvfb-run") is null || DesktopProgram.FindOnPath("openbox") is null,
            "xvfb-run or openbox is not installed: the window test needs a virtual display with a window manager.");
        string dir = Path.Combine(Path.GetTempPath(), "window-test", Guid.NewGuid().ToString("N")[..8]);
        string data = Path.Combine(dir, "data");
        Directory.CreateDirectory(dir);
        string Shot(string name) => Path.Combine(dir, name + ".png");
        // Screenshots come 50 or more frames after each F11, which leaves the window manager time
        // to resize the window.
        File.WriteAllText(Path.Combine(dir, "toggle.txt"),
            $"at 60 screenshot {Shot("windowed")}\nat 70 key F11\nat 120 screenshot {Shot("full")}\nat 130 key F11\nat 190 screenshot {Shot("back")}\n");
        // F11 is pressed once only, so this run ends in full screen for the third to find.
        File.WriteAllText(Path.Combine(dir, "again.txt"), $"at 60 screenshot {Shot("again")}\nat 70 key F11\nat 120 screenshot {Shot("again-full")}\n");
        File.WriteAllText(Path.Combine(dir, "third.txt"), $"at 60 screenshot {Shot("third")}\n");

        // 600x800 differs from the default 540x960, so a later run without --size can only get it
        // from the saved window.
        var (code, log) = DesktopProgram.RunUnderWindowManager("--data-dir", data, "--scene", "Loading", "--size", "600x800",
            "--script", Path.Combine(dir, "toggle.txt"));
        output.WriteLine(Places(log));
        Assert.True(code == 0, log);
        Assert.Equal((600, 800), SizeOf(Shot("windowed")));
        Assert.Equal((1280, 1024), SizeOf(Shot("full")));
        Assert.Equal((600, 800), SizeOf(Shot("back")));
        // The window manager picks the place, so it is captured here and compared later; a
        // coordinate may be negative.
        Match from = Regex.Match(log, @"full screen 1280x1024 \(from windowed 600x800 at (-?\d+),(-?\d+)\)");
        Assert.True(from.Success, Places(log));
        Assert.Contains($"Window: windowed 600x800 at {from.Groups[1].Value},{from.Groups[2].Value}.", log);

        // Without --size the next run opens the window as it was left, and one left full screen opens full screen.
        (code, log) = DesktopProgram.RunUnderWindowManager("--data-dir", data, "--scene", "Loading", "--script", Path.Combine(dir, "again.txt"));
        output.WriteLine(Places(log));
        Assert.True(code == 0, log);
        Assert.Equal((600, 800), SizeOf(Shot("again")));
        // The second run logs its window's place only as it leaves it for full screen, which is
        // why its script presses F11.
        Assert.Contains($"from windowed 600x800 at {from.Groups[1].Value},{from.Groups[2].Value})", log);
        (code, log) = DesktopProgram.RunUnderWindowManager("--data-dir", data, "--scene", "Loading", "--script", Path.Combine(dir, "third.txt"));
        output.WriteLine(Places(log));
        Assert.True(code == 0, log);
        Assert.Equal((1280, 1024), SizeOf(Shot("third")));
    }
}

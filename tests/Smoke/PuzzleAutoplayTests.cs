/*
 * Plays one level in the real window and judges the result from the log and from three screenshots
 * the run leaves under its data folder. Each screenshot is checked by counting pixels of a colour
 * class inside a rectangle. World heights become pixel rows through Row, so the rectangles follow
 * the camera's view.
 */
namespace Smoke;

/// <summary>The game scene in the window, played to a win by the board's own autoplay through real taps.</summary>
public class PuzzleAutoplayTests
{
    // The game camera shows 9.6 world units of height on a 9:16 window: 100 px a unit at 540 x 960.
    private const float ViewHalfHeight = 4.8f;
    private const float BoardCentreY = 0.85f, TrayY = -2.75f;

    private static bool Cream((byte r, byte g, byte b) p) => p.r > 235 && p.g > 220 && p.b > 175 && p.b < 250;
    /// <summary>
    /// Red and green must lie within 15 of each other, which keeps stronger tints out of the count.
    /// </summary>
    private static bool CoveredGrey((byte r, byte g, byte b) p) => p.r is > 100 and < 140 && p.g is > 92 and < 136 && p.b is > 75 and < 132 && Math.Abs(p.r - p.g) < 16;
    private static bool TrayBlue((byte r, byte g, byte b) p) => p.b > p.r + 50 && p.b > 150;

    /// <summary>
    /// World y points up from the screen's middle and rows count down from the top. At 960 high, y
    /// = 2.75 gives 480 - 275 = row 205.
    /// </summary>
    private static int Row(Screenshot s, float worldY) => (int)(s.Height / 2f - worldY * s.Height / (2 * ViewHalfHeight));

    [SkippableFact]
    public void A_level_is_won_by_autoplay_and_the_board_reads_clearly_before_during_and_after()
    {
        Skip.If(DesktopProgram.FindOnPath("xvfb-run") is null, "xvfb-run is not installed: the windowed smoke test needs a virtual X display.");
        Assert.True(File.Exists(DesktopProgram.Program), $"The desktop program is not built: {DesktopProgram.Program}");
        // A new folder for each run keeps an earlier save, log or screenshot from being read as
        // this run's.
        string dir = Path.Combine(Path.GetTempPath(), "whisker-smoke", Guid.NewGuid().ToString("N"));
        string data = Path.Combine(dir, "data");

        var (exitCode, output) = DesktopProgram.Run("--scene", "Game", "--level", "2", "--seed", "3", "--autoplay", "--frames", "6000", "--data-dir", data);

        Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{output}");
        string log = File.ReadAllText(Path.Combine(data, "logs", "game.log"));
        Assert.Contains("AutoPlayer: level 2 won", log);
        // Only error lines that also mention a level, an exception or something missing fail the
        // test; other errors are let through.
        string[] boardErrors = log.Split('\n').Where(l => l.Contains("[error]") && (l.Contains("Level") || l.Contains("Exception") || l.Contains("missing"))).ToArray();
        Assert.True(boardErrors.Length == 0, string.Join("\n", boardErrors));

        var before = new Screenshot(Path.Combine(data, "autoplay", "before.png"));
        // At 540 x 960 this spans about rows 205 to 585, and 60 pixels are left out at each side.
        int boardTop = Row(before, BoardCentreY + 1.9f), boardBottom = Row(before, BoardCentreY - 1.9f);
        Assert.True(before.Count(60, boardTop, before.Width - 60, boardBottom, Cream) > 8000, "Open tiles are missing from the board.");
        Assert.True(before.Count(60, boardTop, before.Width - 60, boardBottom, CoveredGrey) > 2000, "Covered tiles are not shown grey.");
        int trayTop = Row(before, TrayY + 0.45f), trayBottom = Row(before, TrayY - 0.45f);
        Assert.True(before.Count(0, trayTop, before.Width, trayBottom, TrayBlue) > 10000, "The tray is not visible.");

        var during = new Screenshot(Path.Combine(data, "autoplay", "during.png"));
        // The tray rows come from the first screenshot, so the frames must share one size.
        Assert.True(during.Count(0, trayTop, during.Width, trayBottom, Cream) > 1500, "No tiles are shown in the tray during play.");
        // Same rectangle and colour test in both frames, so fewer cream pixels means fewer open
        // tiles on show.
        Assert.True(during.Count(60, boardTop, during.Width - 60, boardBottom, Cream) < before.Count(60, boardTop, before.Width - 60, boardBottom, Cream),
            "The board did not empty during play.");

        var after = new Screenshot(Path.Combine(data, "autoplay", "after.png"));
        int middle = after.Height / 2;
        // At 540 x 960 the rectangle is 380 x 160 = 60800 pixels, so about a third must be cream.
        Assert.True(after.Count(80, middle - 120, after.Width - 80, middle + 40, Cream) > 20000, "The win popup is not shown.");
        // The reward line ("+300") sits just under the cat in the middle of the popup.
        Assert.True(after.Count(80, middle - 120, after.Width - 80, middle + 80, p => p.r < 110 && p.g < 90 && p.b < 110) > 400, "The win popup's text is missing.");
    }
}

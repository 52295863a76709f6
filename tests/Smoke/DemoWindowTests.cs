using Desktop.Demo;
using Engine;

namespace Smoke;

public class DemoWindowTests
{
    private static (byte r, byte g, byte b) Rgb(Screenshot s, float x, float y) => s.AtWorld(x, y, DemoScene.ViewHalfHeight);

    private static void SkipWithoutDisplay()
    {
        Skip.If(DesktopProgram.FindOnPath("xvfb-run") is null,
            "xvfb-run is not installed: the windowed smoke test needs a virtual X display (apt-get install xvfb xauth libgl1-mesa-dri).");
        Assert.True(File.Exists(DesktopProgram.Program), $"The desktop program is not built: {DesktopProgram.Program}");
    }

    private static string NewFolder() => Path.Combine(Path.GetTempPath(), "whisker-smoke", Guid.NewGuid().ToString("N"));

    /// <summary>The last frame kept where the software renderer keeps it (the window's back buffer) or in the canvas a graphics card's driver uses.</summary>
    private static Dictionary<string, string> Keeping(string where) =>
        where == "canvas" ? new() { [Desktop.Rendering.DrawListRenderer.KeptFrameVariable] = "canvas" } : new();

    [SkippableTheory]
    [InlineData("window")]
    [InlineData("canvas")]
    public void Demo_scene_shows_sorted_tinted_and_flipped_sprites_labels_clipping_and_a_filled_bar(string kept)
    {
        SkipWithoutDisplay();
        string dir = NewFolder();
        string shotPath = Path.Combine(dir, "demo.png");

        var (exitCode, output) = DesktopProgram.Run(Keeping(kept), "--scene", "Demo", "--frames", "120", "--screenshot", shotPath, "--data-dir", Path.Combine(dir, "data"));

        Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{output}");
        Assert.True(File.Exists(shotPath), $"No screenshot was saved:\n{output}");
        string log = File.ReadAllText(Path.Combine(dir, "data", "logs", "game.log"));
        Assert.Contains("Screenshot saved", log);
        Assert.Contains(LifecycleLog.QuitLine, log);

        var shot = new Screenshot(shotPath);
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.True(shot.DistinctColours() > 50, "The frame is nearly blank.");
        Assert.True(Screenshot.Near(shot.At(5, 5), DemoScene.Background), $"Background is {shot.At(5, 5)}");

        // Sorting: the red square (order 2) covers the blue one (order 0) where they overlap.
        Assert.True(Screenshot.Near(Rgb(shot, -0.8f, 1f), DemoScene.Red), $"Overlap shows {Rgb(shot, -0.8f, 1f)}");
        Assert.True(Screenshot.Near(Rgb(shot, 0.1f, 1f), DemoScene.Blue), $"Blue square shows {Rgb(shot, 0.1f, 1f)}");
        // Tint: the white disc drawn orange.
        Assert.True(Screenshot.Near(Rgb(shot, 1.4f, 1f), DemoScene.Orange), $"Disc shows {Rgb(shot, 1.4f, 1f)}");
        // Flip: the arrow's wide head is on the right of the plain arrow and on the left of the flipped one.
        Assert.True(Screenshot.Near(Rgb(shot, -1.2f, -0.27f), DemoScene.Ink), "The arrow's head is missing.");
        Assert.True(Screenshot.Near(Rgb(shot, -1.5f, -0.27f), DemoScene.Background), "The arrow's shaft side is filled.");
        Assert.True(Screenshot.Near(Rgb(shot, 1.2f, -0.27f), DemoScene.Ink), "The flipped arrow's head is missing.");
        Assert.True(Screenshot.Near(Rgb(shot, 1.5f, -0.27f), DemoScene.Background), "The flipped arrow is not mirrored.");

        // Interface (canvas of 1080 x 1920 at half scale): the title's dark and red text near the top.
        int dark = shot.Count(40, 35, 500, 115, p => p.r < 90 && p.g < 90 && p.b < 90);
        int red = shot.Count(40, 35, 500, 115, p => Screenshot.Near(p, DemoScene.Red, 40));
        Assert.True(dark > 300, $"The title has {dark} dark pixels.");
        Assert.True(red > 150, $"The title's coloured word has {red} red pixels.");
        // The strip at row 210 (400 x 40 px) clips the picture inside it (500 x 150 px).
        Assert.True(Screenshot.Near(shot.At(270, 210), DemoScene.Masked), $"Clip strip shows {shot.At(270, 210)}");
        Assert.True(Screenshot.Near(shot.At(270, 170), DemoScene.Background), $"Above the clip strip shows {shot.At(270, 170)}");
        Assert.True(Screenshot.Near(shot.At(40, 210), DemoScene.Background), $"Left of the clip strip shows {shot.At(40, 210)}");
        // The bar, 400 px wide from x = 70 at row 730, filled to 60 %.
        Assert.True(Screenshot.Near(shot.At(120, 730), DemoScene.BarFill), $"Bar fill shows {shot.At(120, 730)}");
        Assert.True(Screenshot.Near(shot.At(420, 730), DemoScene.BarTrack), $"Bar track shows {shot.At(420, 730)}");
        // The button and its white caption.
        Assert.True(Screenshot.Near(shot.At(170, 850), DemoScene.ButtonGreen), $"Button shows {shot.At(170, 850)}");
        int white = shot.Count(220, 830, 320, 870, p => p.r > 235 && p.g > 235 && p.b > 235);
        Assert.True(white > 60, $"The button caption has {white} white pixels.");
    }

    [SkippableTheory]
    [InlineData("window")]
    [InlineData("canvas")]
    public void A_scripted_tap_on_the_button_runs_its_click_listener(string kept)
    {
        SkipWithoutDisplay();
        string dir = NewFolder();
        Directory.CreateDirectory(dir);
        string before = Path.Combine(dir, "before.png"), after = Path.Combine(dir, "after.png"), scriptPath = Path.Combine(dir, "tap.txt");
        File.WriteAllText(scriptPath, $"at 20 screenshot {before}\nat 30 tap 270 850\nat 60 screenshot {after}\n");

        var (exitCode, output) = DesktopProgram.Run(Keeping(kept), "--scene", "Demo", "--script", scriptPath, "--data-dir", Path.Combine(dir, "data"));

        Assert.True(exitCode == 0 && File.Exists(before) && File.Exists(after), $"The program ended with {exitCode}:\n{output}");
        // "Play" sits in the middle of the button; "Clicked 1" reaches further left.
        static int CaptionLeftPart(Screenshot s) => s.Count(165, 835, 232, 865, p => p.r > 235 && p.g > 235 && p.b > 235);
        Assert.Equal(0, CaptionLeftPart(new Screenshot(before)));
        Assert.True(CaptionLeftPart(new Screenshot(after)) > 30, "The caption did not change after the tap.");
    }
}

using Smoke.Walk;
using Xunit.Abstractions;

namespace Smoke;

/// <summary>
/// The game in the window from a fresh data folder, walked through its scenes with scripted taps: each screenshot must
/// show its screen. A crash, a logged exception, a blank frame or a scene that does not show fails it.
/// </summary>
public class GameWalkTests(ITestOutputHelper output)
{
    /// <summary>A frame with fewer colours than this is blank or a flat cover.</summary>
    private const int MinColours = 100;

    /// <summary>The loading bar's row.</summary>
    private static readonly WalkLook LoadingFill = new("loading bar fill", 40, 770, 500, 820, WalkColours.Coral, 0);

    /// <summary>Events that show the walk got through each scene, in order, with the scene they need.</summary>
    private static readonly (Scene scene, string name, string param, string value)[] ExpectedEvents =
    [
        (Scene.SelectCat, "gameplay_timeload", "loaded_place", "first_load"),
        (Scene.SelectCat, "cat_pick", "name", "1"),
        (Scene.Game, "level_start", "level", "1"),
        (Scene.Game, "level_complete", "level", "1"),
        (Scene.Game, "level_start", "level", "2"),
        (Scene.Game, "level_fail", "level", "2"),
        (Scene.Home, "gameplay_timeload", "loaded_place", "home"),
        (Scene.Home, "buttonPress", "buttonID", "open_settings"),
    ];

    [SkippableFact]
    public void A_fresh_start_walks_through_loading_the_cat_choice_a_won_level_home_and_settings()
    {
        Skip.If(DesktopProgram.FindOnPath("xvfb-run") is null, "xvfb-run is not installed: the windowed smoke test needs a virtual X display.");
        Assert.True(File.Exists(DesktopProgram.Program), $"The desktop program is not built: {DesktopProgram.Program}");
        string dir = Path.Combine(Path.GetTempPath(), "walk", $"{DateTime.UtcNow:yyyyMMdd-HHmmss}-{Guid.NewGuid().ToString("N")[..6]}");
        string data = Path.Combine(dir, "data"), script = Path.Combine(dir, "walk.txt");
        Directory.CreateDirectory(dir);
        File.WriteAllText(script, WalkPlan.Script(dir));
        output.WriteLine($"Screenshots and data: {dir}");

        var (exitCode, programOutput) = WalkProgram.Run(WalkProgram.OfflineClock,
            "--data-dir", data, "--seed", WalkPlan.Seed.ToString(), "--script", script, "--frames", WalkPlan.LastFrame.ToString());

        Assert.True(exitCode == 0, $"The program ended with {exitCode}:\n{programOutput}");
        var records = new WalkRecords(data);
        string[] exceptions = records.Exceptions();
        Assert.True(exceptions.Length == 0, "Exceptions in the log:\n" + string.Join("\n", exceptions));
        string[] errors = records.UnexpectedErrors();
        Assert.True(errors.Length == 0, "Errors in the log:\n" + string.Join("\n", errors));

        var failures = new List<string>();
        foreach (WalkShot shot in WalkPlan.Shots)
        {
            string path = Path.Combine(dir, shot.name + ".png");
            if (!File.Exists(path)) { failures.Add($"{shot.name}: no screenshot saved"); continue; }
            var image = new Screenshot(path);
            if (image.DistinctColours() < MinColours) { failures.Add($"{shot.name}: blank frame ({image.DistinctColours()} colours)"); continue; }
            string[] wrong = shot.looks.Select(l => l.Check(image)).Where(w => w is not null).ToArray();
            if (wrong.Length > 0) failures.Add($"{shot.name} does not show {shot.shows}: {string.Join("; ", wrong)}");
            else output.WriteLine($"ok: {shot.name} shows {shot.shows} ({string.Join(", ", shot.looks.Select(l => $"{l.what} {l.Count(image)}"))})");
        }

        CheckLoadingBarFills(dir, failures);

        CheckEvents(records, failures);
        CheckSavedRecord(records, failures);

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static void CheckLoadingBarFills(string dir, List<string> failures)
    {
        string early = Path.Combine(dir, "01-loading-early.png"), late = Path.Combine(dir, "02-loading-late.png");
        if (!File.Exists(early) || !File.Exists(late)) return;
        int earlyFill = LoadingFill.Count(new Screenshot(early)), lateFill = LoadingFill.Count(new Screenshot(late));
        if (lateFill <= earlyFill) failures.Add($"The loading bar did not fill: {earlyFill} then {lateFill} filled pixels.");
    }

    /// <summary>The scene changes and taps of the walk as the analytics events saw them, in order.</summary>
    private static void CheckEvents(WalkRecords records, List<string> failures)
    {
        var events = records.Events();
        int at = 0;
        foreach (var (_, name, param, value) in ExpectedEvents)
        {
            int found = events.FindIndex(at, e => e.name == name && e.parameters.GetValueOrDefault(param) == value);
            if (found < 0) { failures.Add($"No '{name}' event with {param} = {value} after the earlier steps of the walk."); continue; }
            at = found + 1;
        }
    }

    /// <summary>The record saved on quitting: the chosen cat, the won level's move on and its coins, the heart the give-up took.</summary>
    private static void CheckSavedRecord(WalkRecords records, List<string> failures)
    {
        GameData saved = records.SavedRecord();
        if (saved is null) { failures.Add("No player record was saved on quitting."); return; }
        var expected = (isSelectCat: false, catIndex: 0, levelIndex: 1, coinAmount: GameConstants.COIN_REWARD, heartAmount: 4);
        var actual = (saved.isSelectCat, saved.catIndex, saved.levelIndex, saved.coinAmount, saved.heartAmount);
        if (actual != expected) failures.Add($"Saved record {actual}, expected {expected}.");
    }
}

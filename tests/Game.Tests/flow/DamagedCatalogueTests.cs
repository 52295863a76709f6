using Engine;
using Engine.Hosting;

namespace Game.Tests.Flow;

/// <summary>
/// Start-up with a damaged packaged catalogue: the game stops on a screen that names the file, with a Quit button, and
/// never waits on the loading screen or touches the record. The assets folder is a copy made of links to the real
/// files, with one file replaced.
/// </summary>
public sealed class DamagedCatalogueTests : FlowTest
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "whisker-damaged-assets", Guid.NewGuid().ToString("N"));

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(assets, true); } catch (IOException) { }
    }

    /// <summary>Points the world at a folder of links to the packaged assets where <paramref name="file"/> holds
    /// <paramref name="text"/> (null: the file is missing).</summary>
    private void Damage(string file, Func<string, string> damage)
    {
        string real = Path.GetFullPath(world.App.assetsPath);
        Link(real, assets, file.Split('/'), damage);
        world.App.assetsPath = assets;
    }

    private static void Link(string from, string to, string[] damagedPath, Func<string, string> damage)
    {
        Directory.CreateDirectory(to);
        foreach (string entry in Directory.EnumerateFileSystemEntries(from))
        {
            string name = Path.GetFileName(entry), target = Path.Combine(to, name);
            if (name != damagedPath[0]) { CreateLink(target, entry); continue; }
            if (damagedPath.Length > 1) { Link(entry, target, damagedPath[1..], damage); continue; }
            string text = damage(File.ReadAllText(entry));
            if (text is not null) File.WriteAllText(target, text);
        }
    }

    private static void CreateLink(string path, string target)
    {
        if (Directory.Exists(target)) Directory.CreateSymbolicLink(path, target);
        else File.CreateSymbolicLink(path, target);
    }

    public static TheoryData<string, string, Func<string, string>, string> Damages => new()
    {
        { "cut short", "data/cards.json", t => t[..(t.Length / 2)], "JSON" },
        { "a common kind past the catalogue", "data/cards.json", t => t.Replace("\"commonIndexs\": [", "\"commonIndexs\": [999, "), "999" },
        { "no common kinds", "data/cards.json", t => System.Text.RegularExpressions.Regex.Replace(t, "\"commonIndexs\":\\s*\\[[^\\]]*\\]", "\"commonIndexs\": null"), "commonIndexs" },
        { "an empty level list", "levels/levels.json", _ => "{\"levels\": []}", "no level" },
        { "missing", "data/daily_quests.json", _ => null, CatalogueFiles.NotFound },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_catalogue_stops_start_up_on_a_screen_that_names_it(string what, string file, Func<string, string> damage, string reason)
    {
        Damage(file, damage);
        SaveRecord("\"levelIndex\":7,\"coinAmount\":120");
        Prefs.Save();

        Launch();
        host.Advance(3f);

        PopupDamagedFiles popup = EngineObject.FindObjectOfType<PopupDamagedFiles>();
        Assert.True(popup is not null && popup.IsShowing, what);
        Assert.Equal(file, popup.Damage.File);
        Assert.Contains(reason, popup.Damage.Reason);
        Assert.Contains(file, popup.messageTmp.text);
        Assert.Equal(nameof(Scene.Loading), world.ActiveScene.name);
        Assert.False(CoverShown);
        Assert.False(DataManager.Instance.isLoaded);
        Assert.True(world.Log.Contains(file, LogLevel.Error));

        popup.ButtonQuit();
        Assert.True(world.App.quitRequested);
        Assert.Contains("\"coinAmount\":120", new SettingsStore(SettingsStore.Current.FilePath).GetString(DataManager.SaveKey, ""));
    }

    [Fact]
    public void A_check_made_ahead_on_a_worker_answers_the_next_start_up_of_that_folder_once()
    {
        Damage("data/cards.json", t => t[..(t.Length / 2)]);
        var worker = new Thread(() =>
        {
            using var ahead = new World();
            ahead.App.assetsPath = assets;
            CatalogueCheck.CheckAhead();
        });
        worker.Start();
        worker.Join();
        // Mended after the check ahead: the start-up still takes what that check found, and only once.
        File.Delete(Path.Combine(assets, "data", "cards.json"));
        File.Copy(Path.Combine(AssetLocator.FindAssetsFolder(), "data", "cards.json"), Path.Combine(assets, "data", "cards.json"));

        Assert.Equal("data/cards.json", CatalogueCheck.FirstDamage()?.File);
        Assert.Null(CatalogueCheck.FirstDamage());
    }

    [Fact]
    public void The_packaged_catalogues_are_whole()
    {
        Assert.Null(CatalogueCheck.FirstDamage());
    }
}

using Engine.Hosting;

namespace Engine.Tests.Services;

public class SettingsStoreTests : WorldTest
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "whisker-settings-tests", Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, SettingsStore.FileName);

    public SettingsStoreTests() { Directory.CreateDirectory(dir); }

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void ValuesOfEveryKindSurviveSaveAndReopen()
    {
        var store = new SettingsStore(FilePath);
        store.SetString("GameData", "{\"coin\":\"300\"}\n\u00e9\u732b");
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetFloat("tenth", 0.1f);
        store.SetFloat("nan", float.NaN);
        store.SetFloat("inf", float.NegativeInfinity);
        Assert.True(store.Save());

        var again = new SettingsStore(FilePath);
        Assert.Equal("{\"coin\":\"300\"}\n\u00e9\u732b", again.GetString("GameData"));
        Assert.Equal(int.MinValue, again.GetInt("min"));
        Assert.Equal(int.MaxValue, again.GetInt("max"));
        Assert.Equal(0.1f, again.GetFloat("tenth"));
        Assert.True(float.IsNaN(again.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, again.GetFloat("inf"));
        Assert.Equal(6, again.Count);
    }

    [Fact]
    public void AKeyHoldsOneKindAndOtherKindsAnswerTheDefault()
    {
        var store = new SettingsStore(FilePath);
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(7, store.GetInt("missing", 7));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.False(store.HasKey("missing"));

        store.SetInt("k", 5);
        Assert.Equal(-1f, store.GetFloat("k", -1f));
        Assert.Equal("d", store.GetString("k", "d"));
        store.SetString("k", "five");
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("five", store.GetString("k"));
        Assert.Equal(1, store.Count);
    }

    [Fact]
    public void DeletionsReachTheFileOnlyOnSave()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        Assert.False(File.Exists(FilePath));
        store.Save();

        store.DeleteKey("a");
        Assert.False(store.HasKey("a"));
        Assert.True(new SettingsStore(FilePath).HasKey("a"));
        store.Save();
        Assert.False(new SettingsStore(FilePath).HasKey("a"));

        store.DeleteAll();
        store.Save();
        Assert.Equal(0, new SettingsStore(FilePath).Count);
    }

    [Theory]
    [InlineData("{\"ints\": {\"coins\": 12")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"coins\": \"twelve\"}}")]
    [InlineData("{\"floats\": []}")]
    [InlineData("{\"ints\": {\"big\": 99999999999}}")]
    public void ADamagedFileIsMovedAsideWithAnErrorAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(FilePath, content);

        var store = new SettingsStore(FilePath);

        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(FilePath));
        string aside = Assert.Single(Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(world.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(FilePath) && e.Message.Contains(aside));

        store.SetInt("coins", 3);
        Assert.True(store.Save());
        Assert.Equal(3, new SettingsStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void TwoDamagedFilesInOneSecondAreBothKept()
    {
        File.WriteAllText(FilePath, "first");
        _ = new SettingsStore(FilePath);
        File.WriteAllText(FilePath, "second");
        _ = new SettingsStore(FilePath);
        var kept = Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*").Select(File.ReadAllText).OrderBy(s => s);
        Assert.Equal(new[] { "first", "second" }, kept);
    }

    [Fact]
    public void AFailedSaveIsReportedAndLeavesTheOldFile()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("coins", 1);
        store.Save();
        // A folder where the temporary file should go makes the write fail.
        Directory.CreateDirectory(FilePath + AtomicFile.TempSuffix);
        store.SetInt("coins", 2);

        Assert.False(store.Save());

        Assert.Equal(1, new SettingsStore(FilePath).GetInt("coins"));
        Assert.True(world.Log.Contains(FilePath, LogLevel.Error));
    }

    [Fact]
    public void PrefsIsTheStoreOfTheWorldInItsDataFolder()
    {
        Prefs.SetInt("level", 4);
        Prefs.SetString("name", "Tom");
        Prefs.Save();
        string file = Path.Combine(world.App.persistentDataPath, SettingsStore.FileName);
        Assert.Equal(4, new SettingsStore(file).GetInt("level"));

        using var sameFolder = new HeadlessHost(dataDir: world.App.persistentDataPath);
        Assert.Equal("Tom", Prefs.GetString("name"));
        using var otherFolder = new HeadlessHost();
        Assert.False(Prefs.HasKey("level"));
    }
}

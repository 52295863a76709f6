namespace Engine.Tests.Services;

/// <summary>The store's checksum and backup: silent damage is recognised and the previous good store is read instead.</summary>
public class SettingsBackupTests : WorldTest
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "whisker-backup-tests", Guid.NewGuid().ToString("N"));
    private string FilePath => Path.Combine(dir, SettingsStore.FileName);
    private string BackupPath => FilePath + SettingsStore.BackupSuffix;

    public SettingsBackupTests() { Directory.CreateDirectory(dir); }

    public override void Dispose()
    {
        base.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Saves coins 1 then coins 2 with a name, so the file holds 2 and the backup 1.</summary>
    private void SaveTwice()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("coins", 1);
        store.SetString("name", "Miso");
        Assert.True(store.Save());
        store.SetInt("coins", 2);
        Assert.True(store.Save());
    }

    [Fact]
    public void EachSaveIsSealedAndKeepsThePreviousStoreAsTheBackup()
    {
        SaveTwice();

        Assert.StartsWith("{\"checksum\":\"", File.ReadAllText(FilePath));
        Assert.Equal(2, new SettingsStore(FilePath).GetInt("coins"));
        Assert.Equal(1, new SettingsStore(BackupPath).GetInt("coins"));
        Assert.False(File.Exists(FilePath + AtomicFile.TempSuffix));
        Assert.False(world.Log.Contains("", LogLevel.Warning));
    }

    [Fact]
    public void EveryFlippedByteIsCaughtOrHarmlessAndADamagedFileGivesWayToTheBackup()
    {
        SaveTwice();
        byte[] good = File.ReadAllBytes(FilePath);
        string goodBackup = File.ReadAllText(BackupPath);
        int fromBackup = 0;
        for (int i = 0; i < good.Length; i++)
        {
            byte[] damaged = (byte[])good.Clone();
            damaged[i] ^= 0x04;
            File.WriteAllBytes(FilePath, damaged);
            world.Log.Clear();

            var store = new SettingsStore(FilePath);

            int coins = store.GetInt("coins");
            Assert.True(coins is 1 or 2, $"byte {i}: coins {coins}");
            Assert.Equal("Miso", store.GetString("name"));
            if (coins == 1)
            {
                fromBackup++;
                Assert.True(world.Log.Contains(BackupPath, LogLevel.Warning), $"byte {i}: no warning names the backup");
                Assert.Single(Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*"));
            }
            foreach (string aside in Directory.GetFiles(dir, SettingsStore.FileName + ".corrupt-*")) File.Delete(aside);
            Assert.Equal(goodBackup, File.ReadAllText(BackupPath));
        }
        // Only the key name "checksum" itself can be flipped without changing a value; everything else is caught.
        Assert.InRange(fromBackup, good.Length - "{\"checksum\":\"".Length, good.Length);
    }

    [Fact]
    public void AStoreReadFromTheBackupKeepsThatBackupUntilItsOwnSaveIsOnDisk()
    {
        SaveTwice();
        File.WriteAllText(FilePath, "{\"ints\": {\"coins\": 9");
        var store = new SettingsStore(FilePath);
        Assert.Equal(1, store.GetInt("coins"));

        store.SetInt("coins", 3);
        Assert.True(store.Save());
        Assert.Equal(1, new SettingsStore(BackupPath).GetInt("coins"));
        store.SetInt("coins", 4);
        Assert.True(store.Save());
        Assert.Equal(3, new SettingsStore(BackupPath).GetInt("coins"));
    }

    [Fact]
    public void AKillBetweenTheTwoRenamesReadsTheWholeTemporaryFile()
    {
        SaveTwice();
        // The state a save leaves after its first rename: the file moved to the backup, the new text whole in .tmp.
        File.Move(FilePath, BackupPath, overwrite: true);
        var newer = new SettingsStore(Path.Combine(dir, "other.json"));
        newer.SetInt("coins", 3);
        newer.Save();
        File.Move(newer.FilePath, FilePath + AtomicFile.TempSuffix);

        Assert.Equal(3, new SettingsStore(FilePath).GetInt("coins"));
        Assert.True(world.Log.Contains(FilePath + AtomicFile.TempSuffix, LogLevel.Warning));
    }

    [Fact]
    public void APartWrittenTemporaryFileIsPassedOverForTheBackup()
    {
        SaveTwice();
        File.Move(FilePath, BackupPath, overwrite: true);
        string whole = ChecksummedText.Seal("{\"ints\": {\"coins\": 3}}");
        File.WriteAllText(FilePath + AtomicFile.TempSuffix, whole[..(whole.Length - 3)]);

        Assert.Equal(2, new SettingsStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void AStoreWrittenWithoutAChecksumIsReadAndSealedOnItsNextSave()
    {
        File.WriteAllText(FilePath, "{\"strings\": {\"name\": \"Miso\"}, \"ints\": {\"coins\": 12}, \"floats\": {}}");
        var store = new SettingsStore(FilePath);
        Assert.Equal((12, "Miso"), (store.GetInt("coins"), store.GetString("name")));
        Assert.Empty(world.Log.Entries.Where(e => e.Level >= LogLevel.Warning));

        Assert.True(store.Save());
        Assert.StartsWith("{\"checksum\":", File.ReadAllText(FilePath));
        Assert.StartsWith("{\"strings\"", File.ReadAllText(BackupPath));
    }

    [Fact]
    public void WithTheFileAndTheBackupBothDamagedTheStoreStartsEmptyWithAnError()
    {
        SaveTwice();
        File.WriteAllText(FilePath, "garbage");
        File.WriteAllText(BackupPath, "{\"checksum\":\"00\"}");

        Assert.Equal(0, new SettingsStore(FilePath).Count);
        Assert.True(world.Log.Contains("No readable settings", LogLevel.Error));
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("{\n}")]
    [InlineData("{\"a\": 1}")]
    [InlineData("{\n  \"a\": \"é\"\n}")]
    public void SealedTextOpensToWhatWasSealed(string json)
    {
        string sealedText = ChecksummedText.Seal(json);
        Assert.True(ChecksummedText.TryOpen(sealedText, out string opened, out bool wasSealed));
        Assert.True(wasSealed);
        Assert.Equal(json, opened);
        System.Text.Json.JsonDocument.Parse(sealedText).Dispose();
    }
}

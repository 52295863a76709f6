/*
 * Damages the saved record at different depths and checks which copy the next start loads.
 * ThreeSaves leaves 42 coins in the latest save and 40 in the store's backup, a test spoils one
 * layer, and Relaunch opens the data again without saving first. The coin total then tells the
 * source: 40 is the store's backup file, 42 the backup record inside a good store, 0 a fresh
 * record.
 */
using Engine;

namespace Game.Tests.Data;

/// <summary>Whatever is wrong with the stored record, the game starts with a usable one: the backup's, else a fresh one.</summary>
public class RecordRecoveryTests
{
    private static readonly DateTime May1 = new(2024, 5, 1, 15, 0, 0);

    /// <summary>Three saves: a fresh record, 40 coins, 42 coins; the store's backup then holds 40.</summary>
    private static DataWorld ThreeSaves()
    {
        var run = new DataWorld(May1).Start();
        run.Frame();
        run.Data.ChangeCoin(40);
        // A frame after each change makes it a save of its own; if the two coin changes merged,
        // the backup would not hold 40.
        run.Frame();
        run.Data.ChangeCoin(2);
        run.Frame();
        return run;
    }

    /// <summary>Ends the run without the quit save, as a kill would, and starts it again.</summary>
    private static void Relaunch(DataWorld run, IDataAnalytics analytics = null)
    {
        run.Host.Dispose();
        run.Open();
        // Set between Open and Start, so it is in place when Start loads the record and reports
        // the session.
        if (analytics is not null) DataAnalytics.Current = analytics;
        run.Start();
    }

    [Fact]
    public void AFlippedByteInTheStoreIsCaughtAndThePreviousSaveIsLoaded()
    {
        using DataWorld run = ThreeSaves();
        string path = Path.Combine(run.DataDir, SettingsStore.FileName);
        byte[] bytes = File.ReadAllBytes(path);
        // The byte stays a digit, so the text keeps its form and the checksum has to catch the
        // change.
        int at = Array.IndexOf(bytes, (byte)'4', bytes.Length / 2);
        bytes[at] = (byte)'9';
        File.WriteAllBytes(path, bytes);

        Relaunch(run);

        Assert.Equal(40, run.Record.coinAmount);
        Assert.True(run.Logged(SettingsStore.BackupSuffix, LogLevel.Warning));
        Assert.True(run.Logged("checksum does not match", LogLevel.Error));
    }

    [Fact]
    public void AnUnreadableRecordInAGoodStoreGivesWayToTheBackupRecordWithAWarning()
    {
        using DataWorld run = ThreeSaves();
        // Saved through Prefs, so the store's checksum fits and the failure comes only when the
        // text is read as a record: coinAmount is a word.
        Prefs.SetString(DataManager.SaveKey, "{\"coinAmount\":\"lots\"}");
        Prefs.Save();

        Relaunch(run);

        Assert.Equal(42, run.Record.coinAmount);
        Assert.True(run.Logged("read from the backup", LogLevel.Warning));
        Assert.True(run.Logged("Load Data Error", LogLevel.Error));
        Assert.Equal("{\"coinAmount\":\"lots\"}", Prefs.GetString(StoredRecord.CorruptKey(May1), null));
    }

    [Fact]
    public void AFailureWhileBringingTheRecordUpToDateStillEndsWithAUsableRecord()
    {
        using DataWorld run = ThreeSaves();
        string stored = run.StoredText();

        Relaunch(run, new FailingAnalytics());

        Assert.NotNull(run.Record);
        Assert.Equal((0, 5, 0), (run.Record.coinAmount, run.Record.heartAmount, run.Record.levelIndex));
        Assert.True(run.Logged("Load Data Error", LogLevel.Error));
        // The stored text was readable, but it is still set aside before the fresh record replaces
        // it a frame later.
        Assert.Equal(stored, Prefs.GetString(StoredRecord.CorruptKey(May1), null));
        run.Frame();
        Assert.Contains("\"coinAmount\":0,", run.StoredText());
    }

    private sealed class FailingAnalytics : IDataAnalytics
    {
        public void CoinChanged(string place, int amount) { }
        public void DiamondChanged(string place, int amount) { }
        public void HeartEarned(string place) { }
        public void LifelineEarned(string earnPlace, string boosterName, int level) { }
        public void LifelineSpended(string boosterName, int level) { }
        public void Quest_Complete_Detail(int q1, int q2, int total, int date) { }
        public void Quest_Incomplete(int total, int totalXP, List<int> states, int dayFailMission, int dayFailReal) { }
        public void QuestSkip(int daySkipIngame, int daySkipReal) { }
        /// <summary>
        /// The one method here that throws, which makes the load fail after the record has been
        /// read.
        /// </summary>
        public void af_session_start(string count) => throw new InvalidOperationException("analytics down");
    }
}

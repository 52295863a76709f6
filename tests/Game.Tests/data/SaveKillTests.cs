/*
 * Lets a separate probe process save the record over and over, kills it and reads the store it
 * leaves. RunAndKill starts the probe and returns the last total it printed, and the test compares
 * that with the record on disk; all six rounds share one folder. SaveProbe supplies the probe's
 * path, its assets and the dotnet host, building the probe if none lies beside the tests.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Engine;

namespace Game.Tests.Data;

/// <summary>Kills a game process at random moments while it saves the player record; the record on disk must
/// always be one whole completed save.</summary>
public class SaveKillTests : IDisposable
{
    private const int SavesPerRun = 200;
    private readonly string dir = Path.Combine(Path.GetTempPath(), "whisker-save-kill", Guid.NewGuid().ToString("N"));

    public SaveKillTests() { Directory.CreateDirectory(dir); }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void AGameKilledWhileSavingLeavesTheLastOrTheNextCompletedSave()
    {
        string probe = SaveProbe.Path();
        // A fixed seed repeats the same delays, though where a kill falls within a save still
        // varies.
        var random = new Random(20240501);
        for (int round = 0; round < 6; round++)
        {
            int lastSaved = RunAndKill(probe, TimeSpan.FromMilliseconds(random.Next(0, 150)));

            string text = new SettingsStore(System.IO.Path.Combine(dir, SettingsStore.FileName)).GetString(DataManager.SaveKey, null);
            Assert.NotNull(text);
            var record = JsonUtility.FromJson<GameData>(text);
            // The kill can come after a save is finished but before its number is printed: with 17
            // reported, 17 or 18 may be on disk.
            Assert.InRange(record.coinAmount, lastSaved, lastSaved + 1);
            // The list must run from 1 to the coin total, so a record mixing two saves shows up.
            Assert.Equal(Enumerable.Range(1, record.coinAmount), record.levelRandomList);
            Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
        }
    }

    /// <summary>Starts the probe, lets it save at least once, kills it after <paramref name="extra"/>, and answers the
    /// last coin total it reported as saved.</summary>
    private int RunAndKill(string probe, TimeSpan extra)
    {
        var info = new ProcessStartInfo(SaveProbe.DotnetHost(), $"\"{probe}\" \"{dir}\" {SavesPerRun}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["WHISKER_ASSETS"] = SaveProbe.AssetsFolder();
        using var process = Process.Start(info)!;
        int lastSaved = -1;
        var firstSave = new ManualResetEventSlim();
        process.OutputDataReceived += (_, e) =>
        {
            // Runs on another thread. The number is written before the event is set, so the waiter
            // does not read -1 after it; the null that ends the output does not parse.
            if (int.TryParse(e.Data, out int n)) { Volatile.Write(ref lastSaved, n); firstSave.Set(); }
        };
        process.BeginOutputReadLine();
        bool saved = firstSave.Wait(TimeSpan.FromSeconds(30));
        // Counted from the first save, so start-up time does not use up the delay.
        if (saved) Thread.Sleep(extra);
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        // Without a timeout this also waits for the redirected output to end, so numbers printed
        // before the kill are still counted.
        process.WaitForExit();
        Assert.True(saved, "the probe never saved: " + process.StandardError.ReadToEnd());
        return Volatile.Read(ref lastSaved);
    }
}

/// <summary>Finds the save probe beside the tests, or builds it once from the repository.</summary>
internal static class SaveProbe
{
    /// <summary>
    /// Builds once for all callers; a failed build's exception is kept and thrown again to later
    /// ones.
    /// </summary>
    private static readonly Lazy<string> built = new(Build);

    public static string Path()
    {
        // System.IO.Path is spelled out because this class's own Path method hides the type.
        string beside = System.IO.Path.Combine(AppContext.BaseDirectory, "GameDataSaveProbe.dll");
        return File.Exists(beside) ? beside : built.Value;
    }

    public static string AssetsFolder() => System.IO.Path.Combine(RepositoryRoot(), "assets");

    private static string Build()
    {
        string root = RepositoryRoot();
        string project = System.IO.Path.Combine(root, "tests", "GameDataSaveProbe", "GameDataSaveProbe.csproj");
        // Sixteen hex digits of the root path's hash name the folder, so two checkouts do not
        // share a build.
        string output = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "whisker-save-probe",
            Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(root)))[..16]);
        var info = new ProcessStartInfo(DotnetHost(), $"build \"{project}\" -o \"{output}\" -nologo -v q")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var process = Process.Start(info)!;
        string log = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        string dll = System.IO.Path.Combine(output, "GameDataSaveProbe.dll");
        if (process.ExitCode != 0 || !File.Exists(dll)) throw new InvalidOperationException("The save probe did not build:\n" + log);
        return dll;
    }

    private static string RepositoryRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d is not null; d = d.Parent)
            if (File.Exists(System.IO.Path.Combine(d.FullName, "tests", "GameDataSaveProbe", "GameDataSaveProbe.csproj"))) return d.FullName;
        throw new InvalidOperationException("The repository with tests/GameDataSaveProbe was not found above " + AppContext.BaseDirectory);
    }

    public static string DotnetHost()
    {
        string fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        // The runtime lies in root/shared/name/version, so three steps up reach the folder of the
        // dotnet host.
        string root = System.IO.Path.GetFullPath(System.IO.Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string host = System.IO.Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        // The bare name leaves the search to the PATH.
        return File.Exists(host) ? host : "dotnet";
    }
}

using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Services;

/// <summary>Kills a process that saves the store in a loop at random moments; the file must always read back whole.</summary>
public class SettingsKillTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "whisker-settings-kill", Guid.NewGuid().ToString("N"));

    public SettingsKillTests() { Directory.CreateDirectory(dir); }

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void AWriterKilledMidSaveLeavesTheLastOrTheNextSave()
    {
        string file = Path.Combine(dir, SettingsStore.FileName);
        var random = new Random(20260323);
        for (int round = 0; round < 6; round++)
        {
            int lastSaved = RunAndKill(file, TimeSpan.FromMilliseconds(random.Next(0, 120)));

            var store = new SettingsStore(file);
            int counter = store.GetInt("counter");
            Assert.InRange(counter, lastSaved, lastSaved + 1);
            Assert.EndsWith("x" + counter, store.GetString("payload"));
            Assert.Equal(counter * 0.5f, store.GetFloat("half"));
            Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
        }
    }

    /// <summary>Starts the probe, lets it save at least once, kills it after <paramref name="extra"/>,
    /// and answers the last number it reported as saved.</summary>
    private static int RunAndKill(string file, TimeSpan extra)
    {
        var info = new ProcessStartInfo(DotnetHost(), $"\"{ProbePath()}\" \"{file}\"")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var probe = Process.Start(info)!;
        int lastSaved = -1;
        var firstSave = new ManualResetEventSlim();
        probe.OutputDataReceived += (_, e) =>
        {
            if (int.TryParse(e.Data, out int n)) { Volatile.Write(ref lastSaved, n); firstSave.Set(); }
        };
        probe.BeginOutputReadLine();
        bool saved = firstSave.Wait(TimeSpan.FromSeconds(30));
        if (saved) Thread.Sleep(extra);
        probe.Kill(entireProcessTree: true);
        probe.WaitForExit();
        Assert.True(saved, "the probe never saved: " + probe.StandardError.ReadToEnd());
        return Volatile.Read(ref lastSaved);
    }

    private static string ProbePath() => Path.Combine(AppContext.BaseDirectory, "SettingsKillProbe.dll");

    private static string DotnetHost()
    {
        string fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        // The runtime lives in <root>/shared/Microsoft.NETCore.App/<version>/; the host is <root>/dotnet.
        string root = Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", "..", ".."));
        string host = Path.Combine(root, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
        return File.Exists(host) ? host : "dotnet";
    }
}

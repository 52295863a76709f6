/*
 * Provides an X display name for the run. Open takes a non-empty DISPLAY as it stands; otherwise
 * it tries numbers 90 to 189, passing over those Free rejects, and starts Xvfb on each until one's
 * socket appears. Dispose stops that server, so keep the object until the windows on it are
 * finished.
 */
using System.Diagnostics;

namespace Endurance;

/// <summary>The X display the game windows open on: the session's own, else an Xvfb server started for the run.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>
    /// Null when the session's own display is used, which makes Dispose leave that display running.
    /// </summary>
    private readonly Process server;

    public string Name { get; }

    private VirtualDisplay(string name, Process server)
    {
        Name = name;
        this.server = server;
    }

    public static VirtualDisplay Open()
    {
        string own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own)) return new VirtualDisplay(own, null);
        for (int n = 90; n < 190; n++)
        {
            if (!Free(n)) continue;
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            Process xvfb;
            try { xvfb = Process.Start(start)!; }
            catch (System.ComponentModel.Win32Exception) { throw new InvalidOperationException("Xvfb is not installed and no DISPLAY is set."); }
            // Waits up to 100 times 50 ms, about five seconds, for the socket; a server that exits
            // early ends the wait and the next number is tried.
            for (int wait = 0; wait < 100 && !xvfb.HasExited; wait++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) return new VirtualDisplay($":{n}", xvfb);
                Thread.Sleep(50);
            }
            if (!xvfb.HasExited) xvfb.Kill();
        }
        throw new InvalidOperationException("No X display could be started.");
    }

    /// <summary>True when display <paramref name="n"/> is free: no lock, or a lock left by a server that is gone
    /// (killed without cleaning up), whose lock and socket are then cleared.</summary>
    private static bool Free(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock", socket = $"/tmp/.X11-unix/X{n}";
        // A socket without a lock still counts as taken, since Open would read it as its new
        // server being ready.
        if (!File.Exists(lockFile)) return !File.Exists(socket);
        try
        {
            // A lock whose text is not a number is treated as stale, like one naming a dead
            // process.
            if (int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) && Alive(pid)) return false;
            File.Delete(lockFile);
            if (File.Exists(socket)) File.Delete(socket);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static bool Alive(int pid)
    {
        try
        {
            using var p = Process.GetProcessById(pid);
            return !p.HasExited;
        }
        catch (ArgumentException) { return false; }
        catch (InvalidOperationException) { return false; }
    }

    public void Dispose()
    {
        if (server is null || server.HasExited) return;
        server.Kill();
        // Kill only requests the end, so wait for it.
        server.WaitForExit();
        server.Dispose();
    }
}

using System.Diagnostics;

namespace Endurance;

/// <summary>The X display the game windows open on: the session's own, else an Xvfb server started for the run.</summary>
internal sealed class VirtualDisplay : IDisposable
{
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
            if (InUse(n)) continue;
            DateTime started = DateTime.UtcNow.AddSeconds(-1);
            var start = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            Process xvfb;
            try { xvfb = Process.Start(start)!; }
            catch (System.ComponentModel.Win32Exception) { throw new InvalidOperationException("Xvfb is not installed and no DISPLAY is set."); }
            for (int wait = 0; wait < 100 && !xvfb.HasExited; wait++)
            {
                if (Ready(n, started)) return new VirtualDisplay($":{n}", xvfb);
                Thread.Sleep(50);
            }
            if (!xvfb.HasExited) xvfb.Kill();
        }
        throw new InvalidOperationException("No X display could be started.");
    }

    /// <summary>A display is taken while its lock file names a live process, or while it has a socket and no lock. A lock
    /// left by a server that was killed is free: Xvfb clears it, and the old socket with it, when it starts.</summary>
    private static bool InUse(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return File.Exists($"/tmp/.X11-unix/X{n}");
        try { return int.TryParse(File.ReadAllText(lockFile).Trim(), out int pid) ? Directory.Exists($"/proc/{pid}") : true; }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
    }

    /// <summary>The server's socket is there, made since it was started (not one a killed server left).</summary>
    private static bool Ready(int n, DateTime started)
    {
        string socket = $"/tmp/.X11-unix/X{n}";
        return File.Exists(socket) && File.GetLastWriteTimeUtc(socket) >= started;
    }

    /// <summary>Stops the server started for the run: asked to end, so it takes its lock and socket away; killed only
    /// when it does not.</summary>
    public void Dispose()
    {
        if (server is null) return;
        if (!server.HasExited)
        {
            try { using var term = Process.Start("kill", ["-TERM", server.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]); term.WaitForExit(); }
            catch (System.ComponentModel.Win32Exception) { }
            if (!server.WaitForExit(TimeSpan.FromSeconds(5))) server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}

namespace Engine;

/// <summary>
/// Screenshots. A request is kept until the host has drawn the next frame and saved it as a PNG file; a host
/// without a screen (the headless host) leaves requests in <see cref="Pending"/>, where tests can see them.
/// A relative file name is taken under <see cref="Application.persistentDataPath"/>.
/// </summary>
public static class ScreenCapture
{
    private sealed class Queue { public readonly List<string> paths = new(); }
    private static readonly WorldLocal<Queue> queue = new(() => new Queue());

    /// <summary>Asks for the next drawn frame to be saved to <paramref name="filename"/> (PNG).</summary>
    public static void CaptureScreenshot(string filename)
    {
        if (string.IsNullOrWhiteSpace(filename)) { Debug.LogError("CaptureScreenshot: no file name given."); return; }
        string path = Path.IsPathRooted(filename) ? filename : Path.Combine(Application.persistentDataPath, filename);
        queue.Value.paths.Add(Path.GetFullPath(path));
    }

    /// <summary>Full paths of the screenshots asked for and not yet saved.</summary>
    public static IReadOnlyList<string> Pending => queue.Value.paths;

    /// <summary>Hands the pending requests to the host, which saves them, and forgets them.</summary>
    public static string[] TakePending()
    {
        var paths = queue.Value.paths;
        if (paths.Count == 0) return Array.Empty<string>();
        string[] taken = paths.ToArray();
        paths.Clear();
        return taken;
    }
}

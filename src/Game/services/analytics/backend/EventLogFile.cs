using System.Text;
using Engine;

/// <summary>
/// An append-only file of JSON lines, rotated by size: when a line would take the file past
/// <see cref="MaxBytes"/>, "x.jsonl" becomes "x.jsonl.1", the older ones move up one and the oldest beyond
/// <see cref="KeptFiles"/> is deleted.
/// </summary>
public sealed class EventLogFile
{
    public EventLogFile(string path, long maxBytes, int keptFiles)
    {
        Path = path;
        MaxBytes = Math.Max(1024, maxBytes);
        KeptFiles = Math.Max(1, keptFiles);
    }

    public string Path { get; }
    public long MaxBytes { get; }
    /// <summary>How many rotated files are kept beside the current one.</summary>
    public int KeptFiles { get; }

    /// <summary>The file that rotation number <paramref name="n"/> (1 = the newest) is moved to.</summary>
    public string RotatedPath(int n) => $"{Path}.{n}";

    public void Append(string line)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            var info = new FileInfo(Path);
            if (info.Exists && info.Length > 0 && info.Length + bytes.Length > MaxBytes) Rotate();
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Event log: cannot write {System.IO.Path.GetFileName(Path)}: {e.Message}");
        }
    }

    private void Rotate()
    {
        string oldest = RotatedPath(KeptFiles);
        if (File.Exists(oldest)) File.Delete(oldest);
        for (int n = KeptFiles - 1; n >= 1; n--)
            if (File.Exists(RotatedPath(n))) File.Move(RotatedPath(n), RotatedPath(n + 1));
        File.Move(Path, RotatedPath(1));
    }
}

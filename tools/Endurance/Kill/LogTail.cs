namespace Endurance;

/// <summary>A text file another process appends to, read line by line as it grows.</summary>
internal sealed class LogTail(string path)
{
    private long offset;
    private string partial = "";
    private readonly List<string> seen = new();

    /// <summary>Every whole line read so far.</summary>
    public IReadOnlyList<string> Lines => seen;

    /// <summary>Reads what was appended since the last call; answers the new whole lines.</summary>
    public List<string> ReadNew()
    {
        var lines = new List<string>();
        if (!File.Exists(path)) return lines;
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (stream.Length <= offset) return lines;
        stream.Seek(offset, SeekOrigin.Begin);
        using var reader = new StreamReader(stream);
        string text = partial + reader.ReadToEnd();
        offset = stream.Length;
        string[] parts = text.Split('\n');
        partial = parts[^1];
        lines.AddRange(parts[..^1]);
        seen.AddRange(lines);
        return lines;
    }
}

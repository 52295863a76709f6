using Engine;

/// <summary>
/// Events waiting to be sent, kept on disk (one JSON line each) so that they outlive an offline spell and the app.
/// Lines that are not whole JSON objects (a write cut short) are dropped when the file is read. Beyond
/// <see cref="MaxEvents"/> the oldest are dropped.
/// </summary>
public sealed class EventOutbox
{
    private readonly List<string> pending = new();
    private bool warnedFull;

    public EventOutbox(string path, int maxEvents)
    {
        Path = path;
        MaxEvents = Math.Max(1, maxEvents);
        Load();
    }

    public string Path { get; }
    public int MaxEvents { get; }
    public int Count => pending.Count;

    /// <summary>The first <paramref name="count"/> waiting lines, oldest first.</summary>
    public IReadOnlyList<string> Peek(int count) => pending.GetRange(0, Math.Min(count, pending.Count));

    public void Add(string line)
    {
        pending.Add(line);
        if (pending.Count > MaxEvents)
        {
            pending.RemoveRange(0, pending.Count - MaxEvents);
            if (!warnedFull) Debug.LogWarning($"Event outbox: more than {MaxEvents} events wait to be sent; the oldest are dropped");
            warnedFull = true;
            Rewrite();
            return;
        }
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            File.AppendAllText(Path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Event outbox: cannot write {System.IO.Path.GetFileName(Path)}: {e.Message}");
        }
    }

    /// <summary>Forgets the first <paramref name="count"/> lines (sent or refused).</summary>
    public void RemoveFirst(int count)
    {
        pending.RemoveRange(0, Math.Min(count, pending.Count));
        Rewrite();
    }

    private void Load()
    {
        if (!File.Exists(Path)) return;
        int dropped = 0;
        try
        {
            foreach (string line in File.ReadAllLines(Path))
            {
                if (EventRecord.IsWhole(line)) pending.Add(line);
                else if (!string.IsNullOrWhiteSpace(line)) dropped++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Event outbox: cannot read {System.IO.Path.GetFileName(Path)}: {e.Message}");
            return;
        }
        if (pending.Count > MaxEvents) pending.RemoveRange(0, pending.Count - MaxEvents);
        if (dropped > 0)
        {
            Debug.LogWarning($"Event outbox: {dropped} damaged line(s) dropped");
            Rewrite();
        }
    }

    private void Rewrite()
    {
        try
        {
            if (pending.Count == 0) { if (File.Exists(Path)) File.Delete(Path); return; }
            AtomicFile.WriteAllText(Path, string.Join("\n", pending) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Event outbox: cannot write {System.IO.Path.GetFileName(Path)}: {e.Message}");
        }
    }
}

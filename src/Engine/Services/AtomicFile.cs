using System.Text;

namespace Engine;

/// <summary>
/// Writes files so that a crash, a kill or a power cut at any moment leaves either the old file or the new one,
/// never a mix: the text goes to a temporary file in the same folder, is flushed to the disk, is renamed over the old
/// file, and the folder is flushed so the rename itself is on the disk.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file written next to <c>path</c> before the rename.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="text"/> (UTF-8), making its folder if needed.
    /// With <paramref name="keepPreviousAs"/>, the file being replaced is first renamed to that path (replacing it), so
    /// the previous version stays whole beside the new one. Throws the IO error when the file cannot be written; the
    /// old file is then left as it was (or, when only the last rename failed, kept as the previous version with the
    /// new text whole in the temporary file).</summary>
    public static void WriteAllText(string path, string text, string keepPreviousAs = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);
        string tmp = full + TempSuffix;
        byte[] bytes = new UTF8Encoding(false).GetBytes(text);
        bool whole = false;
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            whole = true;
            if (keepPreviousAs is not null && File.Exists(full)) File.Move(full, Path.GetFullPath(keepPreviousAs), overwrite: true);
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            // A whole temporary file is the newest version; it stays for the reader when a rename failed.
            if (!whole) TryDelete(tmp);
            throw;
        }
        DirectorySync.Flush(folder);
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

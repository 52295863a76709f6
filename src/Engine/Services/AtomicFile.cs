using System.Text;

namespace Engine;

/// <summary>
/// Writes files so that a crash or a kill at any moment leaves either the old file or the new one, never a mix:
/// the text goes to a temporary file in the same folder, is flushed to the disk, and is then renamed over the old file.
/// </summary>
public static class AtomicFile
{
    /// <summary>The suffix of the temporary file written next to <c>path</c> before the rename.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="text"/> (UTF-8), making its folder if needed.
    /// Throws the IO error when the file cannot be written; the old file is then left as it was.</summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(text);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        string tmp = full + TempSuffix;
        byte[] bytes = new UTF8Encoding(false).GetBytes(text);
        try
        {
            using (var stream = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            File.Move(tmp, full, overwrite: true);
        }
        catch
        {
            TryDelete(tmp);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

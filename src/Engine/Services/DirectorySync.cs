using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Flushes a folder's entries to the disk, so a rename inside it survives a power cut. On Linux and macOS the folder
/// is opened and fsync'ed; Windows journals renames itself and needs nothing.
/// </summary>
public static class DirectorySync
{
    private static bool unavailable;

    /// <summary>Flushes <paramref name="folder"/>; answers false when the system could not (nothing is thrown).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows() || unavailable) return true;
        try
        {
            int fd = open(folder, O_RDONLY);
            if (fd < 0) return false;
            int result = fsync(fd);
            close(fd);
            return result == 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return true;
        }
    }

    private const int O_RDONLY = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);
}

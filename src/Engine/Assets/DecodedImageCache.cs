using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Decoded pictures shared by every world of the process, so a file is decoded once (again only when it changed
/// on disk). The pixels are shared: nobody may write into them.
/// </summary>
internal static class DecodedImageCache
{
    private readonly record struct Key(string path, DateTime written, long length);

    private static readonly ConcurrentDictionary<Key, Lazy<DecodedImage>> images = new();

    /// <summary>The decoded picture of a file; throws <see cref="IOException"/> or <see cref="InvalidDataException"/>.</summary>
    public static DecodedImage Get(string fullPath)
    {
        var info = new FileInfo(fullPath);
        if (!info.Exists) throw new FileNotFoundException("no such file", fullPath);
        var key = new Key(info.FullName, info.LastWriteTimeUtc, info.Length);
        var lazy = images.GetOrAdd(key, k => new Lazy<DecodedImage>(() => PngCodec.Decode(File.ReadAllBytes(k.path))));
        try { return lazy.Value; }
        catch
        {
            // A broken file is not remembered: once it is fixed, the next load reads it again.
            images.TryRemove(new KeyValuePair<Key, Lazy<DecodedImage>>(key, lazy));
            throw;
        }
    }
}

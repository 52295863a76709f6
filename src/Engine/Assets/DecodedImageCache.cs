namespace Engine;

/// <summary>
/// Decoded pictures shared by every world of the process, so a file is decoded once while someone holds its
/// pixels (again when it changed on disk, or once every holder let them go). A picture decoded ahead of need
/// (<see cref="Get"/> with <c>keep</c>) is held here until its first ordinary use; after that only its users hold
/// it. The pixels are shared: nobody may write into them.
/// </summary>
internal static class DecodedImageCache
{
    private readonly record struct Key(string path, DateTime written, long length);

    private sealed class Slot
    {
        /// <summary>The decoding under way or done, held until its first ordinary use.</summary>
        public Lazy<DecodedImage> pending;
        /// <summary>The picture once decoded, while anybody holds it.</summary>
        public WeakReference<DecodedImage> decoded;
    }

    private static readonly Dictionary<Key, Slot> slots = new();

    /// <summary>
    /// The decoded picture of a file; with <paramref name="keep"/> it is held here until an ordinary call takes it.
    /// Throws <see cref="IOException"/> or <see cref="InvalidDataException"/>.
    /// </summary>
    public static DecodedImage Get(string fullPath, bool keep = false)
    {
        Key key = KeyOf(fullPath);
        Lazy<DecodedImage> lazy;
        lock (slots)
        {
            if (!slots.TryGetValue(key, out Slot slot)) slots[key] = slot = new Slot();
            if (slot.decoded is not null && slot.decoded.TryGetTarget(out DecodedImage known))
            {
                if (!keep) slot.pending = null;
                return known;
            }
            lazy = slot.pending ??= new Lazy<DecodedImage>(() => PngCodec.Decode(File.ReadAllBytes(key.path)));
        }
        DecodedImage image;
        try { image = lazy.Value; }
        catch
        {
            // A broken file is not remembered: once it is fixed, the next load reads it again.
            lock (slots) slots.Remove(key);
            throw;
        }
        lock (slots)
        {
            if (slots.TryGetValue(key, out Slot slot))
            {
                slot.decoded = new WeakReference<DecodedImage>(image);
                if (!keep && ReferenceEquals(slot.pending, lazy)) slot.pending = null;
            }
        }
        return image;
    }

    /// <summary>The decoded picture of a file when it is at hand (decoded ahead, or held by someone); else null.</summary>
    public static DecodedImage AtHand(string fullPath)
    {
        Key key;
        try { key = KeyOf(fullPath); }
        catch (IOException) { return null; }
        lock (slots)
        {
            if (!slots.TryGetValue(key, out Slot slot)) return null;
            if (slot.decoded is not null && slot.decoded.TryGetTarget(out DecodedImage known)) { slot.pending = null; return known; }
            return null;
        }
    }

    private static Key KeyOf(string fullPath)
    {
        var info = new FileInfo(fullPath);
        if (!info.Exists) throw new FileNotFoundException("no such file", fullPath);
        return new Key(info.FullName, info.LastWriteTimeUtc, info.Length);
    }
}

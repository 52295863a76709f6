namespace Engine;

/// <summary>
/// Decoded pictures shared by every world of the process, so a file is decoded once while someone holds its
/// pixels (again when it changed on disk, or once every holder let them go). A picture decoded ahead of need
/// (<see cref="Get"/> with <c>keep</c>) is held here until its first ordinary use, up to
/// <see cref="HeldAheadBudget"/> bytes of them (past that the oldest are let go); after that only its users hold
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

    /// <summary>Bytes of pictures decoded ahead that are held for their first use (8 MB); older ones past it are let go.</summary>
    public const long HeldAheadBudget = 8L << 20;

    private static readonly Dictionary<Key, Slot> slots = new();
    // Pictures held ahead, oldest first.
    private static readonly List<(Slot slot, long bytes)> heldAhead = new();
    private static long heldBytes;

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
                if (!keep) Taken(slot);
                return known;
            }
            lazy = slot.pending ??= new Lazy<DecodedImage>(() => PngCodec.Decode(File.ReadAllBytes(key.path)));
        }
        DecodedImage image;
        try { image = lazy.Value; }
        catch
        {
            // A broken file is not remembered: once it is fixed, the next load reads it again.
            lock (slots)
            {
                if (slots.TryGetValue(key, out Slot broken)) Taken(broken);
                slots.Remove(key);
            }
            throw;
        }
        lock (slots)
        {
            if (slots.TryGetValue(key, out Slot slot))
            {
                slot.decoded = new WeakReference<DecodedImage>(image);
                if (!keep && ReferenceEquals(slot.pending, lazy)) Taken(slot);
                else if (keep && ReferenceEquals(slot.pending, lazy)) HoldAhead(slot, image.rgba.Length);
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
            if (slot.decoded is not null && slot.decoded.TryGetTarget(out DecodedImage known)) { Taken(slot); return known; }
            return null;
        }
    }

    /// <summary>Bytes of pictures decoded ahead and held now for their first use.</summary>
    public static long HeldAheadBytes { get { lock (slots) return heldBytes; } }

    // Called under the lock.
    private static void HoldAhead(Slot slot, long bytes)
    {
        if (heldAhead.Exists(h => ReferenceEquals(h.slot, slot))) return;
        heldAhead.Add((slot, bytes));
        heldBytes += bytes;
        while (heldBytes > HeldAheadBudget && heldAhead.Count > 1) Taken(heldAhead[0].slot);
    }

    // Called under the lock: the picture is no longer held here for its first use.
    private static void Taken(Slot slot)
    {
        slot.pending = null;
        int at = heldAhead.FindIndex(h => ReferenceEquals(h.slot, slot));
        if (at < 0) return;
        heldBytes -= heldAhead[at].bytes;
        heldAhead.RemoveAt(at);
    }

    private static Key KeyOf(string fullPath)
    {
        var info = new FileInfo(fullPath);
        if (!info.Exists) throw new FileNotFoundException("no such file", fullPath);
        return new Key(info.FullName, info.LastWriteTimeUtc, info.Length);
    }
}

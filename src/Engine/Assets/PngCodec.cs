using System.IO.Compression;
using StbImageSharp;

namespace Engine;

/// <summary>Pixels in memory: straight (not premultiplied) RGBA bytes, row 0 at the top.</summary>
public sealed class DecodedImage
{
    /// <summary>Wraps decoded pixels.</summary>
    public DecodedImage(int width, int height, byte[] rgba) { this.width = width; this.height = height; this.rgba = rgba; }
    /// <summary>Width in pixels.</summary>
    public readonly int width;
    /// <summary>Height in pixels.</summary>
    public readonly int height;
    /// <summary>RGBA bytes, row 0 at the top.</summary>
    public readonly byte[] rgba;
}

/// <summary>Reads picture files (PNG, and what else the decoder knows: JPEG, BMP, TGA) and writes PNG files.</summary>
public static class PngCodec
{
    /// <summary>Decodes a picture file to RGBA; throws <see cref="InvalidDataException"/> when it is not one.</summary>
    public static DecodedImage Decode(byte[] data)
    {
        if (data is null || data.Length == 0) throw new InvalidDataException("the file is empty");
        ImageResult image;
        try { image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha); }
        catch (Exception e) when (e is not OutOfMemoryException) { throw new InvalidDataException(e.Message, e); }
        if (image?.Data is null || image.Width <= 0 || image.Height <= 0 || image.Data.Length != image.Width * image.Height * 4)
            throw new InvalidDataException("the picture could not be decoded");
        return new DecodedImage(image.Width, image.Height, image.Data);
    }

    /// <summary>The width and height of a picture file, read from its header without decoding it; throws
    /// <see cref="InvalidDataException"/> when it is not a picture, <see cref="IOException"/> when unreadable.</summary>
    public static (int width, int height) ReadSize(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length == 0) throw new InvalidDataException("the file is empty");
        ImageInfo? info;
        try { info = ImageInfo.FromStream(file); }
        catch (Exception e) when (e is not OutOfMemoryException and not IOException) { throw new InvalidDataException(e.Message, e); }
        if (info is not ImageInfo i || i.Width <= 0 || i.Height <= 0) throw new InvalidDataException("the picture's header could not be read");
        return (i.Width, i.Height);
    }

    /// <summary>Encodes RGBA pixels (row 0 at the top) as a PNG file's bytes.</summary>
    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba is null || rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width} x {height} RGBA pixels.");
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, width);
        WriteBigEndian(header, 4, height);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        WriteChunk(file, "IHDR", header);
        using (var pixels = new MemoryStream())
        {
            using (var z = new ZLibStream(pixels, CompressionLevel.Fastest, leaveOpen: true))
            {
                int stride = width * 4;
                for (int row = 0; row < height; row++)
                {
                    z.WriteByte(0); // no filter
                    z.Write(rgba, row * stride, stride);
                }
            }
            WriteChunk(file, "IDAT", pixels.ToArray());
        }
        WriteChunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>Writes a PNG file, making its folder when needed.</summary>
    public static void Write(string path, int width, int height, byte[] rgba)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, Encode(width, height, rgba));
    }

    private static void WriteChunk(Stream s, string type, byte[] body)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, body.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(body);
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, head.AsSpan(4, 4)), body) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        WriteBigEndian(tail, 0, (int)crc);
        s.Write(tail);
    }

    private static void WriteBigEndian(byte[] b, int at, int v)
    {
        b[at] = (byte)(v >> 24); b[at + 1] = (byte)(v >> 16); b[at + 2] = (byte)(v >> 8); b[at + 3] = (byte)v;
    }

    private static class Crc32
    {
        private static readonly uint[] table = MakeTable();

        private static uint[] MakeTable()
        {
            var t = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                t[n] = c;
            }
            return t;
        }

        public static uint Update(uint crc, ReadOnlySpan<byte> data)
        {
            foreach (byte b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
            return crc;
        }
    }
}

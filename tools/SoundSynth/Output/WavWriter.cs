/*
 * Builds the whole WAV image in memory, a 44-byte header followed by the samples, and only then
 * touches the disk, so a failed encode leaves no partial file.
 */
using System.Text;
using SoundSynth.Dsp;

namespace SoundSynth.Output;

/// <summary>Writes mono 16-bit PCM RIFF/WAVE files.</summary>
public static class WavWriter
{
    public static byte[] Encode(Wave wave)
    {
        int dataBytes = wave.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            // Tags go out as bytes because BinaryWriter puts a length prefix before a string.
            w.Write(Encoding.ASCII.GetBytes("RIFF"));
            // Size of all that follows this field: 44 + dataBytes - 8.
            w.Write(36 + dataBytes);
            w.Write(Encoding.ASCII.GetBytes("WAVE"));
            w.Write(Encoding.ASCII.GetBytes("fmt "));
            w.Write(16);
            w.Write((short)1);              // PCM
            w.Write((short)1);              // mono
            w.Write(wave.Rate);
            w.Write(wave.Rate * 2);         // bytes per second
            w.Write((short)2);              // bytes per frame
            w.Write((short)16);             // bits per sample
            w.Write(Encoding.ASCII.GetBytes("data"));
            w.Write(dataBytes);
            foreach (var s in wave.Data) w.Write(ToPcm(s));
        }
        return stream.ToArray();
    }

    public static void Write(string path, Wave wave)
    {
        // A bare file name has an empty directory part, which CreateDirectory rejects, so the path
        // is made absolute first.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)));
        File.WriteAllBytes(path, Encode(wave));
    }

    /// <summary>
    /// Clamps before the cast, which could otherwise wrap; -1 gives -32767, and 0.5 gives 16383.5,
    /// rounded to even as 16384.
    /// </summary>
    public static short ToPcm(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * 32767);
}

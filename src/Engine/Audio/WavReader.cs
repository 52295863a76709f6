/*
 * Turns the bytes of a WAV file into an AudioClip with 16-bit samples in a single forward walk
 * over its chunks. The format fields are kept until the first data chunk, which ends the walk;
 * other chunks are skipped.
 */
namespace Engine;

/// <summary>Reads RIFF/WAVE files with 8- or 16-bit PCM samples.</summary>
public static class WavReader
{
    /// <summary>Parses a WAV file; throws <see cref="InvalidDataException"/> with the reason when it is not one.</summary>
    public static AudioClip Read(string name, byte[] data)
    {
        if (data.Length < 12 || data[0] != 'R' || data[1] != 'I' || data[2] != 'F' || data[3] != 'F' || data[8] != 'W' || data[9] != 'A' || data[10] != 'V' || data[11] != 'E')
            throw new InvalidDataException($"{name}: not a RIFF/WAVE file.");
        int channels = 0, rate = 0, bits = 0, format = 0;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            string id = System.Text.Encoding.ASCII.GetString(data, pos, 4);
            int size = BitConverter.ToInt32(data, pos + 4);
            int body = pos + 8;
            // A negative size, or one past the end, becomes the bytes that remain: in a 100-byte
            // file, a body at 44 claiming 1000 gets 56.
            if (size < 0 || body + size > data.Length) size = data.Length - body;
            if (id == "fmt " && size >= 16)
            {
                format = BitConverter.ToInt16(data, body);
                channels = BitConverter.ToInt16(data, body + 2);
                rate = BitConverter.ToInt32(data, body + 4);
                bits = BitConverter.ToInt16(data, body + 14);
            }
            else if (id == "data")
            {
                // Format stays 0 until a fmt chunk is read, so a data chunk that comes first is
                // rejected here.
                if (format != 1) throw new InvalidDataException($"{name}: only PCM WAV files are supported (format {format}).");
                if (channels <= 0 || rate <= 0) throw new InvalidDataException($"{name}: missing or bad fmt chunk.");
                short[] samples;
                if (bits == 16)
                {
                    // Halving drops an odd last byte.
                    samples = new short[size / 2];
                    Buffer.BlockCopy(data, body, samples, 0, samples.Length * 2);
                }
                else if (bits == 8)
                {
                    samples = new short[size];
                    // 8-bit samples are unsigned around 128, so 0 becomes -32768, 128 becomes 0
                    // and 255 becomes 32512.
                    for (int i = 0; i < size; i++) samples[i] = (short)((data[body + i] - 128) << 8);
                }
                else throw new InvalidDataException($"{name}: {bits}-bit samples are not supported.");
                return new AudioClip(name, samples, channels, rate);
            }
            // Chunks are padded to even length, so a size of 5 advances 6 bytes.
            pos = body + size + (size & 1);
        }
        throw new InvalidDataException($"{name}: no data chunk.");
    }
}

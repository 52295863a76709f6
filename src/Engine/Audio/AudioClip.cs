namespace Engine;

/// <summary>A sound in memory: 16-bit PCM samples, interleaved when stereo.</summary>
public sealed class AudioClip
{
    /// <summary>Makes a clip; channels and frequency are at least 1, and null samples make an empty clip.</summary>
    /// <param name="name">Name of the clip, usually its file.</param>
    /// <param name="samples">16-bit samples, interleaved when stereo.</param>
    /// <param name="channels">1 for mono, 2 for stereo.</param>
    /// <param name="frequency">Sample frames per second.</param>
    public AudioClip(string name, short[] samples, int channels, int frequency)
    {
        this.name = name;
        this.samples = samples ?? Array.Empty<short>();
        this.channels = Math.Max(1, channels);
        this.frequency = Math.Max(1, frequency);
    }

    /// <summary>Name of the clip, usually its file.</summary>
    public readonly string name;
    /// <summary>16-bit samples, interleaved when stereo.</summary>
    public readonly short[] samples;
    /// <summary>1 for mono, 2 for stereo.</summary>
    public readonly int channels;
    /// <summary>Sample frames per second.</summary>
    public readonly int frequency;
    /// <summary>Set by the audio backend that prepared the clip.</summary>
    public object hostData;

    /// <summary>Number of sample frames (one sample per channel each).</summary>
    public int sampleFrames => samples.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => (float)sampleFrames / frequency;

    /// <summary>The clip name.</summary>
    public override string ToString() => name;
}

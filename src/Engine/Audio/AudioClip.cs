namespace Engine;

/// <summary>A sound in memory: 16-bit PCM samples, interleaved when stereo.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int channels, int frequency)
    {
        this.name = name;
        this.samples = samples ?? Array.Empty<short>();
        this.channels = Math.Max(1, channels);
        this.frequency = Math.Max(1, frequency);
    }

    public readonly string name;
    public readonly short[] samples;
    public readonly int channels;
    public readonly int frequency;
    /// <summary>Set by the audio backend that prepared the clip.</summary>
    public object hostData;

    public int sampleFrames => samples.Length / channels;
    /// <summary>Length in seconds.</summary>
    public float length => (float)sampleFrames / frequency;

    public override string ToString() => name;
}

using Engine;

/// <summary>Loads one clip per value of an enum from a folder of assets/audio, the files named after the values.</summary>
public static class AudioClipSet
{
    public const string MusicFolder = "audio/music";
    public const string SoundFolder = "audio/sfx";
    public const string LivingRoomFolder = "audio/cat";

    /// <summary>The clips of every value of <typeparamref name="T"/>, indexed by the value; a missing file leaves null (and is logged).</summary>
    public static AudioClip[] Load<T>(string folder) where T : struct, Enum
    {
        T[] values = Enum.GetValues<T>();
        var clips = new AudioClip[values.Length];
        foreach (T value in values)
        {
            int index = Convert.ToInt32(value);
            if (index >= 0 && index < clips.Length) clips[index] = Assets.LoadAudioClip($"{folder}/{value}");
        }
        return clips;
    }
}

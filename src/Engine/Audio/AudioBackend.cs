namespace Engine;

/// <summary>
/// Plays voices for audio sources. The desktop host installs one over the sound device (silent when there is
/// none); by default a world uses <see cref="RecordingAudioBackend"/>, which plays nothing and keeps a record.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and answers its handle.</summary>
    int Play(AudioClip clip, bool loop, float volume, float pitch);
    /// <summary>Stops a voice for good.</summary>
    void Stop(int voice);
    /// <summary>Pauses a voice where it is.</summary>
    void Pause(int voice);
    /// <summary>Resumes a paused voice.</summary>
    void Resume(int voice);
    /// <summary>Sets a voice's volume, 0..1.</summary>
    void SetVolume(int voice, float volume);
    /// <summary>Switches looping of a voice on or off.</summary>
    void SetLoop(int voice, bool loop);
    /// <summary>Readies a clip ahead of its first play (a long piece of music takes a while to hand to the device);
    /// playing it first without this works too.</summary>
    void Prepare(AudioClip clip) { }
}

/// <summary>What a <see cref="RecordingAudioBackend"/> was asked to do.</summary>
public readonly record struct AudioEvent(string Action, string Clip, int Voice, float Volume, bool Loop, float Time);

/// <summary>
/// An audio backend that plays nothing and records the requests, for the headless host and tests. Like the log it keeps
/// only the latest <see cref="KeptEvents"/> requests, and the clip names of the latest <see cref="KeptVoices"/>
/// voices, so a long headless run does not grow without end.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public const int KeptEvents = 20000, KeptVoices = 20000;

    private readonly List<AudioEvent> events = new();
    private readonly Dictionary<int, string> clipOf = new();
    private readonly List<int> forgotten = new();
    private int next = 1;

    /// <summary>The latest requests (at most <see cref="KeptEvents"/>), oldest first.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>Names of the clips played, in order.</summary>
    public IEnumerable<string> Played => events.Where(e => e.Action == "play").Select(e => e.Clip);

    private float Now => World.TryCurrent?.Time.realtimeSinceStartup ?? 0;

    /// <summary>Records a play and answers a new voice handle.</summary>
    public int Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        int v = next++;
        clipOf[v] = clip.name;
        if (clipOf.Count > KeptVoices) ForgetVoicesBefore(v - KeptVoices * 3 / 4);
        Add(new AudioEvent("play", clip.name, v, volume, loop, Now));
        return v;
    }

    /// <summary>Records a stop.</summary>
    public void Stop(int voice) => Record("stop", voice);
    /// <summary>Records a pause.</summary>
    public void Pause(int voice) => Record("pause", voice);
    /// <summary>Records a resume.</summary>
    public void Resume(int voice) => Record("resume", voice);
    /// <summary>Records a volume change.</summary>
    public void SetVolume(int voice, float volume) => Add(new AudioEvent("volume", clipOf.GetValueOrDefault(voice), voice, volume, false, Now));
    /// <summary>Records a loop change.</summary>
    public void SetLoop(int voice, bool loop) => Add(new AudioEvent("loop", clipOf.GetValueOrDefault(voice), voice, 0, loop, Now));

    private void Record(string action, int voice) => Add(new AudioEvent(action, clipOf.GetValueOrDefault(voice), voice, 0, false, Now));

    private void Add(AudioEvent e)
    {
        events.Add(e);
        if (events.Count > KeptEvents) events.RemoveRange(0, KeptEvents / 4);
    }

    private void ForgetVoicesBefore(int first)
    {
        forgotten.Clear();
        foreach (int voice in clipOf.Keys) if (voice < first) forgotten.Add(voice);
        foreach (int voice in forgotten) clipOf.Remove(voice);
    }

    /// <summary>Forgets the record.</summary>
    public void Clear() => events.Clear();
}

/// <summary>The current world's audio backend.</summary>
public static class Audio
{
    private sealed class Holder { public IAudioBackend backend = new RecordingAudioBackend(); }
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The backend sources play through; setting null restores a recording one.</summary>
    public static IAudioBackend Backend { get => holder.Value.backend; set => holder.Value.backend = value ?? new RecordingAudioBackend(); }
}

namespace Engine;

/// <summary>
/// Plays clips through the world's audio backend. State (playing, paused, time) is kept here from the
/// world's real-time clock, so it reads the same with or without a sound device. A disabled source plays
/// nothing and stops what it played.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private int mainVoice;
    private float mainStartedAt, pausedAt = -1;
    private readonly List<(int voice, float endsAt)> oneShots = new();
    private float volumeValue = 1f;
    private bool loopValue;
    private bool pausedByFocus;

    /// <summary>The main clip that <see cref="Play"/> starts.</summary>
    public AudioClip clip;
    /// <summary>Play the clip when the source is enabled.</summary>
    public bool playOnAwake;
    /// <summary>Playback speed; 1 is normal.</summary>
    public float pitch = 1f;
    /// <summary>Plays at zero volume; read when a clip starts or the volume is set.</summary>
    public bool mute;

    /// <summary>Volume 0..1 of the main clip and one-shots; applies to what plays now too.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Mathf.Clamp01(value);
            float v = EffectiveVolume;
            if (mainVoice != 0) Audio.Backend.SetVolume(mainVoice, v);
            foreach (var (voice, _) in oneShots) Audio.Backend.SetVolume(voice, v);
        }
    }

    /// <summary>Repeat the main clip; applies to what plays now too.</summary>
    public bool loop
    {
        get => loopValue;
        set
        {
            if (loopValue == value) return;
            loopValue = value;
            if (mainVoice != 0) Audio.Backend.SetLoop(mainVoice, value);
        }
    }

    private float EffectiveVolume => mute ? 0 : volumeValue;
    private float Now => World.Current.Time.realtimeSinceStartup;

    /// <summary>True while the main clip plays (not while paused).</summary>
    public bool isPlaying
    {
        get
        {
            if (mainVoice == 0 || pausedAt >= 0 || clip is null) return false;
            return loopValue || Now - mainStartedAt < clip.length / MathF.Max(0.01f, pitch);
        }
    }

    /// <summary>True between <see cref="Pause"/> and <see cref="UnPause"/>.</summary>
    public bool isPaused => pausedAt >= 0;

    /// <summary>Seconds into the main clip.</summary>
    public float time
    {
        get
        {
            if (mainVoice == 0 || clip is null) return 0;
            float t = ((pausedAt >= 0 ? pausedAt : Now) - mainStartedAt) * pitch;
            return loopValue && clip.length > 0 ? t % clip.length : MathF.Min(t, clip.length);
        }
    }

    /// <summary>Plays the clip when <see cref="playOnAwake"/> is set.</summary>
    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    /// <summary>Stops everything the source plays.</summary>
    protected internal override void OnDisable() => StopAll();

    /// <summary>Out of focus the source pauses; with the focus back it plays on, unless it was paused before.</summary>
    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            if (isPaused) return;
            Pause();
            pausedByFocus = true;
        }
        else if (pausedByFocus)
        {
            pausedByFocus = false;
            UnPause();
        }
    }

    /// <summary>Stops everything the source plays.</summary>
    protected internal override void OnDestroy() => StopAll();

    /// <summary>Plays the clip from the start, replacing what the source was playing.</summary>
    public void Play()
    {
        if (!isActiveAndEnabled) { Debug.LogWarning($"Can not play a disabled audio source ({gameObject?.name})."); return; }
        StopMain();
        if (clip is null) return;
        mainVoice = Audio.Backend.Play(clip, loopValue, EffectiveVolume, pitch);
        mainStartedAt = Now;
        pausedAt = -1;
    }

    /// <summary>Plays a clip once on top of whatever the source is playing.</summary>
    public void PlayOneShot(AudioClip shot, float volumeScale = 1f)
    {
        if (shot is null) return;
        if (!isActiveAndEnabled) { Debug.LogWarning($"Can not play a disabled audio source ({gameObject?.name})."); return; }
        PruneOneShots();
        int v = Audio.Backend.Play(shot, false, EffectiveVolume * volumeScale, pitch);
        oneShots.Add((v, Now + shot.length));
    }

    /// <summary>Stops the main clip; one-shots play on.</summary>
    public void Stop() => StopMain();

    /// <summary>Pauses the main clip and the one-shots.</summary>
    public void Pause()
    {
        if (pausedAt >= 0) return;
        pausedAt = Now;
        if (mainVoice != 0) Audio.Backend.Pause(mainVoice);
        foreach (var (voice, _) in oneShots) Audio.Backend.Pause(voice);
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause()
    {
        pausedByFocus = false;
        if (pausedAt < 0) return;
        float pausedFor = Now - pausedAt;
        mainStartedAt += pausedFor;
        for (int i = 0; i < oneShots.Count; i++) oneShots[i] = (oneShots[i].voice, oneShots[i].endsAt + pausedFor);
        pausedAt = -1;
        if (mainVoice != 0) Audio.Backend.Resume(mainVoice);
        foreach (var (voice, _) in oneShots) Audio.Backend.Resume(voice);
    }

    private void StopMain()
    {
        if (mainVoice != 0) Audio.Backend.Stop(mainVoice);
        mainVoice = 0;
        pausedAt = -1;
        pausedByFocus = false;
    }

    private void StopAll()
    {
        StopMain();
        foreach (var (voice, _) in oneShots) Audio.Backend.Stop(voice);
        oneShots.Clear();
    }

    private void PruneOneShots()
    {
        float now = Now;
        oneShots.RemoveAll(s => s.endsAt <= now);
    }
}

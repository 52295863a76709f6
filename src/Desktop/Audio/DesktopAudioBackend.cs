using System.Runtime.InteropServices;
using Engine;
using Microsoft.Xna.Framework.Audio;

namespace Desktop.Audio;

/// <summary>
/// Plays audio sources through MonoGame's sound effects (OpenAL). When there is no sound device it runs
/// silent, says so once in the log, and still answers voices so sources behave the same.
/// </summary>
internal sealed class DesktopAudioBackend : IAudioBackend, IDisposable
{
    private readonly Dictionary<int, SoundEffectInstance> voices = new();
    private readonly List<int> finished = new();
    private readonly System.Collections.Concurrent.ConcurrentDictionary<AudioClip, Task<SoundEffect>> preparing = new();
    private int next = 1;

    public DesktopAudioBackend()
    {
        try
        {
            // Opening a tiny effect is what finds out whether a device is there.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            GoSilent(e);
        }
    }

    /// <summary>True when no sound device could be opened.</summary>
    public bool Silent { get; private set; }

    private void GoSilent(Exception e)
    {
        if (Silent) return;
        Silent = true;
        Debug.Log($"No audio device ({e.GetType().Name}: {e.Message}); the game runs silent.");
    }

    public int Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        int voice = next++;
        if (Silent || clip is null || clip.samples.Length == 0) return voice;
        ForgetFinished();
        try
        {
            var effect = clip.hostData as SoundEffect;
            if (effect is null)
            {
                // A buffer made ahead is waited for; its failure is thrown here as if it were made now.
                effect = preparing.TryRemove(clip, out Task<SoundEffect> made) ? made.GetAwaiter().GetResult() : Effect(clip);
                clip.hostData = effect;
            }
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Pitch = Math.Clamp(MathF.Log2(MathF.Max(pitch, 0.01f)), -1f, 1f);
            instance.Play();
            voices[voice] = instance;
        }
        catch (Exception e) when (e is NoAudioHardwareException or InvalidOperationException)
        {
            GoSilent(e);
        }
        return voice;
    }

    /// <summary>Makes the clip's sound buffer on a worker, for its first play to take.</summary>
    public void Prepare(AudioClip clip)
    {
        if (Silent || clip is null || clip.samples.Length == 0 || clip.hostData is SoundEffect) return;
        preparing.GetOrAdd(clip, c => Task.Run(() => Effect(c)));
    }

    private static SoundEffect Effect(AudioClip clip)
    {
        byte[] pcm = MemoryMarshal.AsBytes(clip.samples.AsSpan()).ToArray();
        return new SoundEffect(pcm, clip.frequency, clip.channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
    }

    private void ForgetFinished()
    {
        finished.Clear();
        foreach (var (id, instance) in voices)
            if (instance.State == SoundState.Stopped) finished.Add(id);
        foreach (int id in finished) { voices[id].Dispose(); voices.Remove(id); }
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public void Pause(int voice) { if (voices.TryGetValue(voice, out var i) && i.State == SoundState.Playing) i.Pause(); }
    public void Resume(int voice) { if (voices.TryGetValue(voice, out var i) && i.State == SoundState.Paused) i.Resume(); }
    public void SetVolume(int voice, float volume) { if (voices.TryGetValue(voice, out var i)) i.Volume = Math.Clamp(volume, 0f, 1f); }
    public void SetLoop(int voice, bool loop)
    {
        if (!voices.TryGetValue(voice, out var i)) return;
        try { i.IsLooped = loop; }
        catch (InvalidOperationException) { } // some devices fix looping once a voice plays
    }

    public void Dispose()
    {
        foreach (var i in voices.Values) { i.Stop(); i.Dispose(); }
        voices.Clear();
    }
}

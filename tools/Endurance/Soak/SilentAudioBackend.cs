using Engine;

namespace Endurance;

/// <summary>Audio for the soak: plays nothing and keeps nothing, so the heap the soak reports is the game's own.</summary>
internal sealed class SilentAudioBackend : IAudioBackend
{
    private int next = 1;

    public int Play(AudioClip clip, bool loop, float volume, float pitch) => next++;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public void SetLoop(int voice, bool loop) { }
}

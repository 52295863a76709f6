/*
 * Checks AudioSource against a recording backend that keeps a list of play, pause, resume and stop
 * requests instead of making sound. Sources are timed by advancing the host, and the tests compare
 * their state with the requests that reached the backend. The backend's own trimming and the WAV
 * reader are tested directly.
 */
namespace Engine.Tests.Audio;

public class AudioSourceTests : WorldTest
{
    /// <summary>
    /// One channel at 1000 samples a second, so the array length sets the duration: 1 s is 1000
    /// samples.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 1000)], 1, 1000);

    private RecordingAudioBackend Backend => (RecordingAudioBackend)Engine.Audio.Backend;

    [Fact]
    public void PlayingStateFollowsTheRealClockAndPauses()
    {
        var src = new GameObject("s").AddComponent<AudioSource>();
        src.clip = Clip("a", 1f);
        src.Play();
        host.Advance(0.5f);
        Assert.True(src.isPlaying);
        src.Pause();
        // The 2 s spent paused do not count. The clip has played 0.5 s, then 0.8 s, and passes its
        // 1 s end only with the last 0.4 s. That natural end sends no stop request.
        host.Advance(2f);
        Assert.False(src.isPlaying);
        src.UnPause();
        host.Advance(0.3f);
        Assert.True(src.isPlaying);
        host.Advance(0.4f);
        Assert.False(src.isPlaying);
        Assert.Equal(new[] { "play", "pause", "resume" }, Backend.Events.Select(e => e.Action));
    }

    [Fact]
    public void ALongRunKeepsOnlyTheLatestRequestsAndTheNamesOfRecentVoices()
    {
        var backend = new RecordingAudioBackend();
        AudioClip music = Clip("music", 1f), tick = Clip("tick", 1f);
        int first = backend.Play(music, true, 1f, 1f);
        int last = 0;
        // Twice the kept number of voices pushes the first voice out of the name memory, so its
        // stop is recorded with a null clip while the latest still has its name.
        for (int i = 0; i < 2 * RecordingAudioBackend.KeptVoices; i++) last = backend.Play(tick, false, 1f, 1f);
        backend.Stop(last);
        backend.Stop(first);

        Assert.InRange(backend.Events.Count, RecordingAudioBackend.KeptEvents / 2, RecordingAudioBackend.KeptEvents);
        Assert.Equal(("stop", "tick", last), (backend.Events[^2].Action, backend.Events[^2].Clip, backend.Events[^2].Voice));
        Assert.Equal(("stop", null, first), (backend.Events[^1].Action, backend.Events[^1].Clip, backend.Events[^1].Voice));
    }

    [Fact]
    public void LosingFocusPausesPlayingSourcesAndFocusResumesOnlyThose()
    {
        var playing = new GameObject("a").AddComponent<AudioSource>();
        playing.clip = Clip("a", 10f);
        playing.Play();
        var paused = new GameObject("b").AddComponent<AudioSource>();
        paused.clip = Clip("b", 10f);
        paused.Play();
        paused.Pause();

        // Only sources playing at this moment are resumed later. The one paused by hand has to
        // stay paused.
        world.NotifyPause(true);
        host.Advance(3f);
        Assert.True(playing.isPaused);
        Assert.Equal(0f, world.Time.deltaTime);

        world.NotifyPause(false);
        host.Step();
        Assert.True(playing.isPlaying);
        Assert.True(paused.isPaused);
        // The 3 s without focus must not move the playback position.
        Assert.InRange(playing.time, 0f, 0.1f);
    }

    [Fact]
    public void DisabledSourcePlaysNothingAndDisablingStopsVoices()
    {
        var src = new GameObject("s").AddComponent<AudioSource>();
        src.clip = Clip("loop", 1f);
        src.loop = true;
        src.Play();
        src.PlayOneShot(Clip("shot", 2f));
        src.enabled = false;
        // Disabling stops the looping voice and the one-shot alike. The later Play adds no third
        // request and leaves a warning instead.
        Assert.Equal(2, Backend.Events.Count(e => e.Action == "stop"));
        src.Play();
        Assert.Equal(2, Backend.Events.Count(e => e.Action == "play"));
        Assert.True(world.Log.Contains("disabled audio source", LogLevel.Warning));
    }

    [Fact]
    public void WavReaderReadsPcmAndRejectsOtherData()
    {
        var bytes = new List<byte>();
        void Str(string s) => bytes.AddRange(System.Text.Encoding.ASCII.GetBytes(s));
        void I32(int v) => bytes.AddRange(BitConverter.GetBytes(v));
        void I16(short v) => bytes.AddRange(BitConverter.GetBytes(v));
        // The RIFF size counts what follows it: 36 header bytes plus 8 data bytes. In the format
        // chunk 16000 bytes a second is 8000 samples of 2 bytes, so 4 samples last 0.0005 s.
        Str("RIFF"); I32(36 + 8); Str("WAVE");
        Str("fmt "); I32(16); I16(1); I16(1); I32(8000); I32(16000); I16(2); I16(16);
        Str("data"); I32(8); I16(1); I16(-1); I16(300); I16(-300);
        var clip = WavReader.Read("t", bytes.ToArray());
        Assert.Equal(4, clip.samples.Length);
        Assert.Equal(-300, clip.samples[3]);
        Assert.Equal(0.0005f, clip.length, 5);
        Assert.Throws<InvalidDataException>(() => WavReader.Read("bad", new byte[] { 1, 2, 3 }));
    }
}

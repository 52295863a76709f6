/*
 * Checks music, button sounds and cat sounds by reading what a recording audio backend was told to
 * do. A test saves a record, launches to the first scene, notes how many events exist, acts on the
 * audio manager and compares the events added since. Launching comes first, because the manager,
 * its sources and the backend are reached through static access to the running game. Cat sounds
 * are judged by the volume of their source, as they are muted and not stopped.
 */
using Engine;
using Game.Tests.Flow;

namespace Game.Tests.Audio;

public sealed class AudioManagerTests : FlowTest
{
    private RecordingAudioBackend Backend => (RecordingAudioBackend)Engine.Audio.Backend;
    private AudioManager Sound => AudioManager.Instance;
    private AudioSource CatSource => Sound.soundSources[1];

    /// <summary>
    /// Gives only the plays and stops after the first `from` events, as text such as "stop Home",
    /// so start-up sounds do not disturb a comparison.
    /// </summary>
    private IEnumerable<string> Since(int from) =>
        Backend.Events.Skip(from).Where(e => e.Action is "play" or "stop").Select(e => $"{e.Action} {e.Clip}");

    /// <summary>
    /// The settings are pasted into the record's JSON text, so a value that is not empty must begin
    /// with a comma.
    /// </summary>
    private void StartAtHome(string settings = "")
    {
        SaveRecord("\"isSelectCat\":false,\"levelIndex\":2" + settings);
        LaunchToFirstScene();
    }

    [Fact]
    public void Start_up_plays_the_home_music_on_its_looping_source()
    {
        StartAtHome();
        // Single also fails if the home music was started twice.
        AudioEvent music = Backend.Events.Single(e => e.Action == "play" && e.Clip == nameof(Music.Home));
        Assert.True(music.Loop);
    }

    [Fact]
    public void A_one_shot_stops_a_running_shuffle_loop()
    {
        StartAtHome();
        int from = Backend.Events.Count;
        Sound.PlaySFX(global::Sound.ShuffleLoop, 3.75f);
        host.Advance(1f);
        Sound.PlaySFX(global::Sound.ClickForward);

        Assert.Equal(["play ShuffleLoop", "stop ShuffleLoop", "play ClickForward"], Since(from));
        Assert.False(Sound.soundSources[0].loop);
        // By now 5 seconds have passed since the loop began, beyond its 3.75, so a timer left over
        // from it would have added a fourth event.
        host.Advance(4f);
        Assert.Equal(3, Since(from).Count());
    }

    [Fact]
    public void Shuffle_loop_stops_by_itself_after_its_duration()
    {
        StartAtHome();
        int from = Backend.Events.Count;
        Sound.PlaySFX(global::Sound.ShuffleLoop, 3.75f);
        // The checks stand on both sides of 3.75: still playing at 3.7, stopped at 3.8.
        host.Advance(3.7f);
        Assert.Equal(["play ShuffleLoop"], Since(from));

        host.Advance(0.1f);
        Assert.Equal(["play ShuffleLoop", "stop ShuffleLoop"], Since(from));
    }

    [Fact]
    public void Sound_off_silences_buttons_and_cat_sounds_and_on_again_plays_them_without_a_restart()
    {
        StartAtHome();
        int from = Backend.Events.Count;
        Sound.SetActiveAllSound(false);
        Sound.PlaySFX(global::Sound.ClickForward);
        Sound.PlaySFX(LivingRoomSound.StartMouse);
        Assert.DoesNotContain(Since(from), e => e.StartsWith("play"));
        Assert.False(DataManager.Instance.gameData.soundEnabled);

        Sound.SetActiveAllSound(true);
        Sound.PlaySFX(global::Sound.ClickBackward);
        Sound.PlaySFX(LivingRoomSound.EndMouse);
        Assert.Equal(["play ClickBackward", "play EndMouse"], Since(from).Where(e => e.StartsWith("play")));
        Assert.True(DataManager.Instance.gameData.soundEnabled);
    }

    [Fact]
    public void Music_off_stops_the_piece_and_on_again_plays_it_again()
    {
        StartAtHome();
        int from = Backend.Events.Count;
        Sound.SetActiveMusic(false);
        // A piece asked for while music is off makes no sound but is remembered, which is why Game
        // and not Home plays when music returns.
        Sound.PlayMusic(Music.Game);
        Assert.Equal(["stop Home"], Since(from));

        Sound.SetActiveMusic(true);
        Assert.Equal(["stop Home", "play Game"], Since(from));
        Assert.True(DataManager.Instance.gameData.musicEnabled);
    }

    [Fact]
    public void Saved_settings_keep_the_sources_off_from_start_up()
    {
        StartAtHome(",\"musicEnabled\":false,\"soundEnabled\":false");

        Assert.False(Sound.musicSource.enabled);
        Assert.All(Sound.soundSources, s => Assert.False(s.enabled));
        // The whole event list is searched, so even a short burst of sound before the settings
        // were applied would fail.
        Assert.DoesNotContain(Backend.Events, e => e.Action == "play");
    }

    [Fact]
    public void Cat_is_heard_only_on_the_home_panel_while_no_popup_is_open()
    {
        StartAtHome();
        float authored = LoadingSceneBuilder.CatSoundsVolume;
        host.Step();
        Assert.Equal(0f, CatSource.volume);

        int page = 2;
        // The gate calls this function again when it checks, so changing the local variable later
        // acts as turning to another page.
        CatSoundGate.HomePage = () => page;
        host.Step();
        Assert.Equal(authored, CatSource.volume);
        Assert.True(Sound.IsCatSoundEnabled());

        // The page stays at 2 here, so the popup alone causes the silence, and closing it restores
        // the authored volume.
        UIManager.Instance.OpenPopupNoInternet();
        host.Step();
        Assert.Equal(0f, CatSource.volume);
        UIManager.Instance.PopupNoInternet.Close(null);
        host.Step();
        Assert.Equal(authored, CatSource.volume);

        page = 0;
        host.Step();
        Assert.Equal(0f, CatSource.volume);
        Assert.False(Sound.IsCatSoundEnabled());
    }
}

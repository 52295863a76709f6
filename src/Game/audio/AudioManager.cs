using Engine;
using Tamber.Singleton;
using Tamber.Utilities;

/// <summary>
/// Plays the music and the sound effects for the whole run. Source 0 of <see cref="soundSources"/> carries the
/// general effects, source 1 the cat's living-room sounds, which are heard only while the home panel shows.
/// </summary>
public sealed class AudioManager : PersistentSingletonMB<AudioManager>
{
    private const int EffectSourceIndex = 0;
    private const int CatSourceIndex = 1;

    public AudioSource musicSource;
    /// <summary>At least two: general effects, then the cat's sounds.</summary>
    public AudioSource[] soundSources;
    /// <summary>One clip per <see cref="Music"/> value.</summary>
    public AudioClip[] musics;
    /// <summary>One clip per <see cref="Sound"/> value.</summary>
    public AudioClip[] sounds;
    /// <summary>One clip per <see cref="LivingRoomSound"/> value.</summary>
    public AudioClip[] livingRoom;

    private bool isInitialized;
    private float catSoundOriginalVolume;
    private GameData gameData;

    private AudioSource CatSource => soundSources[CatSourceIndex];

    protected override void Awake()
    {
        base.Awake();
        catSoundOriginalVolume = CatSource.volume;
    }

    /// <summary>Takes the saved settings: each source is enabled exactly when its setting is on.</summary>
    public void Init()
    {
        gameData = DataManager.Instance.gameData;
        musicSource.enabled = gameData.musicEnabled;
        foreach (AudioSource source in soundSources) source.enabled = gameData.soundEnabled;
        isInitialized = true;
    }

    /// <summary>Plays a music piece, looping as the source is authored. With music off the piece waits for it to be switched on.</summary>
    public void PlayMusic(Music music)
    {
        musicSource.clip = musics[(int)music];
        if (musicSource.isActiveAndEnabled) musicSource.Play();
    }

    /// <summary>Plays an effect once, or, for a <paramref name="duration"/> above 0, loops it for that many seconds.</summary>
    public void PlaySFX(Sound sound, float duration = 0f) => Play(soundSources[EffectSourceIndex], sounds[(int)sound], duration);

    /// <summary>Plays one of the cat's living-room sounds on the cat's source, as <see cref="PlaySFX(Sound, float)"/> does.</summary>
    public void PlaySFX(LivingRoomSound sound, float duration = 0f) => Play(CatSource, livingRoom[(int)sound], duration);

    private void Play(AudioSource source, AudioClip clip, float duration)
    {
        // Sound switched off: the source is disabled and stays silent.
        if (!source.isActiveAndEnabled) return;
        if (Mathf.Approximately(duration, 0f))
        {
            if (source.loop)
            {
                source.Stop();
                source.loop = false;
            }
            source.PlayOneShot(clip);
            return;
        }
        source.loop = true;
        source.clip = clip;
        source.Play();
        ScheduleUtils.DelayTask(this, duration, () =>
        {
            if (!source.loop) return;
            source.loop = false;
            source.Stop();
        });
    }

    /// <summary>Stores the music setting and switches the music source; switched on, the current piece plays again.</summary>
    public void SetActiveMusic(bool isActive)
    {
        gameData.musicEnabled = isActive;
        DataManager.Instance.MarkDirty();
        musicSource.enabled = isActive;
    }

    /// <summary>Stores the sound-effect setting and switches every effect source.</summary>
    public void SetActiveAllSound(bool isActive)
    {
        gameData.soundEnabled = isActive;
        DataManager.Instance.MarkDirty();
        foreach (AudioSource source in soundSources) source.enabled = isActive;
    }

    public void PauseCatSound() => CatSource.Pause();

    public void UnpauseCatSound() => CatSource.UnPause();

    /// <summary>The cat may be heard: the home scene shows its home panel and no popup but the decor popup is open.</summary>
    public bool IsPlayCatSound() =>
        GameManager.InstanceExisted() && GameManager.Instance.CurrentSceneIs(Scene.Home) && CatSoundGate.HomePanelShown() && !CatSoundGate.PopupOpenExceptDecor();

    /// <summary>The cat's source is on and not silenced by the gate.</summary>
    public bool IsCatSoundEnabled() => CatSource.isActiveAndEnabled && CatSource.volume > 0f;

    protected override void Update()
    {
        if (!isInitialized) return;
        bool mayPlay = IsPlayCatSound();
        if (mayPlay && CatSource.volume == 0f) CatSource.volume = catSoundOriginalVolume;
        else if (!mayPlay && CatSource.volume > 0f) CatSource.volume = 0f;
    }
}

using Engine;
using Tamber.Components;

/// <summary>
/// The start scene: the managers that live for the whole run (game, data, audio) with the scene fade, and the
/// loading screen with its bar and percentage.
/// </summary>
public static class LoadingSceneBuilder
{
    public const float FadeSeconds = 0.4f;
    public const float MusicVolume = 0.6f;
    public const float EffectsVolume = 1f;
    /// <summary>The cat's sounds are quieter than the effects; the cat-sound gate restores this volume.</summary>
    public const float CatSoundsVolume = 0.9f;
    private const int LoadingCanvasOrder = 0;
    private const int TransitionCanvasOrder = 1000;

    public static void Build(LoadedScene scene)
    {
        GameManager gameManager = BuildGameManager();
        if (Enum.TryParse(scene.name, out Scene asked) && asked != Scene.Loading) gameManager.requestedFirstScene = asked;
        new GameObject("DataManager").AddComponent<DataManager>();
        BuildAudioManager();
        BuildLoadingScreen(gameManager);
    }

    private static GameManager BuildGameManager()
    {
        var root = new GameObject("GameManager");
        GameManager manager = root.AddComponent<GameManager>();
        manager.timeFetcher = root.AddComponent<TimeFetcher>();
        Canvas canvas = FlowUi.RootCanvas("TransitionCanvas", TransitionCanvasOrder, root.transform);
        manager.transitionObj = canvas.gameObject;
        manager.transition = BuildCover(canvas.transform);
        return manager;
    }

    /// <summary>The full-screen cover that fades in and out between scenes; it swallows touches while shown.</summary>
    private static Transition BuildCover(Transform canvas)
    {
        RectTransform coverRt = FlowUi.Fill("Transition", canvas);
        Image cover = FlowUi.Image(coverRt, null, LoadingLook.Cover);
        cover.raycastTarget = true;
        CanvasGroup group = coverRt.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        FlowUi.Label(FlowUi.Place("Title", coverRt, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(900, 160)),
            LoadingLook.GameTitle, 96, LoadingLook.TitleColor);

        Animator animator = coverRt.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CoverController(group);
        Transition transition = coverRt.gameObject.AddComponent<Transition>();
        transition.animator = animator;
        return transition;
    }

    private static AnimatorController CoverController(CanvasGroup group)
    {
        var fadeIn = new AnimationClip(nameof(TransitionType.FadeIn), FadeSeconds, (_, t) => group.alpha = t / FadeSeconds);
        var fadeOut = new AnimationClip(nameof(TransitionType.FadeOut), FadeSeconds, (_, t) => group.alpha = 1f - t / FadeSeconds);
        return new AnimatorController()
            .AddState(nameof(TransitionType.FadeIn), fadeIn)
            .AddState(nameof(TransitionType.FadeOut), fadeOut)
            .AddTransition(null, nameof(TransitionType.FadeIn), nameof(TransitionType.FadeIn))
            .AddTransition(null, nameof(TransitionType.FadeOut), nameof(TransitionType.FadeOut));
    }

    private static void BuildAudioManager()
    {
        var root = new GameObject("AudioManager");
        AudioManager audio = root.AddComponent<AudioManager>();
        audio.musicSource = Source("Music", root.transform, MusicVolume, loop: true);
        audio.soundSources = [Source("Effects", root.transform, EffectsVolume, loop: false), Source("CatSounds", root.transform, CatSoundsVolume, loop: false)];
        audio.musics = AudioClipSet.Load<Music>(AudioClipSet.MusicFolder);
        audio.sounds = AudioClipSet.Load<Sound>(AudioClipSet.SoundFolder);
        audio.livingRoom = AudioClipSet.Load<LivingRoomSound>(AudioClipSet.LivingRoomFolder);
    }

    private static AudioSource Source(string name, Transform parent, float volume, bool loop)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        AudioSource source = go.AddComponent<AudioSource>();
        source.volume = volume;
        source.loop = loop;
        // Switched back on, the music source plays its piece again.
        source.playOnAwake = loop;
        return source;
    }

    private static void BuildLoadingScreen(GameManager manager)
    {
        Canvas canvas = FlowUi.RootCanvas("LoadingCanvas", LoadingCanvasOrder);
        Transform root = canvas.transform;
        FlowUi.Image(FlowUi.Fill("Background", root), null, LoadingLook.Background);
        Label title = FlowUi.Label(FlowUi.Place("Title", root, new Vector2(0.5f, 0.74f), Vector2.zero, new Vector2(1000, 200)),
            LoadingLook.GameTitle, 130, LoadingLook.TitleColor);
        title.outlineColor = LoadingLook.TitleOutline;
        title.outlineWidth = 6f;

        RectTransform track = FlowUi.Place("LoadingBar", root, new Vector2(0.5f, 0.2f), Vector2.zero, new Vector2(760, 56));
        FlowUi.Image(track, null, LoadingLook.BarTrack);
        Image fill = FlowUi.Image(FlowUi.Fill("Fill", track, 8f), null, LoadingLook.BarFill);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillAmount = 0f;
        manager.fillImg = fill;

        manager.progressTmp = FlowUi.Label(FlowUi.Place("Progress", root, new Vector2(0.5f, 0.2f), new Vector2(0, 80), new Vector2(400, 70)),
            "0%", 48, LoadingLook.TextColor);
    }
}

/*
 * Builds the start scene in code. Build makes the GameManager first, because the later steps write
 * into it: the scene asked for, the set-up steps to run later, and the bar and percentage label
 * that show progress. BuildAudioManager is only stored as a delegate, so no audio object exists
 * when Build returns. The fade cover and the loading screen stand on separate canvases, so the
 * cover can lie over whatever is shown below it.
 */
using Engine;
using Tamber.Components;

/// <summary>
/// The start scene: the managers that live for the whole run (game, data, audio, ads and analytics) with the scene
/// fade, and the loading screen with its bar and percentage. The game and data managers and the screen are made at
/// once; the audio, ad and analytics managers (sounds to read, ad screens to build) are left to start-up, which
/// makes them behind the drawn screen.
/// </summary>
public static class LoadingSceneBuilder
{
    /// <summary>
    /// Serves as both the length of the fade clips and the divisor of their time, so alpha ends
    /// exactly at 1 or 0. It must stay above zero, or the clips would divide by zero.
    /// </summary>
    public const float FadeSeconds = 0.4f;
    public const float MusicVolume = 0.6f;
    public const float EffectsVolume = 1f;
    /// <summary>The cat's sounds are quieter than the effects; the cat-sound gate restores this volume.</summary>
    public const float CatSoundsVolume = 0.9f;
    private const int LoadingCanvasOrder = 0;
    /// <summary>
    /// Well above the loading canvas at 0, so the cover hides it. The ad canvases use 2000 and 3000
    /// and so lie above the cover.
    /// </summary>
    private const int TransitionCanvasOrder = 1000;

    public static void Build(LoadedScene scene)
    {
        GameManager gameManager = BuildGameManager();
        // A scene name that matches another member of Scene is kept as the first scene to open.
        // For Loading itself, or a name that doesn't parse, the field is left as it was.
        if (Enum.TryParse(scene.name, out Scene asked) && asked != Scene.Loading) gameManager.requestedFirstScene = asked;
        new GameObject("DataManager").AddComponent<DataManager>();
        // Only the delegates are stored here, with audio ahead of the service managers. Work added
        // to either one runs when the list is run, not during Build.
        gameManager.setUpBehind = [BuildAudioManager, ServiceManagersBuilder.Build];
        BuildLoadingScreen(gameManager);
    }

    /// <summary>
    /// The cover's canvas is a child of the manager's own object, so the two share one lifetime and
    /// the fade can span a change of scene.
    /// </summary>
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
        RectTransform coverRt = FlowUi.FillWindow("Transition", canvas);
        Image cover = FlowUi.Image(coverRt, ThemeArt.Sprite(LoadingLook.BackgroundArt), LoadingLook.Background);
        // The colour tints the sprite, so white shows the art unchanged. When there is no art, the
        // plain background colour stays as the fallback.
        if (cover.sprite is not null) cover.color = Color.white;
        cover.raycastTarget = true;
        CanvasGroup group = coverRt.gameObject.AddComponent<CanvasGroup>();
        // Starts clear, so the loading screen can be seen until a fade clip raises the alpha.
        group.alpha = 0f;
        ThemeWidgets.Icon(FlowUi.Place("Paw", coverRt, new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(200, 200)), LoadingLook.PawArt);
        Title(FlowUi.Place("Title", coverRt, new Vector2(0.5f, 0.5f), new Vector2(0, -110), new Vector2(900, 140)), 96);

        Animator animator = coverRt.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CoverController(group);
        Transition transition = coverRt.gameObject.AddComponent<Transition>();
        transition.animator = animator;
        return transition;
    }

    /// <summary>
    /// Outline and shadow grow with the font: size 96 gives an outline of 6 and a shadow 6 units
    /// down, while size 150 gives 9.375 for both.
    /// </summary>
    private static Label Title(RectTransform rt, float size)
    {
        Label title = ThemeWidgets.Text(rt, LoadingLook.GameTitle, size, LoadingLook.TitleColor);
        title.outlineColor = LoadingLook.TitleOutline;
        title.outlineWidth = size / 16f;
        title.shadow = true;
        title.shadowColor = LoadingLook.Shadow;
        title.shadowOffset = new Vector2(0, -size / 16f);
        return title;
    }

    /// <summary>
    /// The clips write straight to the group's alpha, so the group must exist first. FadeIn makes
    /// the cover appear and so hides the scene: at 0.1 s of 0.4 the alpha is 0.25, where FadeOut
    /// would give 0.75. States, clips and transitions take their names from TransitionType, so
    /// renaming a member keeps them in step.
    /// </summary>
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
        // The order matters to code that picks a source by index: 0 is the effects and 1 the cat
        // sounds. Having two sources lets each keep its own volume.
        audio.soundSources = [Source("Effects", root.transform, EffectsVolume, loop: false), Source("CatSounds", root.transform, CatSoundsVolume, loop: false)];
        audio.musics = AudioClipSet.Load<Music>(AudioClipSet.MusicFolder);
        foreach (AudioClip music in audio.musics) Engine.Audio.Backend.Prepare(music);
        audio.sounds = AudioClipSet.Load<Sound>(AudioClipSet.SoundFolder);
        audio.livingRoom = AudioClipSet.Load<LivingRoomSound>(AudioClipSet.LivingRoomFolder);
    }

    /// <summary>
    /// Each source sits on a child object of its own, so it can be switched on or off without
    /// touching the others.
    /// </summary>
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
        Image background = FlowUi.Image(FlowUi.FillWindow("Background", root), ThemeArt.Sprite(LoadingLook.BackgroundArt), LoadingLook.Background);
        if (background.sprite is not null) background.color = Color.white;

        Title(FlowUi.Place("Title", root, new Vector2(0.5f, 0.8f), Vector2.zero, new Vector2(1000, 200)), 150);

        FlowUi.Image(FlowUi.Place("Glow", root, new Vector2(0.5f, 0.47f), Vector2.zero, new Vector2(900, 900)), ThemeArt.Sprite(ThemeArt.Glow), LoadingLook.Glow);
        FlowUi.Image(FlowUi.Place("Shadow", root, new Vector2(0.5f, 0.47f), new Vector2(0, -290), new Vector2(480, 100)), ThemeArt.Sprite(ThemeArt.Shadow), LoadingLook.Shadow);
        // The cat is picked from the raw saved string, read directly from Prefs. With no save yet
        // the default is null, so CatArtFor must accept null.
        ThemeWidgets.Icon(FlowUi.Place("Cat", root, new Vector2(0.5f, 0.47f), Vector2.zero, new Vector2(620, 620)), LoadingLook.CatArtFor(Prefs.GetString(DataManager.SaveKey, null)));

        RectTransform track = FlowUi.Place("LoadingBar", root, new Vector2(0.5f, 0.17f), Vector2.zero, new Vector2(780, 64));
        ThemeWidgets.Sliced(track, LoadingLook.BarTrackArt, LoadingLook.BarTrack);
        RectTransform fillRt = FlowUi.Fill("Fill", track, 8f);
        // The right anchor is pulled to the left edge, so the fill takes no share of the track's
        // width at the start.
        fillRt.anchorMax = new Vector2(0f, 1f);
        Image fill = ThemeWidgets.Sliced(fillRt, LoadingLook.BarFillArt, LoadingLook.BarFill);
        fill.fillAmount = 0f;
        track.gameObject.AddComponent<LoadingBarFill>().image = fill;
        // The manager and the LoadingBarFill hold the same Image, so a fill amount set through one
        // is seen by the other.
        manager.fillImg = fill;

        // Shares the bar's anchor and sits 90 units higher. The bar reaches 32 above its centre
        // and the label starts at 50, which leaves a gap of 18.
        manager.progressTmp = ThemeWidgets.Text(FlowUi.Place("Progress", root, new Vector2(0.5f, 0.17f), new Vector2(0, 90), new Vector2(400, 80)),
            "0%", 54, LoadingLook.TextColor);
    }
}

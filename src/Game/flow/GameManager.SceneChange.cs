using System.Collections;
using Engine;

public sealed partial class GameManager
{
    /// <summary>Loading reports this progress when the scene is ready and waits for its activation.</summary>
    private const float LoadedAndHeld = 0.9f;
    /// <summary>Frames the cover stays closed after a new scene is in, before it fades out.</summary>
    public const int CoverHeldFrames = 2;

    /// <summary>Changes scene behind the fade and lifts the cover when the new scene is in.</summary>
    public void ChangeScene(Scene scene) => ChangeScene(scene, true, null);

    /// <summary>Changes scene: the cover closes at once, the scene loads behind it and activates once it is closed.</summary>
    public void ChangeScene(Scene scene, bool isFadeOut, Action OnComplete)
    {
        StartSceneChange(scene);
        var cover = new Cover();
        FadeInAnimation(() => cover.closed = true);
        StartCoroutine(LoadSceneRoutine(scene, isFadeOut, null, OnComplete, cover));
    }

    /// <summary>Changes scene reporting the load progress (0..0.9); the cover closes only once the scene is loaded.</summary>
    public void ChangeScene(Scene scene, bool isFadeOut, Action<float> OnLoading, Action OnComplete)
    {
        StartSceneChange(scene);
        StartCoroutine(LoadSceneRoutine(scene, isFadeOut, OnLoading ?? (_ => { }), OnComplete, null));
    }

    /// <summary>Notes the scene being left; changes into Home and Game also stamp the start of their measured load.</summary>
    public void BeginChangeScene(Scene nextScene)
    {
        previousScene = currentScene;
        if (nextScene is Scene.Home or Scene.Game) Services.MarkLoadStart(nextScene, GetCurrentDateTime());
    }

    private void StartSceneChange(Scene scene)
    {
        BeginChangeScene(scene);
        Tween.KillAll(false);
        currentScene = scene;
    }

    /// <summary>Whether the fade-in of one scene change has ended.</summary>
    private sealed class Cover { public bool closed; }

    /// <summary>
    /// Loads <paramref name="scene"/> with its activation held; with <paramref name="onLoading"/> the progress is
    /// reported and the fade-in starts once loading is done; the scene activates only when the cover is closed.
    /// </summary>
    private IEnumerator LoadSceneRoutine(Scene scene, bool isFadeOut, Action<float> onLoading, Action onComplete, Cover cover)
    {
        SceneLoadOperation load = World.Current.Scenes.LoadSceneAsync(scene.ToString());
        if (load is null) yield break;
        load.allowSceneActivation = false;
        while (true)
        {
            onLoading?.Invoke(load.progress);
            if (load.progress >= LoadedAndHeld) break;
            yield return null;
        }
        if (cover is null)
        {
            cover = new Cover();
            FadeInAnimation(() => cover.closed = true);
        }
        yield return new WaitUntil(() => cover.closed);
        load.allowSceneActivation = true;
        yield return load;
        onComplete?.Invoke();
        if (!isFadeOut) yield break;
        // The new scene's first frame (its starts, its pictures' first upload) is long: the cover stays closed over
        // it and the next, so the fade-out is timed by ordinary frames instead of jumping by that long one.
        for (int i = 0; i < CoverHeldFrames; i++) yield return null;
        FadeOutAnimation(null);
    }

    /// <summary>Shows the cover and closes it; <paramref name="OnComplete"/> runs when the fade-in clip has ended
    /// (at once when there is no cover).</summary>
    public void FadeInAnimation(Action OnComplete)
    {
        if (!transition)
        {
            OnComplete?.Invoke();
            return;
        }
        transitionObj.SetActive(true);
        transition.ChangeAnimation(TransitionType.FadeIn, OnComplete);
    }

    /// <summary>Opens the cover; when the fade-out clip has ended the cover is hidden, then <paramref name="OnComplete"/> runs.</summary>
    public void FadeOutAnimation(Action OnComplete)
    {
        if (!transition)
        {
            OnComplete?.Invoke();
            return;
        }
        transition.ChangeAnimation(TransitionType.FadeOut, () =>
        {
            transitionObj.SetActive(false);
            OnComplete?.Invoke();
        });
    }
}

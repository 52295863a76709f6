using System.Collections;
using Engine;

namespace Tamber.Utilities;

/// <summary>Delayed calls and background scene loads run as tasks on a component, so they end with it.</summary>
public static class ScheduleUtils
{
    /// <summary>Calls <paramref name="task"/> after <paramref name="delay"/> seconds of game time, on a task of
    /// <paramref name="mb"/>. When <paramref name="mb"/> is gone or its object is not active nothing is started
    /// (the call is dropped) and the answer is null; the wait is abandoned if the object is hidden or destroyed.</summary>
    public static Coroutine DelayTask(Behaviour mb, float delay, Action task)
    {
        if (!CanRunOn(mb)) return null;
        return mb.StartCoroutine(DelayRoutine(delay, task));
    }

    /// <summary>The waiting task itself: waits <paramref name="delayTime"/> seconds of game time, then calls <paramref name="task"/>.</summary>
    public static IEnumerator DelayRoutine(float delayTime, Action task)
    {
        yield return new WaitForSeconds(delayTime);
        task?.Invoke();
    }

    /// <summary>Loads <paramref name="scene"/> in the background on a task of <paramref name="mb"/>, calling
    /// <paramref name="onLoading"/> with the progress every frame until done, then <paramref name="onComplete"/>.
    /// Same guard as <see cref="DelayTask"/>.</summary>
    public static Coroutine LoadSceneAsync(Behaviour mb, string scene, Action<float> onLoading, Action onComplete)
    {
        if (!CanRunOn(mb)) return null;
        return mb.StartCoroutine(LoadSceneRoutine(scene, onLoading, onComplete));
    }

    /// <summary>The loading task of <see cref="LoadSceneAsync"/>. An unknown scene is logged by the scene manager and
    /// ends the task without calling <paramref name="onComplete"/>.</summary>
    public static IEnumerator LoadSceneRoutine(string scene, Action<float> onLoading, Action onComplete)
    {
        SceneLoadOperation op = World.Current.Scenes.LoadSceneAsync(scene);
        if (op is null) yield break;
        while (!op.isDone)
        {
            onLoading?.Invoke(op.progress);
            yield return null;
        }
        onComplete?.Invoke();
    }

    private static bool CanRunOn(Behaviour mb) => EngineObject.Exists(mb) && mb.gameObject.activeInHierarchy;
}

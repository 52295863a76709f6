using Engine;

/// <summary>Continuations that run on the main thread of the current world, at the start of a frame.</summary>
public static class MainThreadTasks
{
    /// <summary>Runs <paramref name="continuation"/> on the main thread once <paramref name="task"/> has ended; the answer
    /// ends after the continuation (faulted when it throws).</summary>
    public static Task ContinueWithOnMainThread<T>(this T task, Action<T> continuation) where T : Task
    {
        World world = World.Current;
        var done = new TaskCompletionSource();
        task.ContinueWith(_ => world.Post(() =>
        {
            try
            {
                continuation(task);
                done.SetResult();
            }
            catch (Exception e) { done.SetException(e); }
        }), TaskScheduler.Default);
        return done.Task;
    }
}

namespace Engine.Hosting;

/// <summary>
/// A test written as queued steps run frame by frame: "do this", "assert that",
/// "wait until that (give up after 10 s of game time)". <see cref="Run"/> throws
/// <see cref="ScenarioFailedException"/> naming the step that failed.
/// </summary>
public sealed class Scenario
{
    private readonly HeadlessHost host;
    private readonly List<(string name, Func<bool> step, float maxSeconds, bool isWait)> steps = new();

    /// <summary>A scenario run on <paramref name="host"/>; add steps, then <see cref="Run"/>.</summary>
    public Scenario(HeadlessHost host) { this.host = host; }

    /// <summary>Queues an action, named in a failure message.</summary>
    public Scenario Do(string name, Action action)
    {
        steps.Add((name, () => { action(); return true; }, 0, false));
        return this;
    }

    /// <summary>Queues an action without a name.</summary>
    public Scenario Do(Action action) => Do("do", action);

    /// <summary>Queues a check that must hold when its turn comes.</summary>
    public Scenario Assert(string name, Func<bool> condition)
    {
        steps.Add((name, condition, 0, false));
        return this;
    }

    /// <summary>Queues a wait, frame by frame, until <paramref name="condition"/> holds; it fails after <paramref name="maxSeconds"/> of game time.</summary>
    public Scenario WaitUntil(string name, Func<bool> condition, float maxSeconds = 10f)
    {
        steps.Add((name, condition, maxSeconds, true));
        return this;
    }

    /// <summary>Queues running frames for <paramref name="seconds"/> (one frame at least).</summary>
    public Scenario WaitSeconds(float seconds)
    {
        steps.Add(($"wait {seconds}s", () => { host.Advance(seconds); return true; }, 0, false));
        return this;
    }

    /// <summary>Queues running <paramref name="frames"/> frames.</summary>
    public Scenario WaitFrames(int frames)
    {
        steps.Add(($"wait {frames} frames", () => { host.Step(frames); return true; }, 0, false));
        return this;
    }

    /// <summary>Runs the steps in order; throws <see cref="ScenarioFailedException"/> at the first that fails.</summary>
    public void Run()
    {
        int index = 0;
        foreach (var (name, step, maxSeconds, isWait) in steps)
        {
            index++;
            if (isWait)
            {
                if (!host.RunUntil(step, maxSeconds))
                    throw new ScenarioFailedException($"Step {index} '{name}' did not happen within {maxSeconds} s of game time.");
            }
            else if (!step())
                throw new ScenarioFailedException($"Step {index} '{name}' failed.");
        }
    }
}

/// <summary>A scenario step failed; the message names it and its place in the queue.</summary>
public sealed class ScenarioFailedException : Exception
{
    /// <summary>A failure described by <paramref name="message"/>.</summary>
    public ScenarioFailedException(string message) : base(message) { }
}

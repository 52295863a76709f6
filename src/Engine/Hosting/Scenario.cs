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

    public Scenario(HeadlessHost host) { this.host = host; }

    public Scenario Do(string name, Action action)
    {
        steps.Add((name, () => { action(); return true; }, 0, false));
        return this;
    }

    public Scenario Do(Action action) => Do("do", action);

    public Scenario Assert(string name, Func<bool> condition)
    {
        steps.Add((name, condition, 0, false));
        return this;
    }

    public Scenario WaitUntil(string name, Func<bool> condition, float maxSeconds = 10f)
    {
        steps.Add((name, condition, maxSeconds, true));
        return this;
    }

    public Scenario WaitSeconds(float seconds)
    {
        steps.Add(($"wait {seconds}s", () => { host.Advance(seconds); return true; }, 0, false));
        return this;
    }

    public Scenario WaitFrames(int frames)
    {
        steps.Add(($"wait {frames} frames", () => { host.Step(frames); return true; }, 0, false));
        return this;
    }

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

public sealed class ScenarioFailedException : Exception
{
    public ScenarioFailedException(string message) : base(message) { }
}

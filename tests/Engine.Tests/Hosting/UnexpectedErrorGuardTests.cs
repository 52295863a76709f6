/*
 * Checks the headless host's guard that makes a test fail on disposal when an error was logged
 * that it did not expect. Each case logs something through Debug, then disposes the host and looks
 * for the exception.
 */
using Engine;
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public class UnexpectedErrorGuardTests
{
    [Theory]
    [InlineData("none", false)]
    [InlineData("announced", false)]
    [InlineData("looked for", false)]
    [InlineData("a warning only", false)]
    [InlineData("an exception", true)]
    [InlineData("unannounced", true)]
    public void Disposing_fails_only_on_an_error_the_test_did_not_expect(string how, bool fails)
    {
        var host = new HeadlessHost { FailOnUnexpectedErrors = true };
        // A level above Error keeps the deliberate errors off the console.
        host.World.Log.ConsoleLevel = LogLevel.Error + 1;
        switch (how)
        {
            case "announced": host.ExpectError("disk full"); Debug.LogError("Save failed: disk full"); break;
            // Finding the error in the log counts as expecting it, with no announcement needed.
            case "looked for": Debug.LogError("Save failed: disk full"); Assert.True(host.World.Log.Contains("disk full", LogLevel.Error)); break;
            case "a warning only": Debug.LogWarning("slow answer"); break;
            case "an exception": Debug.LogException(new InvalidOperationException("boom")); break;
            // An announcement covers only errors containing its text, so this one still fails.
            case "unannounced": host.ExpectError("something else"); Debug.LogError("Save failed: disk full"); break;
        }

        Exception thrown = Record.Exception(host.Dispose);

        Assert.Equal(fails, thrown is not null);
        if (fails) Assert.Contains("unexpected error", thrown!.Message);
    }
}

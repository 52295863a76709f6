/*
 * Checks the script language that drives the window tests: InputScript.Parse refuses bad lines,
 * and Run feeds the steps of one frame into the input state. The second test plays a script frame
 * by frame on a headless host and compares what the game side would see.
 */
using Desktop.Input;
using Engine;
using Engine.Hosting;

namespace Smoke;

public class InputScriptTests
{
    [Theory]
    [InlineData("tap 1 2", "line 1")]
    [InlineData("at 0 tap 1 2", "frame of at least 1")]
    [InlineData("\n\nat 5 tap 1", "line 3")]
    [InlineData("at 5 key Escapee", "key name")]
    [InlineData("at 5 jump 1 2", "unknown action 'jump'")]
    [InlineData("at 5 screenshot", "one file name")]
    public void Mistakes_are_refused_with_their_line(string text, string expected)
    {
        var e = Assert.Throws<ArgumentException>(() => InputScript.Parse(text, "s.txt"));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Steps_run_at_their_frame_in_written_order_with_y_from_the_top()
    {
        var script = InputScript.Parse("""
            # a drag, a tap and a key, out of order
            at 3 up 30 100
            at 1 down 10 100   # start
            at 2 move 20 100
            at 5 key Space
            """);
        Assert.Equal(5, script.LastFrame);
        using var host = new HeadlessHost(screenWidth: 200, screenHeight: 400);
        InputState input = InputState.Current;
        var seen = new List<string>();
        for (int frame = 1; frame <= 6; frame++)
        {
            // Run comes before Step, and the touches are read after it. Script y counts down from
            // the top, so 100 in a 400 high window arrives as 300.
            script.Run(frame, input, 400);
            host.Step();
            foreach (var t in input.Touches) seen.Add($"{frame}:{t.phase}@{t.position.x},{t.position.y}");
            if (input.GetKeyDown(KeyCode.Space)) seen.Add($"{frame}:space");
        }
        Assert.Equal(new[] { "1:Began@10,300", "2:Moved@20,300", "3:Ended@30,300", "5:space" }, seen);
    }
}

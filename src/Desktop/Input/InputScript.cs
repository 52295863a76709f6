using System.Globalization;
using Engine;

namespace Desktop.Input;

/// <summary>
/// Scripted input for windowed runs: what to do at which frame. One step a line; '#' starts a comment:
/// <code>
/// at 60 tap 270 850        # press and release at a window pixel (x from the left, y from the top)
/// at 70 down 100 500       # press, then move and release later
/// at 75 move 300 500
/// at 80 up 300 500
/// at 90 key Escape         # press and release a key (a KeyCode name)
/// at 120 screenshot a.png  # save the frame drawn after this step (relative to the working folder)
/// </code>
/// Steps run at the start of their frame, before the world steps, in the order written; each is logged
/// ("Script: frame 60 tap 270 850"), so a watcher of the log knows when it happened.
/// </summary>
internal sealed class InputScript
{
    private readonly record struct Step(int frame, string verb, float x, float y, KeyCode key, string path, int line);

    private readonly List<Step> steps;
    private int next;

    private InputScript(List<Step> steps) { this.steps = steps; }

    /// <summary>Reads a script file; throws <see cref="ArgumentException"/> when it cannot be read or has a mistake.</summary>
    public static InputScript Load(string path)
    {
        try { return Parse(File.ReadAllText(path), path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { throw new ArgumentException($"--script {path}: {e.Message}"); }
    }

    /// <summary>Reads a script; throws <see cref="ArgumentException"/> naming the line of a mistake.</summary>
    public static InputScript Parse(string text, string name = "script")
    {
        var steps = new List<Step>();
        string[] lines = text.Split('\n');
        for (int n = 0; n < lines.Length; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] w = line.Split((char[])[' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (w.Length == 0) continue;
            string Where() => $"{name} line {n + 1}";
            if (w.Length < 3 || w[0] != "at" || !int.TryParse(w[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int frame) || frame < 1)
                throw new ArgumentException($"{Where()}: expected 'at FRAME ACTION ...' with a frame of at least 1.");
            string verb = w[2];
            switch (verb)
            {
                case "tap" or "down" or "move" or "up":
                    if (w.Length != 5 || !float.TryParse(w[3], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
                        || !float.TryParse(w[4], NumberStyles.Float, CultureInfo.InvariantCulture, out float y))
                        throw new ArgumentException($"{Where()}: '{verb}' needs a window point: X Y.");
                    steps.Add(new Step(frame, verb, x, y, KeyCode.None, null, n + 1));
                    break;
                case "key":
                    if (w.Length != 4 || !Enum.TryParse(w[3], ignoreCase: false, out KeyCode key) || key == KeyCode.None)
                        throw new ArgumentException($"{Where()}: 'key' needs a key name such as Escape or Space.");
                    steps.Add(new Step(frame, verb, 0, 0, key, null, n + 1));
                    break;
                case "screenshot":
                    if (w.Length != 4) throw new ArgumentException($"{Where()}: 'screenshot' needs one file name without spaces.");
                    steps.Add(new Step(frame, verb, 0, 0, KeyCode.None, Path.GetFullPath(w[3]), n + 1));
                    break;
                default:
                    throw new ArgumentException($"{Where()}: unknown action '{verb}' (tap, down, move, up, key, screenshot).");
            }
        }
        // Steps of one frame keep their written order.
        return new InputScript(steps.Select((s, i) => (s, i)).OrderBy(p => p.s.frame).ThenBy(p => p.i).Select(p => p.s).ToList());
    }

    /// <summary>The last frame with a step.</summary>
    public int LastFrame => steps.Count == 0 ? 0 : steps[^1].frame;

    /// <summary>Runs the steps of <paramref name="frame"/> (and any missed before it) against the world's input.</summary>
    public void Run(int frame, InputState input, int screenHeight)
    {
        while (next < steps.Count && steps[next].frame <= frame)
        {
            Step s = steps[next++];
            Debug.Log(s.verb switch
            {
                "key" => $"Script: frame {frame} key {s.key}",
                "screenshot" => $"Script: frame {frame} screenshot",
                _ => FormattableString.Invariant($"Script: frame {frame} {s.verb} {s.x} {s.y}"),
            });
            var at = new Engine.Vector2(s.x, screenHeight - s.y);
            switch (s.verb)
            {
                case "tap": input.PointerDown(0, at); input.PointerUp(0, at); break;
                case "down": input.PointerDown(0, at); break;
                case "move": input.PointerMove(0, at); break;
                case "up": input.PointerUp(0, at); break;
                case "key": input.KeyDown(s.key); input.KeyUp(s.key); break;
                case "screenshot": ScreenCapture.CaptureScreenshot(s.path); break;
            }
        }
    }
}

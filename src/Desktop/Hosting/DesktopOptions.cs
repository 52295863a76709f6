/*
 * Turns the argument list into one object that the host reads for its window, timing, script and
 * output settings. Parse walks the list once with a shared index; the helpers Int, Seconds and
 * Size each fetch their text through Value, which moves that index onto the value so the loop
 * steps past it. Bad input ends in an ArgumentException that names the option. Nullable fields
 * left at null mean the option was not given, and the code that uses them picks the behaviour for
 * that case.
 */
using System.Globalization;

namespace Desktop.Hosting;

/// <summary>The desktop program's command line.</summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// Kept by hand: the default size, the 60 bench frames and the two frames after a script's last
    /// step repeat numbers held in DesktopHost and Parse, so a change there has to be made here
    /// too.
    /// </summary>
    public const string Usage =
        """
        Usage: WhiskerTiles [options]
          --data-dir DIR      folder for saves and logs (default: the user's data folder/WhiskerTiles)
          --seed N            seed of the random source
          --scene NAME        the registered scene to load first
          --level N           a level for the game to open (read by the game's start-up)
          --frames N          quit after N frames; each frame then advances exactly 1/60 s (so too
                              with --script, which otherwise ends two frames after its last step)
          --screenshot FILE   save the last frame as PNG before quitting
          --script FILE       scripted taps, keys and screenshots by frame (see Input/InputScript.cs);
                              the window's own mouse and keys are then ignored
          --seconds S         run in real time for S seconds, then print frames a second and CPU use in cores
                              (over the second half of the run), memory and the time to the first frame
          --size WxH          the window's size in pixels (default: its size and place of the last run, full
                              screen if it was, else 540x960)
          --bench-draw        draw a scene of 300 sprites and 40 labels for 60 frames and print the draw calls
          --autoplay          (read by the game) the level plays itself, then the game quits
          --help              this text
        Keys: F11 full screen and back, F12 screenshot into the data folder; in play arrows and Enter/Space pick
        tiles, R/U/S/E boosters, Esc pause or close, Tab/Enter buttons.
        Other arguments are passed on to the game.
        """;

    public string dataDir;
    public int? seed;
    public string scene;
    public int? level;
    /// <summary>
    /// Null lets the run go on without a frame limit. Any value also takes DesktopHost off the
    /// clock, onto fixed steps, and stops it pausing when focus is lost.
    /// </summary>
    public int? frames;
    public double? seconds;
    /// <summary>
    /// The host saves this on the last frame, which it can only tell when a frame count or a script
    /// sets the end.
    /// </summary>
    public string screenshot;
    public string script;
    public int width = DesktopHost.DefaultWidth, height = DesktopHost.DefaultHeight;
    /// <summary>True when --size was given: the window opens at that size, not at the one it had last time.</summary>
    public bool sizeGiven;
    public bool benchDraw;
    public bool help;
    /// <summary>
    /// Holds the full list, recognised options included, so a reader of it has to pick out its own.
    /// </summary>
    public string[] args = [];

    /// <summary>Reads the arguments; throws <see cref="ArgumentException"/> naming a missing or bad value.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions { args = args.ToArray() };
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // There is no default case: an unknown argument is passed over without an error and
            // stays readable in args. When an option is repeated, the last one wins.
            switch (a)
            {
                case "--data-dir": o.dataDir = Value(args, ref i); break;
                case "--seed": o.seed = Int(args, ref i, int.MinValue); break;
                case "--scene": o.scene = Value(args, ref i); break;
                case "--level": o.level = Int(args, ref i, int.MinValue); break;
                case "--frames": o.frames = Int(args, ref i, 1); break;
                case "--seconds": o.seconds = Seconds(args, ref i); break;
                case "--screenshot": o.screenshot = Value(args, ref i); break;
                case "--script": o.script = Value(args, ref i); break;
                case "--size": (o.width, o.height) = Size(args, ref i); o.sizeGiven = true; break;
                case "--bench-draw": o.benchDraw = true; break;
                case "--help" or "-h": o.help = true; break;
            }
        }
        // Done after the loop so that the order of arguments does not matter: --frames 10 before
        // or after --bench-draw keeps 10, and only a missing count becomes 60. The host needs a
        // limit to know the last frame, where it prints the figures.
        if (o.benchDraw) o.frames ??= 60;
        return o;
    }

    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        // A following option is not taken as a value, so "--scene --seed 5" fails naming --scene.
        // Only a double dash counts, which lets "--seed -5" through.
        if (i + 1 >= args.Count || string.IsNullOrWhiteSpace(args[i + 1]) || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new ArgumentException($"{name} needs a value.");
        return args[++i];
    }

    /// <summary>
    /// Passing int.MinValue as min means no lower bound, and the message then leaves the bound out.
    /// With min 1, "--frames 0" parses but is refused.
    /// </summary>
    private static int Int(IReadOnlyList<string> args, ref int i, int min)
    {
        string name = args[i];
        string v = Value(args, ref i);
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < min)
            throw new ArgumentException($"{name} needs a whole number{(min > int.MinValue ? $" of at least {min}" : "")}, not '{v}'.");
        return n;
    }

    private static double Seconds(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        string v = Value(args, ref i);
        // Written as !(s > 0) so that NaN, for which every comparison is false, is refused along
        // with zero and negatives; the upper limit refuses infinity. The invariant culture reads
        // "1.5" alike on all systems.
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !(s > 0) || s > 3600)
            throw new ArgumentException($"{name} needs a number of seconds above 0 (at most 3600), not '{v}'.");
        return s;
    }

    private static (int, int) Size(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        string v = Value(args, ref i);
        // "1080x1920" gives two parts and (1080, 1920). "540x" leaves an empty second part that
        // does not parse, and "1x2x3" gives three parts; both reach the exception below.
        string[] parts = v.Split('x', 'X');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int h) && w >= 64 && h >= 64)
            return (w, h);
        throw new ArgumentException($"{name} needs a size such as 1080x1920 (at least 64 each), not '{v}'.");
    }

    /// <summary>The data folder: the one given, else the user's local application data folder.</summary>
    public string DataFolder =>
        Path.GetFullPath(dataDir ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "WhiskerTiles"));
}

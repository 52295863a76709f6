using Engine;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// Why a scene that nobody touches is drawn again: the scene in the headless host at the desktop window's size,
/// its draw list compared with the last drawn one each frame as the desktop host compares them, and for each
/// frame that would be drawn, which items changed (named by picture, or by a text's first characters).
/// Run with `dotnet run --project tools/Bench -- why home`.
/// </summary>
internal static class RedrawCauses
{
    private const int Frames = 600, Shown = 40;

    public static void Report(IReadOnlyList<SceneEntry> entries)
    {
        foreach (SceneEntry entry in entries)
        {
            Console.WriteLine($"scene {entry.Label}, why it is drawn again while nobody touches it:");
            using var host = new HeadlessHost(seed: 1, screenWidth: 540, screenHeight: 960);
            if (!SceneBench.Open(host, entry)) continue;
            Report(host);
        }
    }

    private static void Report(HeadlessHost host)
    {
        var list = new DrawList();
        var collector = new FrameCollector();
        var causes = new Dictionary<string, int>();
        ulong[] shown = [];
        var shownNames = new List<string>();
        ulong shownPrint = 0;
        int redrawn = 0, countChanged = 0;
        for (int frame = 0; frame < Frames; frame++)
        {
            host.Step();
            collector.Collect(list);
            ulong print = DrawListFingerprint.Of(list, 540, 960);
            if (print == shownPrint) continue;
            shownPrint = print;
            if (frame == 0) { (shown, shownNames) = Digest(list); continue; }
            redrawn++;
            var (now, names) = Digest(list);
            var changed = new HashSet<string>();
            if (now.Length != shown.Length)
            {
                countChanged++;
                // Items added or taken away: name the ones of each list the other does not hold.
                var before = new HashSet<ulong>(shown);
                var after = new HashSet<ulong>(now);
                for (int i = 0; i < now.Length; i++) if (!before.Contains(now[i])) changed.Add(names[i]);
                for (int i = 0; i < shown.Length; i++) if (!after.Contains(shown[i])) changed.Add(shownNames[i]);
            }
            else
                for (int i = 0; i < now.Length; i++)
                    if (now[i] != shown[i]) changed.Add(names[i]);
            if (changed.Count == 0) changed.Add("(clips or the clear colour)");
            foreach (string name in changed) causes[name] = causes.GetValueOrDefault(name) + 1;
            (shown, shownNames) = (now, names);
        }
        Console.WriteLine($"  drawn again in {redrawn} of {Frames - 1} frames ({countChanged} with items added or removed), {list.Count} items");
        foreach (var (name, frames) in causes.OrderByDescending(c => c.Value).Take(Shown))
            Console.WriteLine($"    {frames,4} frames: {name}");
        if (causes.Count > Shown) Console.WriteLine($"    ... and {causes.Count - Shown} more");
    }

    private static (ulong[] prints, List<string> names) Digest(DrawList list)
    {
        var prints = new ulong[list.Count];
        var names = new List<string>(list.Count);
        for (int i = 0; i < list.Count; i++)
        {
            DrawItem item = list.Items[i];
            prints[i] = DrawListFingerprint.OfItem(item);
            names.Add(item.text is { } t ? $"text \"{Start(t)}\"" : item.texture?.name ?? "?");
        }
        return (prints, names);
    }

    private static string Start(TextDraw text)
    {
        string s = string.Concat(text.runs.Select(r => r.text));
        return s.Length > 24 ? s[..24] + "..." : s;
    }
}

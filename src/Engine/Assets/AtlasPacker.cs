namespace Engine;

/// <summary>
/// Places rectangles on one page with a skyline: each rectangle goes where its top edge ends lowest
/// (leftmost on a tie), resting on what is already placed. A gap of <see cref="Padding"/> pixels is kept
/// around every rectangle so a host can repeat edge pixels into it against bleeding.
/// </summary>
public sealed class AtlasPacker
{
    private readonly List<(int x, int y, int width)> skyline = new();

    /// <summary>Makes an empty page of the given size in pixels; throws for a non-positive size.</summary>
    public AtlasPacker(int width, int height, int padding = 0)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A page needs a positive size.");
        Width = width;
        Height = height;
        Padding = Math.Max(0, padding);
        skyline.Add((0, 0, width));
    }

    /// <summary>Page width in pixels.</summary>
    public int Width { get; }
    /// <summary>Page height in pixels.</summary>
    public int Height { get; }
    /// <summary>Pixels kept free around every rectangle.</summary>
    public int Padding { get; }

    /// <summary>Pixels covered by placed rectangles and their padding.</summary>
    public long UsedArea { get; private set; }

    /// <summary>True when a rectangle of that size could ever fit on an empty page.</summary>
    public bool CanEverFit(int width, int height) => width + 2 * Padding <= Width && height + 2 * Padding <= Height;

    /// <summary>Finds room for a rectangle; <paramref name="x"/>, <paramref name="y"/> is its corner inside the padding.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        x = y = 0;
        if (width <= 0 || height <= 0) return false;
        int w = width + 2 * Padding, h = height + 2 * Padding;
        int bestIndex = -1, bestX = 0, bestY = int.MaxValue;
        for (int i = 0; i < skyline.Count; i++)
        {
            int top = RestingHeight(i, w);
            if (top < 0 || top + h > Height) continue;
            if (top < bestY || (top == bestY && skyline[i].x < bestX)) { bestIndex = i; bestX = skyline[i].x; bestY = top; }
        }
        if (bestIndex < 0) return false;
        Raise(bestIndex, bestX, bestY + h, w);
        UsedArea += (long)w * h;
        x = bestX + Padding;
        y = bestY + Padding;
        return true;
    }

    /// <summary>The height a rectangle of width <paramref name="w"/> rests at when its left edge is at segment
    /// <paramref name="index"/>; -1 when it runs off the page.</summary>
    private int RestingHeight(int index, int w)
    {
        int left = skyline[index].x;
        if (left + w > Width) return -1;
        int top = 0, remaining = w;
        for (int i = index; remaining > 0; i++)
        {
            if (i >= skyline.Count) return -1;
            top = Math.Max(top, skyline[i].y);
            remaining -= skyline[i].width;
        }
        return top;
    }

    private void Raise(int index, int x, int newHeight, int w)
    {
        skyline.Insert(index, (x, newHeight, w));
        int end = x + w;
        // Cut the segments the new one covers.
        for (int i = index + 1; i < skyline.Count; )
        {
            var s = skyline[i];
            if (s.x >= end) break;
            int cut = end - s.x;
            if (cut >= s.width) { skyline.RemoveAt(i); continue; }
            skyline[i] = (end, s.y, s.width - cut);
            break;
        }
        // Join neighbours of equal height.
        for (int i = 0; i + 1 < skyline.Count; )
        {
            if (skyline[i].y == skyline[i + 1].y) { skyline[i] = (skyline[i].x, skyline[i].y, skyline[i].width + skyline[i + 1].width); skyline.RemoveAt(i + 1); }
            else i++;
        }
    }
}

using Engine;

/// <summary>
/// Where a room's decor buttons go, in room pixels (x from the left, y down from the room's top). A group's select
/// button sits as near its look's centre as it can without lying under a widget the home page shows over the room
/// or under another group's select button; its buy button (shown while the home's widgets are put away and the
/// decor popup is open) sits as near again, clear of what that popup keeps on screen.
/// </summary>
public static class DecorButtonLayout
{
    /// <summary>A group's select and buy button centres.</summary>
    public readonly record struct Spot(Vector2 select, Vector2 buy);

    /// <summary>Space kept between a button and anything it must not touch.</summary>
    public const float Margin = 12f;
    private const float Step = 10f;

    /// <summary>The select button with its ring, about its centre.</summary>
    public static Rect SelectFootprint
    {
        get
        {
            Vector2 half = DecorRoomBuilder.SelectButtonSize / 2f + new Vector2(DecorRoomBuilder.SelectRingWidth, DecorRoomBuilder.SelectRingWidth);
            return Rect.MinMaxRect(-half.x, -half.y, half.x, half.y);
        }
    }

    /// <summary>The buy button with the group's name over it and the missing-coins hint under it, about its centre.</summary>
    public static Rect BuyFootprint
    {
        get
        {
            Vector2 half = DecorRoomBuilder.BuyButtonSize / 2f;
            float above = half.y + DecorRoomBuilder.NameRise + DecorRoomBuilder.NameSize.y / 2f;
            float below = half.y + DecorRoomBuilder.HintDrop + DecorRoomBuilder.HintSize.y / 2f;
            float x = MathF.Max(half.x, DecorRoomBuilder.HintSize.x / 2f);
            return Rect.MinMaxRect(-x, -above, x, below);
        }
    }

    /// <summary>The spots of every group, in order: select buttons keep clear of <paramref name="homeCovers"/> and of
    /// the select buttons placed before them, buy buttons of <paramref name="editCovers"/>; all stay inside the room.</summary>
    public static Spot[] Place(IReadOnlyList<Vector2> centres, IReadOnlyList<Rect> homeCovers, IReadOnlyList<Rect> editCovers, Vector2 room)
    {
        var spots = new Spot[centres.Count];
        var taken = new List<Rect>(homeCovers);
        for (int i = 0; i < centres.Count; i++)
        {
            Vector2 select = Nearest(centres[i], SelectFootprint, taken, room);
            taken.Add(Around(select, SelectFootprint));
            spots[i] = new Spot(select, Nearest(centres[i], BuyFootprint, editCovers, room));
        }
        return spots;
    }

    /// <summary>The free place nearest <paramref name="wanted"/> for a footprint, searched ring by ring (straight down
    /// first on each ring); the nearest place inside the room when nothing is free.</summary>
    public static Vector2 Nearest(Vector2 wanted, Rect footprint, IReadOnlyList<Rect> covers, Vector2 room)
    {
        Vector2 inside = Inside(wanted, footprint, room);
        float reach = MathF.Max(room.x, room.y);
        for (float r = 0f; r <= reach; r += Step)
        {
            int count = r == 0f ? 1 : Math.Max(8, (int)MathF.Ceiling(2f * MathF.PI * r / Step));
            for (int k = 0; k < count; k++)
            {
                // 0, +1, -1, +2, -2 … steps around from straight down.
                int turn = (k + 1) / 2 * (k % 2 == 0 ? -1 : 1);
                float angle = MathF.PI / 2f + turn * 2f * MathF.PI / count;
                Vector2 at = inside + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
                if (Fits(at, footprint, room) && IsFree(Around(at, footprint), covers)) return at;
            }
        }
        return inside;
    }

    private static Rect Around(Vector2 at, Rect footprint) =>
        Rect.MinMaxRect(at.x + footprint.xMin, at.y + footprint.yMin, at.x + footprint.xMax, at.y + footprint.yMax);

    private static bool IsFree(Rect area, IReadOnlyList<Rect> covers)
    {
        Rect padded = Rect.MinMaxRect(area.xMin - Margin, area.yMin - Margin, area.xMax + Margin, area.yMax + Margin);
        foreach (Rect c in covers)
            if (padded.Overlaps(c)) return false;
        return true;
    }

    private static bool Fits(Vector2 at, Rect footprint, Vector2 room) =>
        at.x + footprint.xMin >= Margin && at.x + footprint.xMax <= room.x - Margin
        && at.y + footprint.yMin >= Margin && at.y + footprint.yMax <= room.y - Margin;

    private static Vector2 Inside(Vector2 at, Rect footprint, Vector2 room) => new(
        Math.Clamp(at.x, Margin - footprint.xMin, room.x - Margin - footprint.xMax),
        Math.Clamp(at.y, Margin - footprint.yMin, room.y - Margin - footprint.yMax));
}

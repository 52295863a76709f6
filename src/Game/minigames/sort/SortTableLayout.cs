using Engine;

/// <summary>
/// Where the holders and collectors lie on the table: holders in rows of four along x, collectors along the far edge.
/// The holders a level uses are centred in their row, so a row of three sits in the middle rather than to the left.
/// </summary>
public static class SortTableLayout
{
    public const int Columns = 4;
    public const float HolderSpacing = 1.4f;
    public static readonly float[] RowZ = [0.35f, -1.65f];
    public static readonly float[] CollectorX = [-1.6f, 0f, 1.6f];
    public const float CollectorZ = 2.6f;

    public static int HolderCount => Columns * RowZ.Length;

    /// <summary>The x of place <paramref name="place"/> among <paramref name="count"/> holders centred in a row.</summary>
    public static float RowX(int place, int count) => (place - (count - 1) / 2f) * HolderSpacing;

    /// <summary>Holder i's spot when every place of its row is used.</summary>
    public static Vector3 HolderSpot(int i) => new(RowX(i % Columns, Columns), 0f, RowZ[i / Columns]);

    /// <summary>Moves each row's active holders next to each other, centred; inactive ones keep their spot.</summary>
    public static void CentreRows(IReadOnlyList<CardHolder> holders)
    {
        for (int row = 0; row * Columns < holders.Count; row++)
        {
            int first = row * Columns, last = Math.Min(first + Columns, holders.Count);
            int count = 0;
            for (int i = first; i < last; i++) if (holders[i].IsActive) count++;
            int place = 0;
            for (int i = first; i < last; i++)
            {
                Vector3 at = HolderSpot(i);
                if (holders[i].IsActive) at.x = RowX(place++, count);
                holders[i].TF.position = at;
            }
        }
    }
}

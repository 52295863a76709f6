using System.Globalization;
using Engine;

/// <summary>The art's tab-separated tables: one row a line, cells split by tabs.</summary>
public static class TabTable
{
    /// <summary>The cells of every line of the table at <paramref name="assetPath"/>; no rows when it is missing.</summary>
    public static IEnumerable<string[]> Rows(string assetPath)
    {
        if (!Assets.Exists(assetPath)) yield break;
        foreach (string line in Assets.LoadText(assetPath).Split('\n'))
            yield return line.TrimEnd('\r').Split('\t');
    }

    /// <summary>Reads a cell as a number written with a dot, whatever the machine's culture.</summary>
    public static bool TryNumber(string cell, out float value) =>
        float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out value);
}

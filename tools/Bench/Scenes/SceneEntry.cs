namespace Bench;

/// <summary>
/// One real scene to measure: its label, the scene to open, the saved record it opens with (JSON members of the
/// player record, or null for a first start) and, for the desktop run, the extra command-line arguments.
/// </summary>
internal sealed record SceneEntry(string Label, string Scene, string Record, string[] DesktopArgs)
{
    /// <summary>The level index a level entry opens, when it opens one.</summary>
    public int? LevelIndex { get; init; }
}

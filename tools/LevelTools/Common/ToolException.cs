namespace LevelTools;

/// <summary>A failure the tool reports as one line and a non-zero exit code.</summary>
public sealed class ToolException(string message) : Exception(message);

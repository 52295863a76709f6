/// <summary>
/// Which build runs: a release build sends analytics and attribution events; a development build makes the same
/// calls and sends nothing. Setting "analytics.build" (or WHISKER_BUILD): "release" (the default) or "development".
/// </summary>
public static class BuildKind
{
    public static readonly ServiceSetting Setting = new("analytics.build", "WHISKER_BUILD", "release");

    public static bool IsRelease => !string.Equals(Setting.Read(), "development", StringComparison.OrdinalIgnoreCase);
}

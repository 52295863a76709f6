namespace Engine;

/// <summary>An address as it may be written to a log: without its query, fragment or user part, which may carry a
/// token or a password.</summary>
public static class LoggedAddress
{
    /// <summary><paramref name="address"/> with everything from '?' or '#' on, and any "user:password@", left out.</summary>
    public static string Of(string address)
    {
        if (string.IsNullOrEmpty(address)) return address ?? "";
        int cut = address.IndexOfAny(new[] { '?', '#' });
        string shown = cut >= 0 ? address[..cut] : address;
        int scheme = shown.IndexOf("://", StringComparison.Ordinal);
        if (scheme < 0) return shown;
        int hostStart = scheme + 3;
        int hostEnd = shown.IndexOf('/', hostStart);
        if (hostEnd < 0) hostEnd = shown.Length;
        int at = shown.LastIndexOf('@', hostEnd - 1, hostEnd - hostStart);
        return at >= hostStart ? shown[..hostStart] + shown[(at + 1)..] : shown;
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Engine;

/// <summary>
/// Seals a JSON object's text with a SHA-256 of its bytes, written as its first property
/// (<c>{"checksum":"&lt;hex&gt;",...</c>), so silent damage to a stored file is recognised. Readers that do not know
/// the property skip it; text without it is answered as it is, unchecked.
/// </summary>
public static class ChecksummedText
{
    private const string Prefix = "{\"checksum\":\"";
    private const int HexLength = 64;

    /// <summary>The text of <paramref name="json"/> (an object, starting with '{') with its checksum first.</summary>
    public static string Seal(string json)
    {
        if (!json.StartsWith('{')) throw new ArgumentException("not a JSON object", nameof(json));
        string rest = json[1..];
        string separator = rest.TrimStart().StartsWith('}') ? "" : ",";
        return Prefix + Hash(json) + "\"" + separator + rest;
    }

    /// <summary>
    /// Opens sealed <paramref name="text"/>: answers true with the JSON it sealed when the checksum matches, or with the
    /// text itself when it carries no checksum (<paramref name="sealedText"/> false); false when it was damaged.
    /// </summary>
    public static bool TryOpen(string text, out string json, out bool sealedText)
    {
        json = text;
        sealedText = text.StartsWith(Prefix, StringComparison.Ordinal);
        if (!sealedText) return true;
        int end = Prefix.Length + HexLength;
        if (text.Length <= end || text[end] != '"') return false;
        string stored = text[Prefix.Length..end];
        string rest = text[(end + 1)..];
        if (rest.StartsWith(',')) rest = rest[1..];
        json = "{" + rest;
        return string.Equals(stored, Hash(json), StringComparison.Ordinal);
    }

    private static string Hash(string json) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(json)));
}

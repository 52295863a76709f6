using Engine;

/// <summary>One picture of a house advertisement, placed on the ad's stage (centre offset and size in canvas units).</summary>
public readonly record struct HouseAdPicture(string Path, Vector2 Offset, Vector2 Size, float Rotation = 0f);

/// <summary>
/// One house advertisement for a feature of the game: a headline, a line of text, a call to action, a backdrop and
/// the pictures on its stage (laid out for a stage of <see cref="StageSize"/>; the banner shows the first one as
/// its icon).
/// </summary>
public sealed record HouseAdCreative(string Id, string Title, string Body, string CallToAction, string Backdrop, Color Accent,
    Color AccentInk, HouseAdPicture[] Pictures)
{
    /// <summary>The scenes where the advertised feature is itself on screen: the ad is never shown there.</summary>
    public string[] Screens { get; init; } = [];

    /// <summary>Whether the advertised feature exists for this player and is of use now; a banner shows only such ads.</summary>
    public Func<bool> IsUseful { get; init; } = static () => true;

    /// <summary>Takes the player to the advertised feature from the home screen; null when there is no way there.</summary>
    public Action Follow { get; init; }

    /// <summary>Whether the ad would advertise the scene named <paramref name="sceneName"/> to a player already on it.</summary>
    public bool Advertises(string sceneName) => Array.IndexOf(Screens, sceneName) >= 0;

    /// <summary>The stage the pictures are laid out on; smaller views scale it down.</summary>
    public static readonly Vector2 StageSize = new(900f, 820f);
}

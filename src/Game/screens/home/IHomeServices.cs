using Engine;

/// <summary>What the home screen asks of the analytics and ad gateways.</summary>
public interface IHomeServices
{
    /// <summary>Whether the device counts as a tablet for the banner's size.</summary>
    bool IsTablet { get; }
    /// <summary>The home screen's load time, measured from the change out of the game scene.</summary>
    void LoadTimeHome(int levelIndex, DateTime now);
}

/// <summary>The home screen's services of the current world.</summary>
public static class HomeServices
{
    private sealed class Holder { public IHomeServices value; }
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The gateways the home screen talks to; tests may install their own.</summary>
    public static IHomeServices Current
    {
        get => holder.Value.value ??= new GatewayHomeServices();
        set => holder.Value.value = value;
    }
}

/// <summary>
/// The home screen's services through the analytics manager. The house-ad network has no device query, so a
/// screen at least 3 : 4 wide (a tablet's shape, wider than any phone) counts as a tablet.
/// </summary>
public sealed class GatewayHomeServices : IHomeServices
{
    public const float TabletAspect = 0.7f;

    public bool IsTablet => Screen.height > 0 && Screen.width / (float)Screen.height >= TabletAspect;

    public void LoadTimeHome(int levelIndex, DateTime now) => FirebaseManager.Instance?.LoadTime_Home(levelIndex, now);
}

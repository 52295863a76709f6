using Engine;

/// <summary>
/// What the cat-sound gate reads from the scene: whether the home page swiper shows the home panel (page 2) and
/// whether a popup other than the decor popup is open.
/// </summary>
public static class CatSoundGate
{
    /// <summary>The page of the home screen that shows the room.</summary>
    public const int HomePanelIndex = 2;

    private sealed class Probes { public Func<int> homePage; }
    private static readonly WorldLocal<Probes> probes = new(() => new Probes());

    /// <summary>
    /// Answers the home page swiper's current page; the swiper installs it when it is enabled and clears it when
    /// disabled. None installed means no home screen is showing.
    /// </summary>
    public static Func<int> HomePage
    {
        get => probes.Value.homePage;
        set => probes.Value.homePage = value;
    }

    public static bool HomePanelShown() => HomePage is { } page && page() == HomePanelIndex;

    public static bool PopupOpenExceptDecor() => UIManager.InstanceExisted() && UIManager.Instance.HaveActivePopupExceptPopupDecor();
}

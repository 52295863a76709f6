using Engine;

/// <summary>
/// Stands for a level that cannot be played: the reason, and a way out (retry or home). It draws above every
/// other layer, the loading cover included, which stays up when a level is refused.
/// </summary>
public class LevelBanner : Behaviour
{
    public const string TitleTerm = "game.banner.title";
    /// <summary>The message term, filled with the technical reason (as the level checks word it, in English).</summary>
    public const string MessageTerm = "game.banner.message";

    public Label titleLabel;
    public Label messageLabel;
    public Button retryButton;
    public Button homeButton;
    public Transform boxTransform;

    private sealed class Holder { public LevelBanner banner; }
    private static readonly WorldLocal<Holder> current = new(() => new Holder());

    protected override void Awake()
    {
        current.Value.banner = this;
        retryButton.onClick.AddListener(OnClickRetry);
        homeButton.onClick.AddListener(OnClickHome);
    }

    /// <summary>The banner of the game scene, or null.</summary>
    public static LevelBanner Current
    {
        get
        {
            LevelBanner banner = current.Value.banner;
            if (!banner) banner = current.Value.banner = FindObjectOfType<LevelBanner>(true);
            return banner ? banner : null;
        }
    }

    public static bool IsShowing => Current is { } banner && banner.gameObject.ActiveSelf;

    public static void Show(string message) => Current?.Open(message);

    public void Open(string message)
    {
        titleLabel.SetTerm(TitleTerm);
        messageLabel.SetTerm(MessageTerm, message ?? "");
        gameObject.SetActive(true);
        if (!boxTransform) return;
        boxTransform.localScale = Vector3.one * 0.6f;
        boxTransform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
    }

    private void OnClickRetry()
    {
        AudioManager.Instance.PlaySFX(Sound.ClickForward);
        GameManager.Instance.ChangeScene(Scene.Game);
    }

    private void OnClickHome()
    {
        AudioManager.Instance.PlaySFX(Sound.ClickBackward);
        GameManager.Instance.ChangeScene(Scene.Home);
    }
}

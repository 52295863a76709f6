using Engine;

/// <summary>
/// The board's own end-of-level banner: how the level ended and the way on (next level, retry, home). It also
/// stands for a level that cannot be played, with the reason and a way out, above any loading cover.
/// </summary>
public class LevelBanner : Behaviour
{
    public enum Kind { Win = 0, Lose = 1, Error = 2 }

    public const string WIN_TITLE = "Level complete!";
    public const string LOSE_TITLE = "Out of room!";
    public const string ERROR_TITLE = "This level can't be played";

    public Label titleLabel;
    public Label messageLabel;
    public Button primaryButton;
    public Label primaryLabel;
    public Button homeButton;
    public Transform boxTransform;

    public Kind ShownKind { get; private set; }

    private static readonly WorldLocal<Holder> current = new(() => new Holder());
    private sealed class Holder { public LevelBanner banner; }

    protected override void Awake()
    {
        current.Value.banner = this;
        primaryButton.onClick.AddListener(OnClickPrimary);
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

    public static bool IsShowing(Kind kind) => Current is { } b && b.gameObject.ActiveSelf && b.ShownKind == kind;

    public static void Show(Kind kind) => Current?.Open(kind, null);

    public static void ShowError(string message) => Current?.Open(Kind.Error, message);

    public void Open(Kind kind, string message)
    {
        ShownKind = kind;
        int level = DataManager.Instance.gameData.levelIndex + 1;
        titleLabel.text = kind switch { Kind.Win => WIN_TITLE, Kind.Lose => LOSE_TITLE, _ => ERROR_TITLE };
        messageLabel.text = kind switch
        {
            Kind.Win => $"Level {level} is cleared.",
            Kind.Lose => $"The tray filled up on level {level}.",
            _ => message ?? "",
        };
        primaryLabel.text = kind == Kind.Win ? "Next level" : "Retry";
        homeButton.gameObject.SetActive(kind != Kind.Win);
        gameObject.SetActive(true);
        if (boxTransform)
        {
            boxTransform.localScale = Vector3.one * 0.6f;
            boxTransform.TweenScale(1f, 0.35f).SetEase(Ease.OutBack);
        }
    }

    private void OnClickPrimary()
    {
        AudioManager.Instance.PlaySFX(Sound.ClickForward);
        if (ShownKind == Kind.Win) GameManager.Instance.NextLevel();
        else GameManager.Instance.ChangeScene(Scene.Game);
    }

    private void OnClickHome()
    {
        AudioManager.Instance.PlaySFX(Sound.ClickBackward);
        GameManager.Instance.ChangeScene(Scene.Home);
    }
}

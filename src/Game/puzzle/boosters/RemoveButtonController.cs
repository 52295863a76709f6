using Engine;

/// <summary>The Remove button: puts up to three tray tiles aside, or says why it cannot.</summary>
public sealed class RemoveButtonController : BoosterButtonBase
{
    public const string NOT_ENOUGH_SPACE = "game.remove.no_space";
    public const string TRAY_IS_EMPTY = "game.remove.tray_empty";
    /// <summary>Local heights the warning rises between, and the seconds of its rise and of its fade.</summary>
    public const float WARNING_START_Y = 110f, WARNING_END_Y = 220f;
    public const float WARNING_RISE_SECONDS = 0.5f, WARNING_FADE_SECONDS = 0.5f;
    public const float WARNING_END_ALPHA = 0.5f;

    public Label warningTmp;
    public Transform warningTf;

    protected override string ButtonId => "use_remove";
    protected override int Stock(GameData gameData) => gameData.removeAmount;
    protected override void AddStockListener(DataManager data) => data.OnRemoveChanged += DataManager_OnRemoveChanged;
    protected override void RemoveStockListener(DataManager data) => data.OnRemoveChanged -= DataManager_OnRemoveChanged;
    protected override void OpenMorePopup() => UIManager.Instance.OpenPopupMoreRemove();

    private void DataManager_OnRemoveChanged(int amount) => OnAmountChanged(amount);

    protected override void Use()
    {
        switch (CoreManager.Instance.Remove3Cards())
        {
            case RemoveState.Success:
                DataManager.Instance.ChangeRemove(-1, SPEND_PLACE);
                break;
            case RemoveState.NotEnoughSpace:
                ShowWarning(NOT_ENOUGH_SPACE);
                break;
            case RemoveState.NoCardToRemove:
                ShowWarning(TRAY_IS_EMPTY);
                break;
        }
    }

    /// <summary>The warning rises above the button, fades a little, then hides; a new one restarts it.</summary>
    private void ShowWarning(string term)
    {
        if (!warningTmp || !warningTf) return;
        Tween.Kill(warningTmp);
        Tween.Kill(warningTf);
        warningTmp.SetTerm(term);
        warningTf.gameObject.SetActive(true);
        Vector3 at = warningTf.localPosition;
        warningTf.localPosition = new Vector3(at.x, WARNING_START_Y, at.z);
        warningTmp.color = warningTmp.color.WithAlpha(1f);
        Tween.Sequence()
            .Append(warningTf.TweenLocalMoveY(WARNING_END_Y, WARNING_RISE_SECONDS).SetEase(Ease.OutQuart))
            .Append(warningTmp.TweenFade(WARNING_END_ALPHA, WARNING_FADE_SECONDS).SetEase(Ease.Linear))
            .SetTarget(warningTf)
            .OnComplete(() => warningTf.gameObject.SetActive(false));
    }
}

using Engine;
using Tamber.Singleton;

/// <summary>
/// The scene's user interface: its form, its popups and the input blocker, on three canvases drawn back to front
/// (forms, popups, blocker). Popups are made from their templates the first time they are opened and reused after.
/// <para>
/// Each popup kind adds itself in a small partial file next to the popup: a template field the scene builder sets,
/// the live instance, and the open operation, e.g.
/// <code>
/// public Template&lt;PopupWin&gt; popupWinTemplate;
/// public PopupWin PopupWin { get; private set; }
/// public void OpenPopupWin() => PopupWin = OpenPopup(popupWinTemplate, PopupWin);
/// </code>
/// Forms do the same with a field and a read property (<c>public FormHome formHome; public FormHome FormHome => formHome;</c>).
/// </para>
/// </summary>
public sealed partial class UIManager : SingletonMB<UIManager>
{
    public Canvas formCanvas;
    /// <summary>Fades the whole form layer for <see cref="ShowHideUI"/>.</summary>
    public CanvasGroup formCanvasGroup;
    public Canvas popupCanvas;
    public Canvas blockCanvas;
    public Transform canvasPopupTransform;
    public Transform canvasBlockTransform;
    /// <summary>Full-screen touch sink on the blocker layer, active while any block request is outstanding.</summary>
    public GameObject blockerObj;

    private int activateBlockerTime;
    private int formCanvasSoringOrder, popupCanvasSoringOrder, blockCanvasSoringOrder;

    /// <summary>Outstanding block requests.</summary>
    public int ActivateBlockerTime => activateBlockerTime;

    /// <summary>The full-screen blocker is up.</summary>
    public bool IsUIBlockerActive => activateBlockerTime > 0;

    protected override void Awake()
    {
        if (formCanvas) formCanvasSoringOrder = formCanvas.sortingOrder;
        if (popupCanvas) popupCanvasSoringOrder = popupCanvas.sortingOrder;
        if (blockCanvas) blockCanvasSoringOrder = blockCanvas.sortingOrder;
        if (blockerObj) blockerObj.SetActive(false);
    }

    protected override void Start() => ResetCanvasSortingOrder();

    /// <summary>Adds (true) or releases (false) one block request; the blocker shows while any is outstanding.</summary>
    public void SetActiveUIBlocker(bool isActive)
    {
        if (isActive) activateBlockerTime++;
        else if (activateBlockerTime > 0) activateBlockerTime--;
        if (blockerObj) blockerObj.SetActive(activateBlockerTime > 0);
    }

    /// <summary>Whether any popup on the popup layer is showing (opening, open or closing).</summary>
    public bool HaveActivePopup() => AnyActivePopup(skipDecor: false);

    /// <summary>As <see cref="HaveActivePopup"/>, not counting the decor popup.</summary>
    public bool HaveActivePopupExceptPopupDecor() => AnyActivePopup(skipDecor: true);

    private bool AnyActivePopup(bool skipDecor)
    {
        if (!canvasPopupTransform) return false;
        // Asked every frame by the cat-sound gate: an index loop keeps it free of allocations.
        for (int i = 0; i < canvasPopupTransform.childCount; i++)
        {
            Transform child = canvasPopupTransform.GetChild(i);
            if (!child.gameObject.ActiveSelf) continue;
            if (skipDecor && child.TryGetComponent(out PopupBase popup) && popup.IsPopupDecor) continue;
            return true;
        }
        return false;
    }

    /// <summary>Puts the three layers back to the sorting orders they had when the manager was made.</summary>
    public void ResetCanvasSortingOrder()
    {
        if (formCanvas) formCanvas.sortingOrder = formCanvasSoringOrder;
        if (popupCanvas) popupCanvas.sortingOrder = popupCanvasSoringOrder;
        if (blockCanvas) blockCanvas.sortingOrder = blockCanvasSoringOrder;
    }

    /// <summary>Switches the form layer between fully shown and hidden.</summary>
    public void ShowHideUI()
    {
        if (formCanvasGroup) formCanvasGroup.alpha = formCanvasGroup.alpha > 0f ? 0f : 1f;
    }

    /// <summary>
    /// Opens a popup kind: makes it from <paramref name="template"/> under the popup layer when <paramref name="live"/>
    /// is none, then opens it. Answers the instance to store (none, and an error in the log, without a template).
    /// </summary>
    public T OpenPopup<T>(Template<T> template, T live) where T : PopupBase
    {
        T popup = live ? live : CreatePopup(template, canvasPopupTransform);
        if (popup) popup.Open();
        return popup;
    }

    /// <summary>Makes one popup from its template under <paramref name="layer"/>; logs and answers none without a template.</summary>
    public T CreatePopup<T>(Template<T> template, Transform layer) where T : Component
    {
        if (template is null)
        {
            Debug.LogError($"UIManager: no template for {typeof(T).Name} in this scene");
            return null;
        }
        return EngineObject.Instantiate(template, layer);
    }
}

namespace Engine;

/// <summary>An on/off widget: a click flips <see cref="isOn"/> while interactable, shows <see cref="graphic"/>
/// (the check mark) only while on, and reports the new value through <see cref="onValueChanged"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOnV;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic graphic;
    public UIEvent<bool> onValueChanged { get; } = new();

    public bool isOn { get => isOnV; set => Set(value, notify: true); }

    /// <summary>Changes the value without calling the listeners (for showing a saved setting).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (isOnV == value) { ShowGraphic(); return; }
        isOnV = value;
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    private void ShowGraphic() { if (graphic) graphic.enabled = isOnV; }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}

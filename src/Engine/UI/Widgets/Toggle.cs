namespace Engine;

/// <summary>An on/off widget: a click flips <see cref="isOn"/> while interactable, shows <see cref="graphic"/>
/// (the check mark) only while on, and reports the new value through <see cref="onValueChanged"/>.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOnV;

    /// <summary>Shown while the toggle is on.</summary>
    public Graphic graphic;
    /// <summary>Called with the new value when it changes.</summary>
    public UIEvent<bool> onValueChanged { get; } = new();

    /// <summary>The value; setting it calls the listeners when it changes.</summary>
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

    /// <summary>Shows or hides the check mark for the current value.</summary>
    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowGraphic();
    }

    /// <summary>Flips the value while active and interactable.</summary>
    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }
}

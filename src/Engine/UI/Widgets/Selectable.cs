namespace Engine;

/// <summary>
/// Base of the widgets a player presses. A widget is interactable when its own <see cref="interactable"/> is
/// set and no canvas group above it says otherwise; when it is not, its <see cref="targetGraphic"/> (by
/// default the graphic on the same object) is drawn tinted by <see cref="disabledColor"/>.
/// </summary>
public abstract class Selectable : Behaviour
{
    private bool interactableV = true;

    /// <summary>The graphic tinted for the widget's state; found on the same object when not set.</summary>
    public Graphic targetGraphic;
    /// <summary>Tint while the widget is interactable.</summary>
    public Color normalColor = Color.white;
    /// <summary>Tint while the widget is not interactable.</summary>
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The widget's own switch; canvas groups above can still turn it off.</summary>
    public bool interactable
    {
        get => interactableV;
        set { if (interactableV == value) return; interactableV = value; UpdateTint(); }
    }

    /// <summary>True when the widget may be used now: interactable itself and within interactable canvas groups.</summary>
    public bool IsInteractable() => interactableV && CanvasGroup.AllowsInteraction(transform);

    /// <summary>Finds the target graphic on the same object when none is set.</summary>
    protected internal override void Awake()
    {
        if (targetGraphic is null) targetGraphic = GetComponent<Graphic>();
    }

    /// <summary>Applies the state tint.</summary>
    protected internal override void OnEnable() => UpdateTint();

    // Canvas groups can change at any time, so the tint is checked once a frame.
    /// <summary>Re-checks the state tint, since canvas groups can change at any time.</summary>
    protected internal override void LateUpdate() => UpdateTint();

    /// <summary>Restores the normal tint.</summary>
    protected internal override void OnDisable()
    {
        if (targetGraphic) targetGraphic.StateTint = normalColor;
    }

    private void UpdateTint()
    {
        if (targetGraphic && isActiveAndEnabled) targetGraphic.StateTint = IsInteractable() ? normalColor : disabledColor;
    }
}

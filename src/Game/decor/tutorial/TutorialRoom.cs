using Engine;

/// <summary>On the living room: the first group's buttons, which the first-decor tutorial points at and lifts above its dark background.</summary>
public sealed class TutorialRoom : Behaviour
{
    public RectTransform selectButton, buyButton;
    public Canvas buttonCanvas;
}

using Engine;

/// <summary>The first-decor tutorial's objects: the dark background, the pointing paw, and the guide panel with its cat and three texts.</summary>
public sealed class DecorTutorialView : Behaviour
{
    public Canvas canvas;
    public CanvasGroup background;
    public RectTransform hand;
    public RectTransform guide;
    public CatSkeleton guideCat;
    public GameObject[] descriptionObjects = [];
}

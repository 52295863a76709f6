using Engine;

/// <summary>A banner or medium rectangle at the bottom of the window, showing one house advertisement; a tap reports a click.</summary>
public sealed class BannerAdView : Behaviour
{
    public AdCreativeView view;
    public Image background;

    private Action clicked;

    /// <summary>A tap on the banner: reports a click.</summary>
    public void OnClick() => clicked?.Invoke();

    public bool IsVisible => gameObject.ActiveSelf;

    public void SetBackground(Color color)
    {
        if (background) background.color = color;
    }

    public void Show(HouseAdCreative creative, Action onClicked)
    {
        clicked = onClicked;
        view.Show(creative);
    }

    public void SetVisible(bool visible) => gameObject.SetActive(visible);
}

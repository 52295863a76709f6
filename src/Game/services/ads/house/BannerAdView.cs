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

    /// <summary>Shows the ad; its call to action only when <paramref name="showAction"/> (a button that leads somewhere).</summary>
    public void Show(HouseAdCreative creative, Action onClicked, bool showAction = true)
    {
        clicked = onClicked;
        view.Show(creative, showAction);
    }

    public void SetVisible(bool visible) => gameObject.SetActive(visible);
}

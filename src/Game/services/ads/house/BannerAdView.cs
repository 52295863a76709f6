using Engine;

/// <summary>
/// A banner or medium rectangle at the bottom of the window, showing one house advertisement; a tap reports a click.
/// It holds one view per advertisement, made with the view and filled once, one a frame from its first ad on
/// (<see cref="Prepare"/>), so the next ad on a refresh only switches views and builds nothing.
/// </summary>
public sealed class BannerAdView : Behaviour
{
    /// <summary>The view showing now.</summary>
    public AdCreativeView view;
    /// <summary>One view per advertisement, by the order of <see cref="HouseAdCreatives.All"/>.</summary>
    public AdCreativeView[] views = [];
    public Image background;
    private bool preparing;
    private int preparedCount;

    private Action clicked;

    /// <summary>A tap on the banner: reports a click.</summary>
    public void OnClick() => clicked?.Invoke();

    public bool IsVisible => gameObject.ActiveSelf;

    public void SetBackground(Color color)
    {
        if (background) background.color = color;
    }

    /// <summary>Starts filling the advertisements' views with their pictures and texts, one a frame (a hitch-free start).</summary>
    public void Prepare() => preparing = true;

    /// <summary>Fills the next view once <see cref="Prepare"/> was called (each frame, by the ad network: this view may be hidden).</summary>
    public void PrepareNext()
    {
        if (preparing && preparedCount < views.Length) PrepareUpTo(preparedCount + 1);
    }

    /// <summary>Fills the views before <paramref name="count"/> that are not filled yet.</summary>
    private void PrepareUpTo(int count)
    {
        for (; preparedCount < Math.Min(count, Math.Min(views.Length, HouseAdCreatives.All.Length)); preparedCount++)
        {
            views[preparedCount].Show(HouseAdCreatives.All[preparedCount]);
            views[preparedCount].LayOutTexts();
        }
    }

    /// <summary>Shows the ad; its call to action only when <paramref name="showAction"/> (a button that leads somewhere).</summary>
    public void Show(HouseAdCreative creative, Action onClicked, bool showAction = true)
    {
        clicked = onClicked;
        int index = Array.IndexOf(HouseAdCreatives.All, creative);
        if (index >= 0) PrepareUpTo(index + 1);
        AdCreativeView next = index >= 0 && index < views.Length ? views[index] : null;
        if (next is null)
        {
            // An advertisement without a view of its own is drawn into the current one.
            view.Show(creative, showAction);
            return;
        }
        foreach (AdCreativeView v in views) v.SetShown(v == next);
        view = next;
        view.ShowAction(showAction);
    }

    public void SetVisible(bool visible) => gameObject.SetActive(visible);
}

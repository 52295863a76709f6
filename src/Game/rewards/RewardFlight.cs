using Engine;

/// <summary>
/// The flights that show a reward arriving on the home screen: coin and diamond pictures to their displays, booster
/// icons to the play button. The reward itself is paid before the flight starts, so a quit during it loses nothing.
/// </summary>
public static class RewardFlight
{
    /// <summary>The home coin display's icon, where coin flights land; none outside the home scene.</summary>
    public static Transform CoinTarget => PanelHome.Instance is { } home && home.CoinUI ? home.CoinUI.IconTf : null;
    public static Transform DiamondTarget => PanelHome.Instance is { } home && home.DiamondUI ? home.DiamondUI.IconTf : null;
    public static Transform HeartTarget => PanelHome.Instance is { } home && home.HeartUI ? home.HeartUI.iconTf : null;
    public static Transform PlayButton => PanelHome.Instance is { } home ? home.PlayButtonTransform : null;

    /// <summary>Plays <paramref name="emitter"/> at <paramref name="rate"/> pictures a second towards <paramref name="target"/>;
    /// <paramref name="onDone"/> when the last one lands (at once without an emitter or a target).</summary>
    public static void Particles(UIParticleEmitter emitter, Transform target, float rate, Action onDone)
    {
        if (!emitter || !target)
        {
            onDone?.Invoke();
            return;
        }
        emitter.rate = rate;
        ParticleFlight.Play(emitter, target, null, onDone);
    }

    /// <summary>Shows <paramref name="icon"/> at <paramref name="localStart"/> and moves it onto the play button;
    /// on arrival it hides and <paramref name="onDone"/> runs (at once without an icon or a play button).</summary>
    public static void ToPlayButton(Transform icon, Vector3 localStart, float seconds, Action onDone)
    {
        Transform target = PlayButton;
        if (!icon || !target)
        {
            onDone?.Invoke();
            return;
        }
        Tween.Kill(icon);
        icon.gameObject.SetActive(true);
        icon.localPosition = localStart;
        icon.TweenMove(target.position, seconds).SetEase(Ease.InQuart).OnComplete(() =>
        {
            icon.gameObject.SetActive(false);
            onDone?.Invoke();
        });
    }

    /// <summary>Draws the home coin and diamond displays (and the heart display when <paramref name="withHeart"/>) above
    /// the popups while <paramref name="lift"/>, so rewards are seen landing on them; false puts them back.</summary>
    public static void LiftDisplays(bool lift, bool withHeart = false)
    {
        if (!PanelHome.Instance) return;
        PanelHome.Instance.SetActiveOverrideSortingCoin(lift);
        PanelHome.Instance.SetActiveOverrideSortingDiamond(lift);
        if (withHeart) PanelHome.Instance.SetActiveOverrideSortingHeart(lift);
    }

    /// <summary>Marks the record for the end-of-frame save after a grant.</summary>
    public static void Saved()
    {
        if (DataManager.InstanceExisted()) DataManager.Instance.MarkDirty();
    }
}

using Engine;

/// <summary>
/// The minigames' rewarded ads: the screen blocker is up while one shows and comes down once, whatever the ad
/// answers; a failure after a granted reward (the ad closing) is not reported as a failure.
/// </summary>
public static class MinigameAds
{
    private sealed class Hook { public Func<bool> isReady; }
    private static readonly WorldLocal<Hook> hook = new(() => new Hook());

    /// <summary>Answers whether an ad is ready; tests install their own. By default the ad manager's answer.</summary>
    public static Func<bool> ReadyCheck
    {
        get => hook.Value.isReady;
        set => hook.Value.isReady = value;
    }

    public static bool IsRewardedAdReady() => ReadyCheck?.Invoke() ?? MaxManager.Instance?.IsRewardedAdReady() ?? false;

    public static void ShowRewarded(string placement, string buttonName, Action onCompleted, Action onFailed)
    {
        if (UIManager.InstanceExisted()) UIManager.Instance.SetActiveUIBlocker(true);
        bool answered = false;
        ScreenServices.Current.ShowRewardedAd(placement, buttonName, () =>
        {
            if (answered) return;
            answered = true;
            ReleaseBlocker();
            onCompleted?.Invoke();
        }, () =>
        {
            if (answered) return;
            answered = true;
            ReleaseBlocker();
            onFailed?.Invoke();
        });
    }

    private static void ReleaseBlocker()
    {
        if (UIManager.InstanceExisted()) UIManager.Instance.SetActiveUIBlocker(false);
    }
}

using Engine;

/// <summary>What the screens ask of the analytics and ad gateways, in one place.</summary>
public interface IScreenServices
{
    /// <summary>The analytics button event: which button, where, of what kind.</summary>
    void ButtonPressed(string buttonId, string location, string type);
    /// <summary>A popup offers a rewarded-ad button as it opens.</summary>
    void RewardedAdsOffer(string placement, string buttonName);
    /// <summary>Shows a rewarded ad; <paramref name="onCompleted"/> when the reward is granted, <paramref name="onFailed"/>
    /// (may be none) when no ad could be shown and when the ad closes.</summary>
    void ShowRewardedAd(string placement, string buttonName, Action onCompleted, Action onFailed);
}

/// <summary>The screens' services of the current world.</summary>
public static class ScreenServices
{
    private sealed class Holder { public IScreenServices value; }
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The gateways the screens talk to; tests may install their own.</summary>
    public static IScreenServices Current
    {
        get => holder.Value.value ??= new LoggedScreenServices();
        set => holder.Value.value = value;
    }
}

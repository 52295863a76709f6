/// <summary>
/// The events of one ad format, each a list of listeners called in the order added, on the main thread.
/// Banners and rectangles use loaded, load failed, clicked, revenue paid, expanded and collapsed (house banners
/// never expand, so the last two stay quiet).
/// </summary>
public sealed class AdEvents
{
    public event Action<string, AdInfo> OnAdLoadedEvent;
    public event Action<string, AdError> OnAdLoadFailedEvent;
    public event Action<string, AdInfo> OnAdDisplayedEvent;
    public event Action<string, AdError, AdInfo> OnAdDisplayFailedEvent;
    public event Action<string, AdInfo> OnAdClickedEvent;
    public event Action<string, AdInfo> OnAdHiddenEvent;
    public event Action<string, AdReward, AdInfo> OnAdReceivedRewardEvent;
    public event Action<string, AdInfo> OnAdRevenuePaidEvent;
    // Listeners subscribe to these like to any ad network's, but a house banner never expands, so nothing raises them.
#pragma warning disable CS0067
    public event Action<string, AdInfo> OnAdExpandedEvent;
    public event Action<string, AdInfo> OnAdCollapsedEvent;
#pragma warning restore CS0067

    internal void Loaded(AdInfo info) => OnAdLoadedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void LoadFailed(string adUnitId, AdError error) => OnAdLoadFailedEvent?.Invoke(adUnitId, error);
    internal void Displayed(AdInfo info) => OnAdDisplayedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void DisplayFailed(string adUnitId, AdError error, AdInfo info) => OnAdDisplayFailedEvent?.Invoke(adUnitId, error, info);
    internal void Clicked(AdInfo info) => OnAdClickedEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void Hidden(AdInfo info) => OnAdHiddenEvent?.Invoke(info.AdUnitIdentifier, info);
    internal void ReceivedReward(AdReward reward, AdInfo info) => OnAdReceivedRewardEvent?.Invoke(info.AdUnitIdentifier, reward, info);
    internal void RevenuePaid(AdInfo info) => OnAdRevenuePaidEvent?.Invoke(info.AdUnitIdentifier, info);
}

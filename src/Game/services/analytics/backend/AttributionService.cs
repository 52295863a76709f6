using Engine;

/// <summary>
/// The attribution back end of the desktop game: events with text values and ad-revenue records, written as JSON
/// lines to "analytics/attribution.jsonl" in the data folder and, when its endpoint setting holds an address, sent
/// there in batches. One per world.
/// </summary>
public sealed class AttributionService
{
    public const string ChannelName = "attribution";
    public static readonly ServiceSetting Endpoint = new("attribution.endpoint", "WHISKER_ATTRIBUTION_ENDPOINT", "");

    private static readonly WorldLocal<AttributionService> current = new(() => new AttributionService());

    private readonly string endpoint;
    private EventChannel channel;
    private bool warnedRevenue;

    private AttributionService() { endpoint = Endpoint.Read(); }

    public static AttributionService Current => current.Value;

    public EventChannel Channel => channel ??= new EventChannel(ChannelName, endpoint, (long)AnalyticsService.MaxLogBytes.ReadNumber());

    /// <summary>True once the ad-revenue module was started.</summary>
    public bool AdRevenueStarted { get; private set; }

    /// <summary>An event with its values in the order given.</summary>
    public void SendEvent(string name, IEnumerable<KeyValuePair<string, string>> values) =>
        Channel.Write(EventRecord.EventKind, name, values?.Select(v => EventParameter.Of(v.Key, v.Value)).ToList() ?? []);

    public void StartAdRevenue() => AdRevenueStarted = true;

    /// <summary>One paid impression; dropped (with one warning) before the ad-revenue module was started.</summary>
    public void LogAdRevenue(string monetizationNetwork, string mediationNetwork, string currency, double revenue,
        IEnumerable<KeyValuePair<string, string>> additionalParameters)
    {
        if (!AdRevenueStarted)
        {
            if (!warnedRevenue) Debug.LogWarning("Attribution: ad revenue before the ad-revenue module was started is dropped");
            warnedRevenue = true;
            return;
        }
        var parameters = new List<EventParameter>
        {
            EventParameter.Of("monetization_network", monetizationNetwork),
            EventParameter.Of("mediation_network", mediationNetwork),
            EventParameter.Of("currency", currency),
            EventParameter.Of("revenue", revenue),
        };
        if (additionalParameters is not null) parameters.AddRange(additionalParameters.Select(p => EventParameter.Of(p.Key, p.Value)));
        Channel.Write(EventRecord.AdRevenueKind, "ad_revenue", parameters);
    }
}

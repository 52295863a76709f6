/// <summary>
/// The attribution events: names with text values (mostly none). Sent in release builds only (<see cref="BuildKind"/>).
/// </summary>
public static class AppsflyerEventRegister
{
    /// <summary>
    /// Shared by the events without values, so they pass an empty array on to the service.
    /// </summary>
    private static readonly KeyValuePair<string, string>[] none = [];

    /// <summary>
    /// The count becomes part of the event name, not a value: "3" sends "session_start_3".
    /// </summary>
    public static void af_session_start(string count) => Send("session_start_" + count);

    /// <summary>
    /// The success flag goes out as .NET writes a bool, "True" or "False" with a capital.
    /// </summary>
    public static void af_tutorial_completed(string tutId, bool isComplete) => Send("af_tutorial_completion",
        new("af_success", isComplete.ToString()), new("af_tutorial_id", tutId));

    public static void af_level_achieved(string count) => Send("level_achieved_" + count);

    public static void af_interstitial_ad_eligible() => Send("af_inters_ad_eligible");
    public static void af_interstitial_ad_api_called() => Send("af_inters_api_called");
    public static void af_interstitial_ad_displayed() => Send("af_inters_displayed");
    public static void af_rewarded_ad_eligible() => Send("af_rewarded_ad_eligible");
    public static void af_rewarded_ad_api_called() => Send("af_rewarded_api_called");
    public static void af_rewarded_ad_displayed() => Send("af_rewarded_displayed");
    public static void af_rewarded_ad_completed() => Send("af_rewarded_ad_completed");

    private static void Send(string eventName, params KeyValuePair<string, string>[] values)
    {
        // Checked at each send and before the attribution service is touched, so a development
        // build never reaches Current from here.
        if (!BuildKind.IsRelease) return;
        AttributionService.Current.SendEvent(eventName, values.Length == 0 ? none : values);
    }
}

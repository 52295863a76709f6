/// <summary>Currency, heart, booster, button, daily, mission and cat events.</summary>
public sealed partial class FirebaseManager
{
    /// <summary>"coins": an amount above 0 is earned at <paramref name="place"/>, 0 or below spent there.</summary>
    public void CoinChanged(string place, int amount) => LogEvent("coins", PlaceOf(place, amount));

    /// <summary>
    /// Follows the same sign rule as coins; the amount only picks the parameter name and is not
    /// itself sent.
    /// </summary>
    public void DiamondChanged(string place, int amount) => LogEvent("gems", PlaceOf(place, amount));

    public void HeartEarned(string place) => LogEvent("heart", P("earn_place", place));

    /// <summary>
    /// Shares the event name "booster_check" with spending; only the parameter names, earn_ or
    /// spend_, tell the two apart.
    /// </summary>
    public void LifelineEarned(string earnPlace, string boosterName, int level) =>
        LogEvent("booster_check", P("earn_place", earnPlace), P("earn_booster", boosterName), P("level", LevelText(level)));

    public void LifelineSpended(string boosterName, int level) =>
        LogEvent("booster_check", P("spend_booster", boosterName), P("spend_level", LevelText(level)));

    public void ButtonPressed(string buttonId, string location, string type) =>
        LogEvent("buttonPress", P("buttonID", buttonId), P("location", location), P("type", type));

    /// <summary>
    /// The day is sent as given, without the one-based shift used for levels: 3 becomes "day_3".
    /// The doubled flag is sent as text.
    /// </summary>
    public void DailyClaim(int day, bool isX2) =>
        LogEvent("daily_checkin_claim", P("gift_ID", "day_" + day), P("ads_reward_dailyx2", isX2 ? "1" : "0"));

    public void MissionComplete(int marker) => LogEvent("mission", P("marker", marker.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>"cat_pick" with the chosen cat's index, sent one-based.</summary>
    public void ChooseCat(int catIndex) => LogEvent("cat_pick", P("name", LevelText(catIndex)));

    /// <summary>
    /// An amount of 50 at "shop" gives earn_place "shop"; 0 or -50 gives spend_place "shop".
    /// </summary>
    private static EventParameter PlaceOf(string place, int amount) => P(amount > 0 ? "earn_place" : "spend_place", place);
}

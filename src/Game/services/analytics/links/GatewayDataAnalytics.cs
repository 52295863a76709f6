/// <summary>The data manager's reports through the real analytics and attribution gateways.</summary>
public sealed class GatewayDataAnalytics : IDataAnalytics
{
    /// <summary>
    /// Looked up afresh on each call and never cached, so these reports follow whichever manager
    /// exists at that moment. While there is none, the null-conditional calls drop the event
    /// silently: nothing is queued or replayed later.
    /// </summary>
    private static FirebaseManager Analytics => FirebaseManager.Instance;

    public void CoinChanged(string place, int amount) => Analytics?.CoinChanged(place, amount);
    public void DiamondChanged(string place, int amount) => Analytics?.DiamondChanged(place, amount);
    public void HeartEarned(string place) => Analytics?.HeartEarned(place);
    public void LifelineEarned(string earnPlace, string boosterName, int level) => Analytics?.LifelineEarned(earnPlace, boosterName, level);
    public void LifelineSpended(string boosterName, int level) => Analytics?.LifelineSpended(boosterName, level);
    public void Quest_Complete_Detail(int q1, int q2, int total, int date) => Analytics?.Quest_Complete_Detail(q1, q2, total, date);
    public void Quest_Incomplete(int total, int totalXP, List<int> states, int dayFailMission, int dayFailReal) =>
        Analytics?.Quest_Incomplete(total, totalXP, states, dayFailMission, dayFailReal);
    public void QuestSkip(int daySkipIngame, int daySkipReal) => Analytics?.QuestSkip(daySkipIngame, daySkipReal);
    /// <summary>
    /// Goes to a static method of the attribution side, so unlike the other reports it does not
    /// depend on a FirebaseManager instance existing.
    /// </summary>
    public void af_session_start(string count) => AppsflyerEventRegister.af_session_start(count);
}

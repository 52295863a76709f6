using Engine;

/// <summary>What the reward popups report to analytics beyond the button events of <see cref="IScreenServices"/>.</summary>
public interface IRewardServices
{
    /// <summary>"daily_checkin_claim" for check-in day <paramref name="day"/> (one-based), doubled or not.</summary>
    void DailyClaim(int day, bool isX2);
    /// <summary>"quest_complete": the day's 100 XP were reached; <paramref name="day"/> counts such days before this one.</summary>
    void QuestComplete(int day);
}

/// <summary>The reward popups' services of the current world.</summary>
public static class RewardServices
{
    private sealed class Holder { public IRewardServices value; }
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The analytics gateway (dropped without one); tests may install their own.</summary>
    public static IRewardServices Current
    {
        get => holder.Value.value ??= new GatewayRewardServices();
        set => holder.Value.value = value;
    }
}

/// <summary>The reward reports through the analytics manager, when it runs.</summary>
public sealed class GatewayRewardServices : IRewardServices
{
    public void DailyClaim(int day, bool isX2) => FirebaseManager.Instance?.DailyClaim(day, isX2);
    public void QuestComplete(int day) => FirebaseManager.Instance?.Quest_Complete(day);
}

using Engine;

/// <summary>What the cat choice asks of the analytics and ad gateways.</summary>
public interface ICatChoiceServices
{
    /// <summary>The ad manager has a rewarded ad ready to show.</summary>
    bool IsRewardedAdReady { get; }
    /// <summary>Marks the start of the cat choice, for its load-time event.</summary>
    void SetStartSelectCatTime(DateTime now);
    /// <summary>The player picked the card at <paramref name="cardIndex"/>: the pre-level checkpoint "cat", the cat
    /// pick (card position + 1) and the cat screen's load time, in that order.</summary>
    void CatChosen(int cardIndex, DateTime now);
}

/// <summary>The cat choice's services of the current world.</summary>
public static class CatChoiceServices
{
    private sealed class Holder { public ICatChoiceServices value; }
    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>The gateways the cat choice talks to; tests may install their own.</summary>
    public static ICatChoiceServices Current
    {
        get => holder.Value.value ??= new GatewayCatChoiceServices();
        set => holder.Value.value = value;
    }
}

/// <summary>The cat choice's events and ad readiness through the analytics and ad managers (quiet when they are absent).</summary>
public sealed class GatewayCatChoiceServices : ICatChoiceServices
{
    public const string CheckpointStatus = "cat";

    public bool IsRewardedAdReady => MaxManager.Instance is { } ads && ads.IsRewardedAdReady();

    public void SetStartSelectCatTime(DateTime now) => FirebaseManager.Instance?.SetStartSelectCatTime(now);

    public void CatChosen(int cardIndex, DateTime now)
    {
        FirebaseManager analytics = FirebaseManager.Instance;
        if (analytics is null) return;
        analytics.CheckpointPreLevel(CheckpointStatus);
        analytics.ChooseCat(cardIndex);
        analytics.LoadTime_Cat(now);
    }
}

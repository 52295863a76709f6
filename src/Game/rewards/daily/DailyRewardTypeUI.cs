using Engine;

/// <summary>
/// One gift of a check-in card: its picture (coins and diamonds in tiers by amount), "+amount", and the flight that
/// shows it arriving — pictures to the coin or diamond display, a booster icon to the play button.
/// </summary>
public sealed class DailyRewardTypeUI : Behaviour
{
    /// <summary>Coin pictures a second of the small, medium, large and extra-large tiers.</summary>
    public static readonly float[] CoinRates = [13.333333f, 20f, 26.666666f, 33.333332f];
    public const float BoosterFlySeconds = 0.75f;
    public static readonly Vector3 BoosterFlyStart = new(0f, -12f, 0f);

    public GameObject coinSmall, coinMedium, coinLarge, coinExtraLarge, diamondSmall, diamondMedium, remove, undo, shuffle;
    public Transform flyRemoveTf, flyUndoTf, flyShuffleTf;
    public UIParticleEmitter coinPi, diamondPi;
    public Label amountTmp;
    public DailyReward reward;

    private Transform playButton;

    protected override void Awake()
    {
        if (coinPi) coinPi.SetTarget(RewardFlight.CoinTarget);
        if (diamondPi) diamondPi.SetTarget(RewardFlight.DiamondTarget);
        playButton = RewardFlight.PlayButton;
    }

    /// <summary>The coin tier of an amount: 0 for (0, 300], 1 for (300, 500], 2 for (500, 1000], 3 for anything else.</summary>
    public static int CoinTier(int amount) => amount switch
    {
        > 0 and <= 300 => 0,
        > 300 and <= 500 => 1,
        > 500 and <= 1000 => 2,
        _ => 3,
    };

    /// <summary>Diamond pictures a second: the amount over 0.75 s.</summary>
    public static float DiamondRate(int amount) => amount / 0.75f;

    public void Init(DailyReward reward)
    {
        this.reward = reward;
        foreach (GameObject icon in Icons) if (icon) icon.SetActive(false);
        if (reward is null) return;
        GameObject shown = IconOf(reward);
        if (shown) shown.SetActive(true);
        if (amountTmp) amountTmp.text = "+" + reward.amount;
    }

    /// <summary>
    /// Pays the gift times <paramref name="multiplier"/> at once (saved at the end of the frame), then plays its flight;
    /// <paramref name="onComplete"/> (may be none) when it has landed.
    /// </summary>
    public void OnCollect(int multiplier, Action onComplete)
    {
        if (reward is null || !DataManager.InstanceExisted())
        {
            onComplete?.Invoke();
            return;
        }
        DataManager data = DataManager.Instance;
        int amount = reward.amount * multiplier;
        switch (reward.rewardType)
        {
            case DailyRewardType.Coin:
                data.ChangeCoin(amount, "daily_reward");
                RewardFlight.Particles(coinPi, RewardFlight.CoinTarget, CoinRates[CoinTier(reward.amount)], onComplete);
                break;
            case DailyRewardType.Diamond:
                data.ChangeDiamond(amount, "daily_reward");
                RewardFlight.Particles(diamondPi, RewardFlight.DiamondTarget, DiamondRate(reward.amount), onComplete);
                break;
            case DailyRewardType.Remove:
                data.ChangeRemove(amount, "daily");
                RewardFlight.ToPlayButton(flyRemoveTf, BoosterFlyStart, ComfortSettings.FlightSeconds(BoosterFlySeconds), onComplete);
                break;
            case DailyRewardType.Undo:
                data.ChangeUndo(amount, "daily");
                RewardFlight.ToPlayButton(flyUndoTf, BoosterFlyStart, ComfortSettings.FlightSeconds(BoosterFlySeconds), onComplete);
                break;
            case DailyRewardType.Shuffle:
                data.ChangeShuffle(amount, "daily");
                RewardFlight.ToPlayButton(flyShuffleTf, BoosterFlyStart, ComfortSettings.FlightSeconds(BoosterFlySeconds), onComplete);
                break;
            default:
                onComplete?.Invoke();
                break;
        }
        RewardFlight.Saved();
    }

    private GameObject[] Icons => [coinSmall, coinMedium, coinLarge, coinExtraLarge, diamondSmall, diamondMedium, remove, undo, shuffle];

    private GameObject IconOf(DailyReward gift) => gift.rewardType switch
    {
        DailyRewardType.Coin => CoinTier(gift.amount) switch { 0 => coinSmall, 1 => coinMedium, 2 => coinLarge, _ => coinExtraLarge },
        DailyRewardType.Diamond => gift.amount < 6 ? diamondSmall : diamondMedium,
        DailyRewardType.Remove => remove,
        DailyRewardType.Undo => undo,
        DailyRewardType.Shuffle => shuffle,
        _ => null,
    };
}

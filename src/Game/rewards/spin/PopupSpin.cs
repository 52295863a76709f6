using Engine;
using Tamber.Components;
using Tamber.Utilities;

/// <summary>
/// The lucky wheel: one free spin a day, then up to three spins for rewarded ads with a cool-down after each. The
/// wheel stops on a piece drawn by weight and its reward flies to the home screen; a Random piece opens the box.
/// </summary>
public sealed class PopupSpin : PopupBase
{
    public const string AdPlacement = "spin", AdButton = "spin_ads";
    public const float SpinSeconds = 2f;
    public const float ExtraTurns = 3600f;
    public const float BoosterFlySeconds = 1f;
    public static readonly Vector3 BoosterFlyStart = new(0f, 55f, 0f);

    public Transform circleTransform;
    public SpinPieceUI[] pieces = Array.Empty<SpinPieceUI>();
    public SpinReward[] rewards = Array.Empty<SpinReward>();
    public int[] probabilities = Array.Empty<int>();
    public Transform removeTransform, undoTransform, shuffleTransform;
    public GameObject spinButtonObject, spinAdButtonObject;
    public GameObject spinAdBlockerObject, spinBlockerObject;
    public Label spinAdCooldownTmp, spinCooldownTmp;
    public UIParticleEmitter coinPi, diamondPi;
    public SpinRandomReward randomReward;
    /// <summary>The wheel's slow turn while it waits for a spin.</summary>
    public SpinDOTween wheelIdle;
    /// <summary>The sunburst turning behind the wheel.</summary>
    public SpinDOTween sunburst;

    public bool isSpinAdCooldown;
    public int rewardIndex;
    public DateTime nextDay;
    public PanelHome panelHome;

    private bool spinning;
    private int tickedPiece;
    private int shownDaySecond = -1, shownCooldownSecond = -1;

    private static GameData Record => DataManager.Instance.gameData;

    /// <summary>Whether a spin is under way (from the pick to the end of its reward's flight).</summary>
    public bool IsSpinning => spinning;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < pieces.Length && i < rewards.Length; i++) pieces[i].Init(rewards[i]);
        panelHome = PanelHome.Instance;
        if (coinPi)
        {
            coinPi.SetTarget(RewardFlight.CoinTarget);
            coinPi.duration = 0.75f;
            coinPi.flyTime = new RangeValue(0.75f);
        }
        if (diamondPi) diamondPi.SetTarget(RewardFlight.DiamondTarget);
    }

    public override void Open()
    {
        base.Open();
        DateTime now = GameClock.Now;
        nextDay = now.Date.AddDays(1);
        shownDaySecond = shownCooldownSecond = -1;
        isSpinAdCooldown = now < DataManager.Instance.SpinAdsCooldown;
        UpdateButton();
        RewardFlight.LiftDisplays(true);
        if (sunburst)
        {
            if (ComfortSettings.ReducedMotion) sunburst.StopTweening();
            else sunburst.StartTweening();
        }
        if (wheelIdle && !spinning && !ComfortSettings.ReducedMotion)
        {
            wheelIdle.startZ = circleTransform ? circleTransform.localEulerAngles.z : 0f;
            wheelIdle.StartTweening();
        }
    }

    public override void Close(Action OnComplete)
    {
        if (!IsShowing) return;
        base.Close(() =>
        {
            RewardFlight.LiftDisplays(false);
            OnComplete?.Invoke();
        });
        if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
    }

    /// <summary>The free spin while one is left; otherwise the ad spin, its cool-down cover, or the cover for a day without spins.</summary>
    public void UpdateButton()
    {
        GameData data = Record;
        bool free = data.spinFreeAmount > 0;
        SetActive(spinButtonObject, free);
        if (free)
        {
            SetActive(spinAdButtonObject, false);
            SetActive(spinAdBlockerObject, false);
            SetActive(spinBlockerObject, false);
            return;
        }
        bool none = data.spinAdsAmount <= 0;
        bool cooling = !none && GameClock.Now < DataManager.Instance.SpinAdsCooldown;
        SetActive(spinBlockerObject, none);
        SetActive(spinAdBlockerObject, cooling);
        SetActive(spinAdButtonObject, !none && !cooling);
        if (!none && !cooling) ScreenServices.Current.RewardedAdsOffer(AdPlacement, AdButton);
    }

    protected override void Update()
    {
        DateTime now = GameClock.Now;
        if (now < nextDay) ShowSeconds(spinCooldownTmp, (nextDay - now).TotalSeconds, ref shownDaySecond);
        if (!isSpinAdCooldown) return;
        double left = Math.Ceiling((DataManager.Instance.SpinAdsCooldown - now).TotalSeconds);
        if (left <= 0)
        {
            isSpinAdCooldown = false;
            UpdateButton();
            return;
        }
        ShowSeconds(spinAdCooldownTmp, left, ref shownCooldownSecond);
    }

    public void ButtonSpin()
    {
        ButtonFeedback.Press(Sound.ClickForward, "spin_free", "home", "spin");
        if (spinning || Record.spinFreeAmount <= 0) return;
        Record.spinFreeAmount -= 1;
        DataManager.Instance.MarkDirty();
        UpdateButton();
        Spin();
    }

    /// <summary>A spin for a rewarded ad: nothing is used unless the ad pays.</summary>
    public void ButtonSpinAds()
    {
        ButtonFeedback.Press(Sound.ClickForward, "spin_ads", "home", "ads");
        if (!CanSpinForAd) return;
        ScreenServices.Current.ShowRewardedAd(AdPlacement, AdButton, () =>
        {
            if (!CanSpinForAd) return;
            isSpinAdCooldown = true;
            Record.spinAdsAmount -= 1;
            DataManager.Instance.SpinAdsCooldown = GameClock.Now.AddSeconds(GameConstants.SPIN_ADS_WAIT_TIME);
            DataManager.Instance.MarkDirty();
            UpdateButton();
            Spin();
        }, null);
    }

    public void OnClickClose()
    {
        ButtonFeedback.Press(Sound.ClickBackward, "close_spin", "home", "spin");
        Close(null);
    }

    private bool CanSpinForAd => !spinning && Record.spinFreeAmount <= 0 && Record.spinAdsAmount > 0 && GameClock.Now >= DataManager.Instance.SpinAdsCooldown;

    /// <summary>
    /// Draws the piece (and the box's reward for a Random piece), keeps the reward in the record as owed, and turns the
    /// wheel about ten times onto the piece; the reward is paid when the wheel stops.
    /// </summary>
    private void Spin()
    {
        if (pieces.Length == 0 || rewards.Length == 0) return;
        spinning = true;
        UIManager.Instance.SetActiveUIBlocker(true);
        if (wheelIdle) wheelIdle.StopTweening();

        rewardIndex = Math.Clamp(WeightedPick.Pick(probabilities), 0, rewards.Length - 1);
        SpinReward piece = rewards[rewardIndex];
        bool box = piece?.rewardType == SpinRewardType.Random;
        SpinReward paid = box && randomReward ? randomReward.DrawReward() : piece;
        if (IsPayable(paid)) SpinRewardPayment.Owe(Record, paid, box);

        float step = 360f / pieces.Length;
        float start = circleTransform ? Mathf.Repeat(circleTransform.localEulerAngles.z, 360f) : 0f;
        float end = step * rewardIndex + ExtraTurns;
        tickedPiece = PieceUnderPointer(start, step);
        Tween.To(start, end, SpinSeconds, z => Turn(z, step)).SetEase(Ease.InOutCubic).SetTarget(this)
            .OnComplete(() => Grant(piece, paid));
    }

    private void Turn(float z, float step)
    {
        if (circleTransform)
        {
            Vector3 angles = circleTransform.localEulerAngles;
            circleTransform.localEulerAngles = new Vector3(angles.x, angles.y, z);
        }
        int under = PieceUnderPointer(z, step);
        if (under == tickedPiece) return;
        tickedPiece = under;
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.SpinTick);
    }

    /// <summary>Counts the piece borders passed: the piece under the pointer changes half a piece after each piece's middle.
    /// Pieces passing within one frame at top speed sound as one tick.</summary>
    private static int PieceUnderPointer(float z, float step) => (int)MathF.Floor((z + step / 2f) / step);

    private void Grant(SpinReward piece, SpinReward paid)
    {
        switch (piece?.rewardType)
        {
            case SpinRewardType.Coin:
                SpinRewardPayment.PayOwed(DataManager.Instance);
                RewardFlight.Particles(coinPi, RewardFlight.CoinTarget, CoinRate(piece.amount), EndSpin);
                break;
            case SpinRewardType.Diamond:
                SpinRewardPayment.PayOwed(DataManager.Instance);
                RewardFlight.Particles(diamondPi, RewardFlight.DiamondTarget, piece.amount / 0.75f, EndSpin);
                break;
            case SpinRewardType.Remove:
            case SpinRewardType.Undo:
            case SpinRewardType.Shuffle:
                SpinRewardPayment.PayOwed(DataManager.Instance);
                RewardFlight.ToPlayButton(BoosterIcon(piece.rewardType), BoosterFlyStart, ComfortSettings.FlightSeconds(BoosterFlySeconds), EndSpin);
                break;
            case SpinRewardType.Random:
                SpinRewardPayment.PayOwed(DataManager.Instance);
                EndSpin();
                if (randomReward) randomReward.Open(paid);
                break;
            default:
                // An unknown reward pays nothing, and the wheel must not keep the screen blocked.
                Debug.LogError("Invalid spin reward type !!?");
                EndSpin();
                break;
        }
    }

    private void EndSpin()
    {
        if (!spinning) return;
        spinning = false;
        UIManager.Instance.SetActiveUIBlocker(false);
        if (PanelHome.Instance) PanelHome.Instance.UpdateNotifications();
    }

    /// <summary>Coin pictures a second for a wheel's coin reward: 13.3 up to 300, 20 up to 1000, else 26.7.</summary>
    public static float CoinRate(int amount) => amount switch
    {
        > 0 and <= 300 => 13.333333f,
        > 300 and <= 1000 => 20f,
        _ => 26.666666f,
    };

    private static bool IsPayable(SpinReward reward) =>
        reward is { amount: > 0, rewardType: >= SpinRewardType.Coin and <= SpinRewardType.Shuffle };

    private Transform BoosterIcon(SpinRewardType type) => type switch
    {
        SpinRewardType.Remove => removeTransform,
        SpinRewardType.Undo => undoTransform,
        _ => shuffleTransform,
    };

    private static void ShowSeconds(Label label, double seconds, ref int shown)
    {
        if (!label) return;
        int whole = (int)seconds;
        if (whole == shown) return;
        shown = whole;
        label.text = TimeUtils.SecondsToString_HMS((float)seconds);
    }

    private static void SetActive(GameObject go, bool active)
    {
        if (go) go.SetActive(active);
    }
}

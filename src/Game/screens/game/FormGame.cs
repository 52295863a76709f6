using Engine;
using Tamber.Utilities;

/// <summary>
/// The frame of the game scene around the board: the level number, the level countdown that loses the level when it
/// runs out, the pause button, the button that buys the extra tray slot, and the player's cat, whose head reacts to
/// the play (happy after quick matches, sad after a while without one and on a loss).
/// </summary>
public sealed class FormGame : FormBase
{
    /// <summary>Seconds between two matches that still count as a combo.</summary>
    public const float COMBO_THRESHOLD = 5f;
    /// <summary>Seconds without a match before the cat looks sad.</summary>
    public const float AFK_THRESHOLD = 10f;
    /// <summary>Quick matches in a row that make the cat happy.</summary>
    public const int COMBO_TO_HAPPY = 3;
    /// <summary>Seconds a revive adds to the countdown.</summary>
    public const float REVIVE_SECONDS = 100f;
    /// <summary>Over the countdown's last seconds the label turns red and pulses with a tick each second.</summary>
    public const int WARNING_SECONDS = 10;
    public const float PulseSeconds = 0.35f;
    public static readonly Color WarningColor = ThemePalette.Heart;
    public const string LevelTerm = "game.level";

    public GameObject unlockObj;
    public GameObject pauseObj;
    /// <summary>Screen markers of the tray and of the area removed tiles go to.</summary>
    public Transform tableCenter;
    public Transform removeCenter;
    public Label levelTmp;
    public Label timeTmp;
    public CatSkeleton cat;

    public bool isPlaying;
    public int combo;
    public float time;
    public float afkTimeCounter;
    public DateTime lastMatchTimestamp;
    public GameData gameData;

    private Color timeColor;

    protected override void Awake()
    {
        gameData = DataManager.Instance.gameData;
        if (timeTmp) timeColor = timeTmp.color;
        if (pauseObj) pauseObj.SetActive(gameData.levelIndex > 0);
    }

    protected override void OnEnable()
    {
        CoreManager board = CoreManager.Instance;
        board.OnLevelStarted += CoreManager_OnLevelStarted;
        board.OnLevelStopped += CoreManager_OnLevelStopped;
        board.OnRevived += CoreManager_OnRevived;
        board.OnMatched += CoreManager_OnMatched;
    }

    protected override void OnDisable()
    {
        if (!CoreManager.InstanceExisted()) return;
        CoreManager board = CoreManager.Instance;
        board.OnLevelStarted -= CoreManager_OnLevelStarted;
        board.OnLevelStopped -= CoreManager_OnLevelStopped;
        board.OnRevived -= CoreManager_OnRevived;
        board.OnMatched -= CoreManager_OnMatched;
    }

    protected override void Start()
    {
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlayMusic(Music.Game);
        afkTimeCounter = AFK_THRESHOLD;
        SetTime(GameConstants.LEVEL_TIME_LIMIT);
        if (levelTmp) levelTmp.SetTerm(LevelTerm, gameData.levelIndex + 1);
        if (cat)
        {
            cat.ChangeCat(gameData.catIndex);
            cat.SetRandomHeadIdleAnimation();
        }
    }

    protected override void Update()
    {
        if (isPlaying) SetTime(time - Time.deltaTime);
        afkTimeCounter -= Time.deltaTime;
        if (afkTimeCounter < 0f)
        {
            afkTimeCounter = AFK_THRESHOLD;
            PlayCatOnce(CatSkeleton.Head.Sad);
        }
    }

    /// <summary>Sets the countdown; below zero the level is lost and the countdown stops at 00:00.</summary>
    public void SetTime(float time)
    {
        if (time < 0f)
        {
            CoreManager.Instance.isTimeOut = true;
            CoreManager.Instance.Lose();
            time = 0f;
        }
        this.time = time;
        // The label shows whole seconds (after rounding to the millisecond): format only when that changes.
        long shown = (long)Math.Floor(Math.Round(time * 1000.0) / 1000.0);
        if (shown == shownSecond || !timeTmp) return;
        shownSecond = shown;
        timeTmp.text = TimeUtils.SecondsToString_MS(time);
        bool warning = shown <= WARNING_SECONDS;
        timeTmp.color = warning ? WarningColor : timeColor;
        if (warning && shown > 0 && isPlaying) Warn();
    }

    // One beat of the last seconds: a tick and a pulse of the label (no pulse with reduced motion).
    private void Warn()
    {
        if (AudioManager.InstanceExisted()) AudioManager.Instance.PlaySFX(Sound.Tick);
        if (ComfortSettings.ReducedMotion) return;
        Transform label = timeTmp.transform;
        label.localScale = Vector3.one;
        label.TweenPunchScale(new Vector3(0.3f, 0.3f, 0f), PulseSeconds, vibrato: 1, elasticity: 0f);
    }

    private long shownSecond = -1;

    /// <summary>Lines the board's tray and removed-tile anchors up with this screen's markers (x and y; z = 0).</summary>
    public void SetupPosition(Transform tableCenter, Transform removeCenter)
    {
        MoveToMarker(tableCenter, this.tableCenter);
        MoveToMarker(removeCenter, this.removeCenter);
    }

    public void Pause() => isPlaying = false;

    public void Resume() => isPlaying = true;

    /// <summary>The extra slot was bought: the button goes and the slot is reported as earned and used at once.</summary>
    public void OnUnlockSlot(string place)
    {
        if (unlockObj)
        {
            unlockObj.SetActive(false);
            if (unlockObj.transform.parent is RectTransform row) BoosterBarBuilder.Centre(row);
        }
        DataAnalytics.Current.LifelineEarned(place, "slot", gameData.levelIndex);
        DataAnalytics.Current.LifelineSpended("slot", gameData.levelIndex);
    }

    public void ButtonPause()
    {
        ButtonFeedback.Press(Sound.ClickForward, "pause", "game", "gameplay");
        isPlaying = false;
        UIManager.Instance.OpenPopupPause();
    }

    private void CoreManager_OnLevelStarted(int cardAmount) => isPlaying = true;

    private void CoreManager_OnLevelStopped(bool isWin)
    {
        isPlaying = false;
        if (!cat) return;
        if (isWin) cat.gameObject.SetActive(false);
        else PlayCatOnce(CatSkeleton.Head.Sad);
    }

    private void CoreManager_OnRevived()
    {
        isPlaying = true;
        SetTime(time + REVIVE_SECONDS);
        if (cat) cat.SetRandomHeadIdleAnimation();
    }

    private void CoreManager_OnMatched(int cardId)
    {
        afkTimeCounter = AFK_THRESHOLD;
        DateTime now = GameClock.Now;
        TimeSpan sinceLast = now - lastMatchTimestamp;
        lastMatchTimestamp = now;
        if (sinceLast.TotalSeconds < COMBO_THRESHOLD)
        {
            combo += 1;
            if (combo < COMBO_TO_HAPPY) return;
            combo = 0;
            PlayCatOnce(CatSkeleton.Head.Happy);
        }
        else combo = 0;
    }

    /// <summary>Plays a head animation once, then a random idle.</summary>
    private void PlayCatOnce(CatSkeleton.Head type)
    {
        if (!cat) return;
        cat.SetAnimation(type, false);
        cat.AddRandomHeadIdleAnimation();
    }

    /// <summary>Moves a world anchor to the point of the world under a marker of this screen.</summary>
    private static void MoveToMarker(Transform anchor, Transform marker)
    {
        if (anchor && UiWorldPoint.TryWorldUnder(marker, out Vector3 world)) anchor.position = new Vector3(world.x, world.y, 0f);
    }
}

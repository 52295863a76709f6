using System.Collections.Generic;
using Engine;

/// <summary>
/// Plays the board by itself when the game is started with <c>--autoplay</c>: it taps open tiles through the
/// ordinary input path, preferring kinds the tray can complete, and saves screenshots of the board before,
/// during and after play (into "autoplay/" under the data folder), then quits a moment after the level ends.
/// With <see cref="aimToLose"/> (<c>--autoplay-lose</c>) it fills the tray with unlike kinds instead, to play a loss.
/// </summary>
public class AutoPlayer : Behaviour
{
    public const float TAP_INTERVAL = 0.35f;
    public const float QUIT_DELAY = 1.5f;
    public const string SHOT_FOLDER = "autoplay";

    /// <summary>Pick tiles that never complete a triple, so the tray fills and the level is lost.</summary>
    public bool aimToLose;

    private float nextTap;
    private int startTiles = -1;
    private bool shotBefore, shotDuring, ended;
    private float quitAt = -1;

    protected override void OnEnable() => CoreManager.Instance.OnLevelStopped += CoreManager_OnLevelStopped;

    protected override void OnDisable()
    {
        if (CoreManager.InstanceExisted()) CoreManager.Instance.OnLevelStopped -= CoreManager_OnLevelStopped;
    }

    private void CoreManager_OnLevelStopped(bool isWin)
    {
        Debug.Log($"AutoPlayer: level {CoreManager.Instance.gameData.levelIndex + 1} {(isWin ? "won" : "lost")}");
        ended = true;
        quitAt = Time.time + QUIT_DELAY;
    }

    protected override void Update()
    {
        if (quitAt >= 0 && Time.time >= quitAt)
        {
            Capture("after");
            quitAt = -1;
            Invoke(Application.Quit, 0.2f);
            return;
        }
        CoreManager board = CoreManager.Instance;
        if (ended || InputHandler.Instance.IsBlock || Time.time < nextTap) return;
        if (UIManager.Instance.HaveActivePopup() || UIManager.Instance.IsUIBlockerActive) return;

        if (startTiles < 0) startTiles = board.onBoardCards.Count;
        if (!shotBefore) { shotBefore = true; Capture("before"); nextTap = Time.time + TAP_INTERVAL; return; }
        if (!shotDuring && board.onBoardCards.Count <= startTiles / 2) { shotDuring = true; Capture("during"); }

        Card pick = ChooseTile(board, aimToLose);
        if (pick is null) return;
        Tap(pick);
        nextTap = Time.time + TAP_INTERVAL;
    }

    /// <summary>Taps <paramref name="card"/> through the ordinary input path.</summary>
    public static void Tap(Card card)
    {
        Vector2 screen = InputHandler.Instance.mainCamera.WorldToScreenPoint(card.transform.position);
        InputState.Current.PointerDown(0, screen);
        InputState.Current.PointerUp(0, screen);
    }

    /// <summary>An open tile, or null when none can be tapped: first one that completes a triple in the tray, then one
    /// that pairs, then one of the kind with the most open tiles, leaving room in the tray (with
    /// <paramref name="aimToLose"/>, one that never completes a triple).</summary>
    public static Card ChooseTile(CoreManager board, bool aimToLose)
    {
        var trayKinds = new Dictionary<int, int>();
        var openKinds = new Dictionary<int, int>();
        foreach (Card card in board.onTrayCards) trayKinds[card.CardId] = trayKinds.GetValueOrDefault(card.CardId) + 1;
        var open = new List<Card>();
        foreach (Card card in board.onBoardCards)
        {
            if (card.IsCovered || card.IsChainLock || !card.boxCollider.enabled) continue;
            if (board.tutorialCards.Count > 0 && board.gameData.levelIndex == 0 && !board.tutorialCards.Contains(card)) continue;
            open.Add(card);
            openKinds[card.CardId] = openKinds.GetValueOrDefault(card.CardId) + 1;
        }
        Card best = null;
        int bestScore = int.MinValue;
        int room = board.maxSlot - board.onTrayCards.Count;
        foreach (Card card in open)
        {
            int inTray = trayKinds.GetValueOrDefault(card.CardId);
            int reachable = inTray + openKinds[card.CardId];
            int score = aimToLose
                ? (inTray >= 2 ? -1000 : -inTray * 100)
                : inTray * 100 + (reachable >= 3 ? 50 : 0) + openKinds[card.CardId] * 5 + (room > 2 || inTray > 0 ? 0 : -500);
            if (score > bestScore) { best = card; bestScore = score; }
        }
        return best;
    }

    private static void Capture(string name) => ScreenCapture.CaptureScreenshot(System.IO.Path.Combine(SHOT_FOLDER, name + ".png"));
}

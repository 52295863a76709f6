using System.Diagnostics;
using Engine;
using Engine.Hosting;

namespace Endurance;

/// <summary>
/// The soak: the real game in a headless world plays level after level through the ordinary taps, using a booster now
/// and then, losing on purpose every few levels and reviving for coins, and moving on through the win popup. It
/// prints the levels played and won, the stuck states (tiles on the board, room in the tray, nothing to tap, nothing
/// moving), the exceptions logged, and the managed heap after every so many levels.
/// </summary>
internal static class Soak
{
    private const float TapSeconds = 0.12f, StuckSeconds = 4f, PopupSeconds = 2f;
    /// <summary>The longest a level can last: its countdown, three revives' extra time and a minute of ads for each.</summary>
    private const float LevelLimitSeconds = GameConstants.LEVEL_TIME_LIMIT + 3 * (FormGame.REVIVE_SECONDS + 60f);

    public static int Run(Options options)
    {
        int levels = options.Int("levels", 2000), every = Math.Max(1, options.Int("report-every", 250)), seed = options.Int("seed", 7);
        int coins = options.Int("coins", 1000000);
        string dataDir = Path.Combine(Path.GetTempPath(), "whisker-soak", Guid.NewGuid().ToString("N")[..8]);
        Environment.SetEnvironmentVariable(Tamber.Components.TimeFetcher.TIME_URL_ENVIRONMENT_VARIABLE, "");
        using var host = new HeadlessHost(seed, 1080, 1920, dataDir) { FailOnUnexpectedErrors = false };
        World world = host.World;
        Engine.Audio.Backend = new SilentAudioBackend();
        world.Log.ConsoleLevel = LogLevel.Error + 1;
        int exceptions = 0;
        world.Log.Written += e => { if (e.Level == LogLevel.Error && e.Message.Contains("Exception", StringComparison.Ordinal)) Interlocked.Increment(ref exceptions); };

        Prefs.SetString(DataManager.SaveKey, "{\"levelIndex\":1,\"isSelectCat\":false,\"isFirstLoad\":false,\"coinAmount\":" + coins + "}");
        new GameBoot().Register(world);
        world.Scenes.LoadScene(nameof(Scene.Game));
        var run = new SoakRun(host);
        if (!host.RunUntil(() => run.BoardReady, 60f)) { Console.Error.WriteLine("The game scene never came up."); return 1; }
        DataManager.Instance.ChangeHeartUnlimitedTimestamp(TimeSpan.FromDays(3650));

        Console.WriteLine($"Soak: {levels} levels, seed {seed}, heap reported every {every} levels");
        Console.WriteLine($"{"levels",8}{"won",8}{"lost",8}{"coin rev",9}{"ad rev",8}{"gave up",9}{"boosters",10}{"stuck",7}{"exceptions",12}{"heap MB",10}{"minutes",9}");
        var clock = Stopwatch.StartNew();
        long firstHeap = 0, lastHeap = 0;
        while (run.Played < levels)
        {
            if (!run.PlayOneLevel(seed)) break;
            if (run.Played % every != 0 && run.Played != levels) continue;
            lastHeap = Heap();
            if (firstHeap == 0) firstHeap = lastHeap;
            Console.WriteLine($"{run.Played,8}{run.Won,8}{run.Lost,8}{run.CoinRevives,9}{run.AdRevives,8}{run.GaveUp,9}{run.Boosters,10}{run.Stuck,7}{exceptions,12}{lastHeap / 1048576.0,10:F1}{clock.Elapsed.TotalMinutes,9:F1}");
        }
        Console.WriteLine($"Played {run.Played} levels: {run.Won} won, {run.Stuck} stuck states, {exceptions} exceptions; "
            + $"{run.CoinRevives} revives for coins, {run.AdRevives} for ads, {run.GaveUp} given up; managed heap {firstHeap / 1048576.0:F1} MB after the first report, "
            + $"{lastHeap / 1048576.0:F1} MB at the end.");
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return run.Played >= levels && run.Stuck == 0 && exceptions == 0 ? 0 : 1;
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The player of the soak, driving one headless game.</summary>
    private sealed class SoakRun(HeadlessHost host)
    {
        public int Played, Won, Lost, CoinRevives, AdRevives, GaveUp, Boosters, Stuck;
        public int Revives => CoinRevives + AdRevives;

        public bool BoardReady =>
            CoreManager.InstanceExisted() && CoreManager.Instance.onBoardCards.Count > 0 && InputHandler.InstanceExisted() && !InputHandler.Instance.IsBlock
            && UIManager.InstanceExisted() && !UIManager.Instance.HaveActivePopup() && !UIManager.Instance.IsUIBlockerActive;

        /// <summary>Plays the current level to its end and on to the next one; false when the game stopped answering.</summary>
        public bool PlayOneLevel(int seed)
        {
            var random = new Random(seed * 7919 + Played);
            bool aimToLose = Played % 7 == 3;
            bool boosterUsed = false;
            CoreManager board = CoreManager.Instance;
            float started = Time.unscaledTime, idleSince = -1f;
            bool ended = false, won = false;
            void Stopped(bool isWin) { ended = true; won = isWin; }
            board.OnLevelStopped += Stopped;
            try
            {
                while (true)
                {
                    host.Advance(TapSeconds);
                    if (CloseFullScreenAd()) continue;
                    if (Time.unscaledTime - started > LevelLimitSeconds) { Stuck++; Console.WriteLine($"  level {Played + 1}: no end after {LevelLimitSeconds:F0} s: {Describe()}"); return NextLevel(); }
                    if (ended && !won && Revive(random))
                    {
                        ended = false;
                        aimToLose = false;
                        continue;
                    }
                    if (ended) break;
                    if (!BoardReady)
                    {
                        idleSince = -1f;
                        CloseOtherPopups();
                        continue;
                    }
                    if (!boosterUsed && board.onTrayCards.Count >= 4 && random.Next(3) == 0)
                    {
                        boosterUsed = UseBooster(board, random.Next(3));
                        continue;
                    }
                    Card pick = AutoPlayer.ChooseTile(board, aimToLose);
                    if (pick is not null) { AutoPlayer.Tap(pick); idleSince = -1f; continue; }
                    if (board.onTrayCards.Count >= board.maxSlot) continue;
                    if (idleSince < 0f) idleSince = Time.time;
                    else if (Time.time - idleSince > StuckSeconds)
                    {
                        Stuck++;
                        Console.WriteLine($"  level {Played + 1}: stuck with {board.onBoardCards.Count} tiles on the board and {board.onTrayCards.Count} in the tray: "
                            + string.Join("; ", board.onBoardCards.Select(c => $"kind {c.CardId} {c.state} covered {c.IsCovered} locked {c.IsChainLock} area {c.boxCollider.enabled}")));
                        return NextLevel();
                    }
                }
            }
            finally { if (board) board.OnLevelStopped -= Stopped; }

            Played++;
            if (won) Won++; else Lost++;
            return won ? AfterWin() : AfterLoss();
        }

        private float otherPopupSince = -1f;

        /// <summary>The world as a player would see it: scene, popups, blockers, board, tray, level and countdown.</summary>
        private string Describe()
        {
            var parts = new List<string>
            {
                $"scene {host.World.Scenes.ActiveScene?.name} (flow {(GameManager.InstanceExisted() ? GameManager.Instance.CurrentScene.ToString() : "-")})",
                DataManager.InstanceExisted() ? $"level index {DataManager.Instance.gameData.levelIndex} coins {DataManager.Instance.gameData.coinAmount}" : "no record",
            };
            if (UIManager.InstanceExisted())
            {
                UIManager ui = UIManager.Instance;
                parts.Add($"blocker {ui.ActivateBlockerTime}");
                parts.Add("popups [" + string.Join(", ", EngineObject.FindObjectsOfType<PopupBase>().Where(p => p.IsShowing).Select(p => p.GetType().Name)) + "]");
                parts.Add($"any popup child {ui.HaveActivePopup()}");
                if (ui.FormGame is { } form) parts.Add($"timer {form.time:F1} playing {form.isPlaying}");
            }
            if (InputHandler.InstanceExisted()) parts.Add($"input blocked {InputHandler.Instance.IsBlock}");
            if (CoreManager.InstanceExisted())
            {
                CoreManager b = CoreManager.Instance;
                parts.Add($"board {b.onBoardCards.Count} tray {b.onTrayCards.Count}/{b.maxSlot} win {b.isWin} timeout {b.isTimeOut}");
            }
            else parts.Add("no board");
            return string.Join("; ", parts);
        }

        private static bool FullScreenAdGone() =>
            MaxManager.Instance?.network is not { } network || (network.interstitialScreen is not { IsShowing: true } && network.rewardedScreen is not { IsShowing: true });

        /// <summary>Closes a house ad that covers the game once its close button shows; true while one is up.</summary>
        private static bool CloseFullScreenAd()
        {
            HouseAdNetwork network = MaxManager.Instance?.network;
            if (network is null) return false;
            if (network.interstitialScreen is { IsShowing: true } inter)
            {
                if (inter.closeButton.gameObject.ActiveSelf) inter.OnClickClose();
                return true;
            }
            if (network.rewardedScreen is { IsShowing: true } rewarded)
            {
                if (rewarded.Progress >= 1f) rewarded.OnClickClose();
                return true;
            }
            return false;
        }

        /// <summary>A popup the soak does not play (a feature's offer or notice) is closed once it has stood a moment.</summary>
        private void CloseOtherPopups()
        {
            PopupBase other = EngineObject.FindObjectsOfType<PopupBase>().FirstOrDefault(p => p.IsShowing && p is not (PopupWin or PopupLose or PopupRetry));
            if (other is null) { otherPopupSince = -1f; return; }
            if (otherPopupSince < 0f) { otherPopupSince = Time.time; return; }
            if (Time.time - otherPopupSince < PopupSeconds) return;
            other.Close(null);
            otherPopupSince = -1f;
        }

        /// <summary>
        /// Answers the lose popup as a player would: revives for coins while the coins last (now and then for an ad
        /// instead), for an ad once the coins run short, and gives up when neither is on offer. True when the level
        /// goes on; after the level's last revive the game itself offers only the retry.
        /// </summary>
        private bool Revive(Random random)
        {
            if (!host.RunUntil(() => UIManager.Instance.PopupLose is { IsShowing: true } || UIManager.Instance.PopupRetry is { IsShowing: true }, 5f)) return false;
            if (UIManager.Instance.PopupLose is not { IsShowing: true } lose) return false;
            host.Advance(PopupBase.OpenSeconds + 0.1f);
            bool affordable = DataManager.Instance.gameData.coinAmount >= lose.revivePrice;
            bool adReady = MaxManager.Instance is { } ads && ads.IsRewardedAdReady();
            if (!affordable && !adReady)
            {
                GaveUp++;
                lose.ButtonNothanks();
                return false;
            }
            if (affordable && (!adReady || random.Next(4) != 0))
            {
                lose.ButtonContinue();
                CoinRevives++;
            }
            else
            {
                lose.ButtonContinueAds();
                AdRevives++;
            }
            // The revive's interstitial or rewarded ad, then the board again.
            bool back = host.RunUntil(() =>
            {
                CloseFullScreenAd();
                return !lose.IsShowing && FullScreenAdGone();
            }, 60f);
            host.Advance(1f);
            if (!back)
            {
                Stuck++;
                Console.WriteLine($"  level {Played + 1}: the revive never came back: {Describe()}");
                return false;
            }
            return true;
        }

        private bool UseBooster(CoreManager board, int which)
        {
            Boosters++;
            switch (which)
            {
                case 0: board.Remove3Cards(); break;
                case 1: board.Undo(null); break;
                default: board.Shuffle(); break;
            }
            host.Advance(1f);
            return true;
        }

        private bool AfterWin()
        {
            if (!host.RunUntil(() => UIManager.Instance.PopupWin is { IsShowing: true }, 10f)) return NextLevel();
            CloseFullScreenAd();
            host.Advance(PopupBase.OpenSeconds + 0.1f);
            UIManager.Instance.PopupWin.ButtonNextLevel();
            return WaitForBoard();
        }

        private bool AfterLoss()
        {
            // Lost with every revive spent: the retry popup starts the level again.
            if (host.RunUntil(() => UIManager.Instance.PopupRetry is { IsShowing: true }, 5f))
            {
                host.Advance(PopupBase.OpenSeconds + 0.1f);
                UIManager.Instance.PopupRetry.OnClickRetry();
                return WaitForBoard();
            }
            return NextLevel();
        }

        private bool NextLevel()
        {
            GameManager.Instance.NextLevel();
            return WaitForBoard();
        }

        private bool WaitForBoard()
        {
            if (host.RunUntil(() =>
            {
                CloseFullScreenAd();
                CloseOtherPopups();
                return BoardReady && CoreManager.Instance.onBoardCards.Count > 0;
            }, 60f)) return true;
            Console.WriteLine($"  after level {Played}: the next board never came up: {Describe()}");
            return false;
        }
    }
}

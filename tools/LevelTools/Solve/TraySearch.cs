namespace LevelTools.Solve;

/// <summary>Result of one search: won, lost for sure, or out of budget; and whether it met a stuck state: tiles left on
/// the board, room in the tray, and no tile that can be tapped.</summary>
public readonly record struct SearchOutcome(bool Won, bool BudgetSpent, int Nodes, bool MetStuck = false);

/// <summary>
/// Depth-first search for a win without boosters: tap open tiles into a tray of seven slots, three of a
/// kind vanish, a tray that fills without a triple loses. Matched keys open a chain lock the way the
/// game picks it. States already seen (tiles left, tray contents, locks opened) are skipped; moves are
/// tried triples first, then pairs, then tiles that open the most tiles below them.
/// </summary>
public sealed class TraySearch
{
    public const int SLOTS = 7;

    private readonly SolverBoard board;
    private readonly int budget;
    private readonly bool[] removed;
    private readonly int[] coverLeft;
    private readonly int[] tray;
    private readonly bool[] lockOpen;
    private readonly ulong[] tileKeyA, tileKeyB, lockKeyA, lockKeyB;
    private readonly ulong[,] trayKeyA, trayKeyB;
    private readonly HashSet<(ulong, ulong)> seen = new();
    private int trayCount, removedCount, tutorialLeft, nodes;
    private ulong hashA, hashB;
    private bool spent;

    public TraySearch(SolverBoard board, int nodeBudget)
    {
        this.board = board;
        budget = nodeBudget;
        int n = board.count;
        removed = new bool[n];
        coverLeft = (int[])board.coverCount.Clone();
        tray = new int[board.kindLimit];
        lockOpen = new bool[n];
        tutorialLeft = board.tutorialCount;

        var keys = new Random(12345);
        ulong Next() => (ulong)keys.NextInt64() ^ ((ulong)keys.NextInt64() << 32);
        tileKeyA = new ulong[n]; tileKeyB = new ulong[n]; lockKeyA = new ulong[n]; lockKeyB = new ulong[n];
        for (int i = 0; i < n; i++) { tileKeyA[i] = Next(); tileKeyB[i] = Next(); lockKeyA[i] = Next(); lockKeyB[i] = Next(); }
        trayKeyA = new ulong[board.kindLimit, 3];
        trayKeyB = new ulong[board.kindLimit, 3];
        for (int k = 0; k < board.kindLimit; k++)
            for (int c = 1; c < 3; c++) { trayKeyA[k, c] = Next(); trayKeyB[k, c] = Next(); }
    }

    /// <summary>
    /// Searches in rounds of growing node allowances; rounds after the first break ties between equally
    /// ranked moves at random. States proven lost in one round stay known in the next.
    /// </summary>
    public SearchOutcome Run()
    {
        int allowance = FIRST_ROUND_NODES;
        for (int round = 0; ; round++)
        {
            noise = round == 0 ? null : new Random(round);
            roundLimit = Math.Min(budget, nodes + allowance);
            spent = false;
            if (Search()) return new SearchOutcome(true, false, nodes, metStuck);
            if (!spent) return new SearchOutcome(false, false, nodes, metStuck);
            if (nodes >= budget) return new SearchOutcome(false, true, nodes, metStuck);
            allowance *= 2;
        }
    }

    private const int FIRST_ROUND_NODES = 2000;
    private Random noise;
    private int roundLimit;
    private bool metStuck;

    private bool Search()
    {
        if (removedCount == board.count) return true;
        if (++nodes > roundLimit) { spent = true; return false; }
        var state = (hashA, hashB);
        if (!seen.Add(state)) return false;

        foreach (int tile in OrderedMoves())
        {
            var move = Apply(tile);
            bool alive = move.matched || trayCount < SLOTS;
            if (alive && Search()) return true;
            Undo(move);
            if (spent) break;
        }
        // Only states whose every move was tried are known to be lost.
        if (spent) seen.Remove(state);
        return false;
    }

    private List<int> OrderedMoves()
    {
        var open = new List<int>();
        var openOfKind = new int[board.kindLimit];
        for (int t = 0; t < board.count; t++)
        {
            if (removed[t] || coverLeft[t] > 0) continue;
            if (board.isChainLock[t] && !lockOpen[t]) continue;
            if (tutorialLeft > 0 && !board.isTutorial[t]) continue;
            open.Add(t);
            openOfKind[board.kind[t]]++;
        }
        if (open.Count == 0 && removedCount < board.count) metStuck = true;

        var moves = new List<(int tile, int rank, bool completes, int opens, int tie)>();
        var freeKinds = new HashSet<int>();
        foreach (int t in open)
        {
            int k = board.kind[t], inTray = tray[k];
            if (trayCount == SLOTS - 1 && inTray < 2) continue;
            int opens = 0, above = 0;
            foreach (int c in board.covers[t])
            {
                if (removed[c]) continue;
                above++;
                if (coverLeft[c] == 1) opens++;
            }
            // Open tiles of one kind that lie over nothing left are interchangeable: try one of them.
            if (above == 0 && !freeKinds.Add(k)) continue;
            // Within a rank, kinds that open tiles can finish at once go first.
            moves.Add((t, inTray == 2 ? 0 : inTray == 1 ? 1 : 2, inTray + openOfKind[k] >= 3, opens, noise?.Next() ?? t));
        }
        moves.Sort((a, b) => a.rank != b.rank ? a.rank.CompareTo(b.rank)
            : a.completes != b.completes ? b.completes.CompareTo(a.completes)
            : a.opens != b.opens ? b.opens.CompareTo(a.opens) : a.tie.CompareTo(b.tie));
        return moves.Select(m => m.tile).ToList();
    }

    private readonly record struct Move(int tile, bool matched, int openedLock);

    private Move Apply(int t)
    {
        removed[t] = true;
        removedCount++;
        hashA ^= tileKeyA[t]; hashB ^= tileKeyB[t];
        foreach (int c in board.covers[t]) coverLeft[c]--;
        if (board.isTutorial[t]) tutorialLeft--;

        int k = board.kind[t];
        SetTray(k, tray[k] + 1);
        bool matched = tray[k] == 3;
        int opened = -1;
        if (matched)
        {
            SetTray(k, 0);
            if (k == GameConstants.KEY_ITEM_ID) opened = KeyTarget();
            if (opened >= 0) { lockOpen[opened] = true; hashA ^= lockKeyA[opened]; hashB ^= lockKeyB[opened]; }
        }
        return new Move(t, matched, opened);
    }

    private void Undo(Move move)
    {
        int t = move.tile, k = board.kind[t];
        if (move.openedLock >= 0) { lockOpen[move.openedLock] = false; hashA ^= lockKeyA[move.openedLock]; hashB ^= lockKeyB[move.openedLock]; }
        if (move.matched) SetTray(k, 3);
        SetTray(k, tray[k] - 1);
        if (board.isTutorial[t]) tutorialLeft++;
        foreach (int c in board.covers[t]) coverLeft[c]++;
        hashA ^= tileKeyA[t]; hashB ^= tileKeyB[t];
        removedCount--;
        removed[t] = false;
    }

    /// <summary>Tray count of kind <paramref name="k"/> (3 stands for a triple about to vanish and is not hashed).</summary>
    private void SetTray(int k, int value)
    {
        int old = tray[k];
        if (old is > 0 and < 3) { hashA ^= trayKeyA[k, old]; hashB ^= trayKeyB[k, old]; }
        if (value is > 0 and < 3) { hashA ^= trayKeyA[k, value]; hashB ^= trayKeyB[k, value]; }
        trayCount += value - old;
        tray[k] = value;
    }

    /// <summary>The first unopened chain lock, or the last of them that nothing covers.</summary>
    private int KeyTarget()
    {
        int target = -1;
        foreach (int l in board.chainLocks)
        {
            if (lockOpen[l]) continue;
            if (target < 0) target = l;
            if (coverLeft[l] == 0) target = l;
        }
        return target;
    }
}

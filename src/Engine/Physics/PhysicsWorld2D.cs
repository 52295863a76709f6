namespace Engine;

/// <summary>
/// The 2D areas of one world and their overlaps.
/// <para>When overlaps change:</para>
/// <list type="bullet">
/// <item>Switching an area off (disabling it or its object, or destroying either) ends all its overlaps at once,
/// inside that call: every pair is ended first, then each exit event is sent to both objects. Handlers therefore
/// see the game's state as it was just before the switch.</item>
/// <item>Switching an area on, moving, rotating or scaling it (or a parent), or changing its size, offset or trigger
/// flag queues it for a re-test. Queued areas are re-tested at two sync points of each frame: after the late
/// updates (<see cref="FrameStage.AfterLateUpdate"/>) and before the updates (<see cref="FrameStage.BeforeUpdate"/>,
/// for changes made between frames), or at once through <see cref="SyncTransforms"/>. So an area made and placed
/// in one frame begins overlaps only at its final place.</item>
/// <item>Only queued areas are re-tested, against their neighbours in a spatial grid: a frame in which nothing
/// moved does no work (see <see cref="RetestCount"/>).</item>
/// </list>
/// For each pair the area that changed is told first, then the other. Queries see areas from the moment they are
/// switched on, at their current place.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    /// <summary>Grid cell size in world units.</summary>
    public const float CellSize = 1f;

    private const int MaxSyncPasses = 8;

    private static readonly WorldLocal<PhysicsWorld2D> current = new(() => new PhysicsWorld2D(World.Current));

    private readonly SpatialGrid2D grid = new(CellSize);
    private List<BoxCollider2D> queued = new(64), queuedNext = new(64);
    private readonly Stack<List<BoxCollider2D>> spareLists = new();
    private readonly List<BoxCollider2D> registered = new(256);
    private bool syncing;

    private PhysicsWorld2D(World world)
    {
        world.AddSystem(FrameStage.BeforeUpdate, -500, SyncTransforms);
        world.AddSystem(FrameStage.AfterLateUpdate, 1000, SyncTransforms);
    }

    /// <summary>The physics of the current world.</summary>
    public static PhysicsWorld2D Current => current.Value;

    /// <summary>How many areas have been re-tested so far; a frame in which nothing changed adds nothing.</summary>
    public long RetestCount { get; private set; }

    /// <summary>Areas switched on now.</summary>
    public int AreaCount => registered.Count;

    /// <summary>Areas waiting for a re-test.</summary>
    public int QueuedCount => queued.Count;

    internal void Register(BoxCollider2D area)
    {
        if (area.physics is not null) return;
        area.physics = this;
        area.shapeStale = true;
        registered.Add(area);
        area.transform.AddListener(area);
        area.RefreshShape();
        QueueRetest(area);
    }

    internal void Unregister(BoxCollider2D area)
    {
        if (area.physics != this) return;
        area.transform.RemoveListener(area);
        area.physics = null;
        registered.Remove(area);
        grid.Remove(area);
        EndAllOverlaps(area);
    }

    internal void Place(BoxCollider2D area) => grid.Place(area, area.worldBounds);

    internal void QueueRetest(BoxCollider2D area)
    {
        if (area.queuedForRetest) return;
        area.queuedForRetest = true;
        queued.Add(area);
    }

    /// <summary>Re-tests every queued area now and raises the overlap events that result.</summary>
    public void SyncTransforms()
    {
        if (syncing) return; // called from a handler: the running sync's next pass covers it
        syncing = true;
        try { SyncPasses(); }
        finally { syncing = false; }
    }

    private void SyncPasses()
    {
        // Handlers may move or switch areas; those are re-tested in a further pass, a few passes at most.
        for (int pass = 0; pass < MaxSyncPasses && queued.Count > 0; pass++)
        {
            (queued, queuedNext) = (queuedNext, queued);
            List<BoxCollider2D> batch = queuedNext;
            for (int i = 0; i < batch.Count; i++) batch[i].queuedForRetest = false;
            RefreshQueuedShapes(batch);
            for (int i = 0; i < batch.Count; i++)
            {
                BoxCollider2D area = batch[i];
                if (area.physics == this) Retest(area);
            }
            batch.Clear();
        }
    }

    /// <summary>Brings the shapes and grid places of changed areas up to date, without re-testing pairs.</summary>
    private void RefreshQueuedShapes(List<BoxCollider2D> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].physics == this) list[i].RefreshShape();
    }

    private void Retest(BoxCollider2D area)
    {
        RetestCount++;
        area.RefreshShape(); // a handler earlier in this pass may have moved it
        List<BoxCollider2D> now = RentList();
        grid.Gather(area.worldBounds, now);
        int keep = 0;
        for (int i = 0; i < now.Count; i++)
        {
            BoxCollider2D other = now[i];
            if (!ReferenceEquals(other, area) && PairOverlaps(area, other)) now[keep++] = other;
        }
        now.RemoveRange(keep, now.Count - keep);
        SortByCreation(now, 0);

        List<BoxCollider2D> before = RentList();
        before.AddRange(area.contacts);
        for (int i = 0; i < before.Count && area.physics == this; i++)
        {
            BoxCollider2D other = before[i];
            if (!now.Contains(other) && RemovePair(area, other)) SendExit(area, other);
        }
        for (int i = 0; i < now.Count && area.physics == this; i++)
        {
            BoxCollider2D other = now[i];
            if (other.physics != this || area.contacts.Contains(other)) continue;
            area.contacts.Add(other);
            other.contacts.Add(area);
            SendEnter(area, other);
        }
        ReturnList(before);
        ReturnList(now);
    }

    private static bool PairOverlaps(BoxCollider2D a, BoxCollider2D b)
    {
        if (!a.isTrigger && !b.isTrigger) return false;
        b.RefreshShape();
        return a.worldBounds.Overlaps(b.worldBounds) && a.shape.Overlaps(b.shape);
    }

    private void EndAllOverlaps(BoxCollider2D area)
    {
        if (area.contacts.Count == 0) return;
        List<BoxCollider2D> ended = RentList();
        ended.AddRange(area.contacts);
        for (int i = 0; i < ended.Count; i++) RemovePair(area, ended[i]);
        for (int i = 0; i < ended.Count; i++) SendExit(area, ended[i]);
        ReturnList(ended);
    }

    private static bool RemovePair(BoxCollider2D a, BoxCollider2D b)
    {
        bool had = a.contacts.Remove(b);
        b.contacts.Remove(a);
        return had;
    }

    private static void SendEnter(BoxCollider2D area, BoxCollider2D other)
    {
        Notify(area, other, true);
        Notify(other, area, true);
    }

    private static void SendExit(BoxCollider2D area, BoxCollider2D other)
    {
        Notify(area, other, false);
        Notify(other, area, false);
    }

    /// <summary>Tells every handler on <paramref name="receiver"/>'s object about <paramref name="other"/>.</summary>
    private static void Notify(BoxCollider2D receiver, BoxCollider2D other, bool enter)
    {
        GameObject go = receiver.gameObject;
        if (go is null || go.destroyed) return;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not ITriggerHandler2D handler || comps[i].destroyed) continue;
            try
            {
                if (enter) handler.OnTriggerEnter2D(other);
                else handler.OnTriggerExit2D(other);
            }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    private List<BoxCollider2D> RentList() => spareLists.Count > 0 ? spareLists.Pop() : new List<BoxCollider2D>(16);

    private void ReturnList(List<BoxCollider2D> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    /// <summary>Orders areas by when they were made; an insertion sort, as the lists are short and mostly ordered.</summary>
    private static void SortByCreation(List<BoxCollider2D> list, int start)
    {
        for (int i = start + 1; i < list.Count; i++)
        {
            BoxCollider2D a = list[i];
            int j = i - 1;
            while (j >= start && list[j].InstanceId > a.InstanceId) { list[j + 1] = list[j]; j--; }
            list[j + 1] = a;
        }
    }
}

namespace Engine;

/// <summary>
/// Queries over the areas that are switched on, at their current places (moves not yet re-tested for
/// overlaps are seen). Result orders are fixed so runs repeat:
/// point and box queries list areas in the order they were made (oldest first);
/// ray queries list hits by distance along the ray, equal distances in the order the areas were made.
/// A layer mask keeps areas whose object's layer bit is set; <see cref="Physics2D.AllLayers"/> keeps all.
/// </summary>
public sealed partial class PhysicsWorld2D
{
    private static readonly IComparer<RaycastHit2D> byDistance = Comparer<RaycastHit2D>.Create((a, b) =>
    {
        int c = a.distance.CompareTo(b.distance);
        return c != 0 ? c : a.collider.InstanceId.CompareTo(b.collider.InstanceId);
    });

    /// <summary>Adds to <paramref name="results"/> the areas containing <paramref name="point"/> (edges included).</summary>
    public void OverlapPoint(Vector2 point, int layerMask, List<BoxCollider2D> results)
    {
        RefreshQueuedShapes(queued);
        int first = results.Count;
        List<BoxCollider2D> found = RentList();
        grid.Gather(new Rect(point.x, point.y, 0, 0), found);
        for (int i = 0; i < found.Count; i++)
        {
            BoxCollider2D a = found[i];
            if (InMask(a, layerMask) && a.worldBounds.Contains(point) && a.shape.Contains(point)) results.Add(a);
        }
        ReturnList(found);
        SortByCreation(results, first);
    }

    /// <summary>Adds to <paramref name="results"/> the areas sharing interior area with the box
    /// <paramref name="size"/> centred on <paramref name="point"/>, turned by <paramref name="angle"/> degrees.</summary>
    public void OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask, List<BoxCollider2D> results)
    {
        RefreshQueuedShapes(queued);
        var box = Parallelogram2D.FromLocal(Matrix2D.TRS(point.x, point.y, angle, 1, 1), Vector2.zero, size);
        Rect boxBounds = box.Bounds;
        int first = results.Count;
        List<BoxCollider2D> found = RentList();
        grid.Gather(boxBounds, found);
        for (int i = 0; i < found.Count; i++)
        {
            BoxCollider2D a = found[i];
            if (InMask(a, layerMask) && a.worldBounds.Overlaps(boxBounds) && a.shape.Overlaps(box)) results.Add(a);
        }
        ReturnList(found);
        SortByCreation(results, first);
    }

    /// <summary>Adds to <paramref name="results"/> the areas met by a ray in the plane, nearest first.</summary>
    public void Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask, List<RaycastHit2D> results)
    {
        Vector2 dir = direction.normalized;
        if (dir == Vector2.zero || distance < 0 || float.IsNaN(distance)) return;
        RefreshQueuedShapes(queued);
        float reach = MathF.Min(distance, 1e6f);
        Vector2 end = origin + dir * reach;
        List<BoxCollider2D> found = RentList();
        grid.Gather(Rect.MinMaxRect(MathF.Min(origin.x, end.x), MathF.Min(origin.y, end.y), MathF.Max(origin.x, end.x), MathF.Max(origin.y, end.y)), found);
        int first = results.Count;
        for (int i = 0; i < found.Count; i++)
        {
            BoxCollider2D a = found[i];
            if (!InMask(a, layerMask) || !a.shape.Raycast(origin, dir, distance, out float d, out Vector2 normal)) continue;
            results.Add(new RaycastHit2D
            {
                collider = a, point = origin + dir * d, normal = normal, distance = d,
                fraction = float.IsPositiveInfinity(distance) || distance <= 0 ? 0 : d / distance,
            });
        }
        ReturnList(found);
        results.Sort(first, results.Count - first, byDistance);
    }

    /// <summary>
    /// Adds to <paramref name="results"/> the areas a 3D ray passes through, each taken as lying flat in the plane
    /// z = its object's world z; nearest first. This is the form for a ray from the camera through a touch.
    /// </summary>
    public void GetRayIntersection(Ray ray, float distance, int layerMask, List<RaycastHit2D> results)
    {
        Vector3 dir = ray.direction;
        if (MathF.Abs(dir.z) < 1e-9f || distance < 0 || float.IsNaN(distance)) return;
        RefreshQueuedShapes(queued);
        int first = results.Count;
        for (int i = 0; i < registered.Count; i++)
        {
            BoxCollider2D a = registered[i];
            if (!InMask(a, layerMask)) continue;
            float d = (a.PlaneZ - ray.origin.z) / dir.z;
            if (d < 0 || d > distance) continue;
            Vector3 p = ray.GetPoint(d);
            a.RefreshShape();
            if (!a.shape.Contains(p)) continue;
            results.Add(new RaycastHit2D
            {
                collider = a, point = p, normal = new Vector2(0, 0), distance = d,
                fraction = float.IsPositiveInfinity(distance) || distance <= 0 ? 0 : d / distance,
            });
        }
        results.Sort(first, results.Count - first, byDistance);
    }

    private static bool InMask(BoxCollider2D a, int layerMask) => ((LayerMask)layerMask).Contains(a.gameObject.layer);
}

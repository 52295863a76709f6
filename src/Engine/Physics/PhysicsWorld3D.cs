namespace Engine;

/// <summary>
/// The 3D boxes of one world and the ray casts against them. Hits are ordered by distance, equal distances in the
/// order the boxes were made. The minigames hold at most a few hundred boxes, so a cast simply tests each.
/// </summary>
public sealed class PhysicsWorld3D
{
    private static readonly WorldLocal<PhysicsWorld3D> current = new(() => new PhysicsWorld3D());
    private static readonly IComparer<RaycastHit> byDistance = Comparer<RaycastHit>.Create((a, b) =>
    {
        int c = a.distance.CompareTo(b.distance);
        return c != 0 ? c : a.collider.InstanceId.CompareTo(b.collider.InstanceId);
    });

    private readonly List<BoxCollider> boxes = new(128);

    /// <summary>The pull on bodies that use gravity, in units per second squared.</summary>
    public Vector3 gravity = new(0, -9.81f, 0);

    /// <summary>The 3D physics of the current world.</summary>
    public static PhysicsWorld3D Current => current.Value;

    /// <summary>Boxes switched on now.</summary>
    public int BoxCount => boxes.Count;

    internal void Add(BoxCollider box) { if (!boxes.Contains(box)) boxes.Add(box); }
    internal void Remove(BoxCollider box) => boxes.Remove(box);

    /// <summary>The nearest box on the ray within <paramref name="maxDistance"/>, on a layer of <paramref name="layerMask"/>.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance, int layerMask)
    {
        hit = default;
        bool any = false;
        for (int i = 0; i < boxes.Count; i++)
        {
            if (!TryHit(boxes[i], ray, maxDistance, layerMask, out RaycastHit h)) continue;
            if (!any || byDistance.Compare(h, hit) < 0) { hit = h; any = true; }
        }
        return any;
    }

    /// <summary>Adds every box on the ray to <paramref name="results"/>, nearest first.</summary>
    public void RaycastAll(Ray ray, float maxDistance, int layerMask, List<RaycastHit> results)
    {
        int first = results.Count;
        for (int i = 0; i < boxes.Count; i++)
            if (TryHit(boxes[i], ray, maxDistance, layerMask, out RaycastHit h)) results.Add(h);
        results.Sort(first, results.Count - first, byDistance);
    }

    private static bool TryHit(BoxCollider box, Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!((LayerMask)layerMask).Contains(box.gameObject.layer)) return false;
        if (!box.bounds.IntersectRay(ray, maxDistance, out float d, out Vector3 normal)) return false;
        hit = new RaycastHit { collider = box, point = ray.GetPoint(d), normal = normal, distance = d };
        return true;
    }
}

namespace Engine;

/// <summary>
/// A rectangular area on its object's physics layer: <see cref="size"/> and <see cref="offset"/> in the object's
/// local units, following its transform (position, rotation, scale). While enabled on an active object it can be
/// found by the <see cref="Physics2D"/> queries and raises overlap events with other areas (see
/// <see cref="PhysicsWorld2D"/> for when). Areas overlap when they share interior area; touching edges do not.
/// Overlap events are raised for a pair when at least one of the two is a trigger.
/// </summary>
public sealed class BoxCollider2D : Behaviour, ITransformListener
{
    private Vector2 sizeValue = Vector2.one;
    private Vector2 offsetValue;
    private bool trigger;

    // Kept by the physics world.
    internal PhysicsWorld2D physics;
    internal readonly List<BoxCollider2D> contacts = new(4);
    internal Parallelogram2D shape;
    internal Rect worldBounds;
    internal bool shapeStale = true;
    internal bool queuedForRetest;
    internal bool inGrid;
    internal CellRange cells;
    internal int gatherStamp;

    /// <summary>Width and height in local units (default 1 × 1).</summary>
    public Vector2 size { get => sizeValue; set { if (sizeValue.Equals(value)) return; sizeValue = value; Changed(); } }

    /// <summary>Centre of the area in local units, relative to the object's origin.</summary>
    public Vector2 offset { get => offsetValue; set { if (offsetValue.Equals(value)) return; offsetValue = value; Changed(); } }

    /// <summary>A trigger area reports overlaps; two areas that are both not triggers never do.</summary>
    public bool isTrigger { get => trigger; set { if (trigger == value) return; trigger = value; Changed(); } }

    /// <summary>True while the area takes part in queries and overlaps (enabled on an active object).</summary>
    public bool IsRegistered => physics is not null;

    /// <summary>The axis-aligned world rectangle around the area.</summary>
    public Rect bounds { get { RefreshShape(); return worldBounds; } }

    /// <summary>Number of areas this one overlaps now (as last re-tested).</summary>
    public int OverlapCount => contacts.Count;

    /// <summary>True when this area and <paramref name="other"/> overlap now (as last re-tested).</summary>
    public bool IsTouching(BoxCollider2D other) => other is not null && contacts.Contains(other);

    /// <summary>True when the world point lies inside the area or on its edge.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return shape.Contains(point);
    }

    /// <summary>Adds the box to the 2D physics world.</summary>
    protected internal override void OnEnable() => PhysicsWorld2D.Current.Register(this);

    /// <summary>Removes the box from the 2D physics world it joined.</summary>
    protected internal override void OnDisable() => physics?.Unregister(this);

    void ITransformListener.OnTransformChanged(Transform t) => Changed();

    private void Changed()
    {
        shapeStale = true;
        physics?.QueueRetest(this);
    }

    /// <summary>Recomputes the world shape (and grid place) if the transform, size or offset changed since.</summary>
    internal void RefreshShape()
    {
        if (!shapeStale) return;
        shapeStale = false;
        shape = Parallelogram2D.FromLocal(transform.localToWorld, offsetValue, sizeValue);
        worldBounds = shape.Bounds;
        physics?.Place(this);
    }

    /// <summary>The world depth (z) of the area's plane.</summary>
    internal float PlaneZ => transform.position.z;
}

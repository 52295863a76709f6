namespace Engine;

/// <summary>
/// A 3D box for ray casts (<see cref="Physics"/>): <see cref="center"/> and <see cref="size"/> in the object's local
/// units. The box is placed by the object's position and scale and stays aligned with the world axes (rotation is
/// not applied). Found by rays while enabled on an active object, on its object's layer.
/// </summary>
public sealed class BoxCollider : Behaviour
{
    /// <summary>Centre of the box in local units.</summary>
    public Vector3 center;

    /// <summary>Size of the box in local units (default 1 × 1 × 1).</summary>
    public Vector3 size = Vector3.one;

    /// <summary>The box in world space.</summary>
    public Bounds bounds
    {
        get
        {
            Transform t = transform;
            Vector3 s = Vector3.Scale(t.lossyScale, size);
            return new Bounds(t.TransformPoint(center), new Vector3(MathF.Abs(s.x), MathF.Abs(s.y), MathF.Abs(s.z)));
        }
    }

    /// <summary>Adds the box to the 3D physics world.</summary>
    protected internal override void OnEnable() => PhysicsWorld3D.Current.Add(this);

    /// <summary>Removes the box from the 3D physics world.</summary>
    protected internal override void OnDisable() => PhysicsWorld3D.Current.Remove(this);
}

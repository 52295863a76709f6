namespace Engine;

/// <summary>
/// A body moved by its <see cref="velocity"/> and, with <see cref="useGravity"/>, by the world's
/// <see cref="Physics.gravity"/>, at the fixed rate. Steps are exact for a constant pull, so a throw lands where
/// the ballistic formula says. There is no collision response: bodies pass through boxes.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    /// <summary>World units per second.</summary>
    public Vector3 velocity;
    /// <summary>Whether gravity pulls the body.</summary>
    public bool useGravity = true;
    /// <summary>A kinematic body is moved only by code (velocity and gravity are ignored).</summary>
    public bool isKinematic;

    /// <summary>Moves the body one fixed step under its velocity and gravity, unless kinematic.</summary>
    protected internal override void FixedUpdate()
    {
        if (isKinematic) return;
        float dt = Time.fixedDeltaTime;
        Vector3 pull = useGravity ? PhysicsWorld3D.Current.gravity : Vector3.zero;
        transform.position += velocity * dt + pull * (0.5f * dt * dt);
        velocity += pull * dt;
    }
}

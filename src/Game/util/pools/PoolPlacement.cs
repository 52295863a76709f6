using Engine;

namespace Tamber.ObjectPooling;

/// <summary>Placing pooled objects, shared by every pool.</summary>
internal static class PoolPlacement
{
    /// <summary>Puts <paramref name="t"/> at a world position, turned by <paramref name="euler"/> (z about the view axis;
    /// x and y tilt the object itself).</summary>
    public static void Place(Transform t, Vector3 position, Vector3 euler)
    {
        t.position = position;
        t.eulerAngles = euler;
        t.localEulerAngles = new Vector3(euler.x, euler.y, t.localEulerAngles.z);
    }

    /// <summary>Puts <paramref name="t"/> at a local position and local turn.</summary>
    public static void PlaceLocal(Transform t, Vector3 localPosition, Vector3 localEuler)
    {
        t.localPosition = localPosition;
        t.localEulerAngles = localEuler;
    }
}

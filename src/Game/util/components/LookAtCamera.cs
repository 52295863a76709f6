using Engine;

namespace Tamber.Components;

/// <summary>After every frame's updates turns its object to face the camera, or to face away from it along the
/// camera-to-object line.</summary>
public class LookAtCamera : Behaviour
{
    public enum Mode { LookAt = 0, LookAtInverted = 1 }

    public Mode mode;
    /// <summary>The camera to face; the main camera when none is set.</summary>
    public Camera cam;

    protected override void LateUpdate()
    {
        if (cam is null || !cam) cam = Camera.main;
        if (cam is null) return;
        Vector3 toCamera = cam.transform.position - transform.position;
        Face(mode == Mode.LookAt ? toCamera : -toCamera);
    }

    /// <summary>Turns the object so that its forward axis (+z) points along <paramref name="forward"/>, its up kept
    /// towards the world's up: x tilts it, y turns it, and its turn about the view axis is cleared.</summary>
    private void Face(Vector3 forward)
    {
        if (forward.sqrMagnitude < 1e-12f) return;
        float yaw = MathF.Atan2(forward.x, forward.z) * Mathf.Rad2Deg;
        float pitch = MathF.Atan2(-forward.y, MathF.Sqrt(forward.x * forward.x + forward.z * forward.z)) * Mathf.Rad2Deg;
        transform.eulerAngles = Vector3.zero;
        transform.localEulerAngles = new Vector3(pitch, yaw, transform.localEulerAngles.z);
    }
}

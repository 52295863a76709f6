using Engine;

namespace Tamber.Components;

/// <summary>An editing aid: keeps its object's local position on multiples of <see cref="snapValue"/> per axis (an axis
/// of 0 is left free). It acts only in the editor, never in the running game.</summary>
public class Snapper : Behaviour
{
    public Vector3 snapValue = GameConstants.SNAP_VALUE;

    protected override void Update()
    {
        if (Application.isEditor) Snap();
    }

    public void Snap()
    {
        Vector3 p = transform.localPosition;
        transform.localPosition = new Vector3(SnapAxis(p.x, snapValue.x), SnapAxis(p.y, snapValue.y), SnapAxis(p.z, snapValue.z));
    }

    private static float SnapAxis(float value, float step) => step == 0 ? value : MathF.Round(value / step) * step;
}

using Engine;

/// <summary>Shrinks the mission row when its icons, 125 units apart, would run wider than the panel.</summary>
public sealed class MissionRowFit : Behaviour
{
    public float maxWidth = 1000f;

    protected override void LateUpdate()
    {
        int n = transform.childCount;
        float width = n * FormMinigame.MissionSpacing;
        float scale = width > maxWidth ? maxWidth / width : 1f;
        if (MathF.Abs(transform.localScale.x - scale) > 0.001f) transform.localScale = new Vector3(scale, scale, 1f);
    }
}

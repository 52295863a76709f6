using Engine;

/// <summary>Turns its picture clockwise while shown, to say that something is on its way.</summary>
public sealed class LoadingSpinner : Behaviour
{
    public float degreesPerSecond = 300f;

    protected override void Update() => transform.Rotate(-degreesPerSecond * Time.unscaledDeltaTime);

    protected override void OnDisable() => transform.localEulerAngles = Vector3.zero;
}

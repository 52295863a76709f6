using Engine;

/// <summary>The base of the full-screen forms, one per scene.</summary>
public abstract class FormBase : Behaviour
{
    protected override void Awake() { }
}

namespace Engine;

/// <summary>
/// Implemented by a behaviour that wants to hear when the areas of its object begin or stop overlapping
/// other areas. Every component of both objects that implements it is told, whether or not it is enabled at
/// that moment (an object being switched off has often disabled its behaviours before its area goes off).
/// </summary>
public interface ITriggerHandler2D
{
    /// <summary>An area of this object began to overlap <paramref name="other"/>.</summary>
    void OnTriggerEnter2D(BoxCollider2D other);

    /// <summary>An area of this object stopped overlapping <paramref name="other"/>.</summary>
    void OnTriggerExit2D(BoxCollider2D other);
}

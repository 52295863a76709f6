namespace Engine;

/// <summary>
/// A host's raw input: polled once at the start of every frame. The source tells the <see cref="InputState"/>
/// what happened since the last poll, either as events (<see cref="InputState.PointerDown"/>, ...) or as the
/// current state (<see cref="InputState.ReportPointer"/>, <see cref="InputState.ReportKey"/>), which the input
/// state turns into events. The primary pointer (the mouse, or the first finger) is pointer 0.
/// </summary>
public interface IInputSource
{
    /// <summary>Tells <paramref name="input"/> what changed since the last poll.</summary>
    void Poll(InputState input);
}

namespace Engine;

/// <summary>Makes sure the interface's per-world systems run once a canvas exists: the event system
/// (right after input) and the layout pass (after late updates).</summary>
internal static class UISystems
{
    public static void Ensure()
    {
        _ = EventSystem.current;
        _ = LayoutRebuilder.current;
    }
}

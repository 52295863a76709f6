namespace Engine.Tests.Physics;

/// <summary>Makes trigger areas for tests and records the overlap events their objects receive.</summary>
internal static class Areas
{
    public static BoxCollider2D Make(string name, float x, float y, float size = 1f, int layer = 0, bool trigger = true)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = new Vector3(x, y, 0);
        go.AddComponent<OverlapLog>();
        var area = go.AddComponent<BoxCollider2D>();
        area.size = new Vector2(size, size);
        area.isTrigger = trigger;
        return area;
    }

    public static OverlapLog Log(this BoxCollider2D area) => area.GetComponent<OverlapLog>();
}

/// <summary>Writes "+other" when an overlap begins and "-other" when it ends.</summary>
internal sealed class OverlapLog : Behaviour, ITriggerHandler2D
{
    public readonly List<string> events = new();
    public Action<BoxCollider2D> onEnter, onExit;

    public void OnTriggerEnter2D(BoxCollider2D other) { events.Add("+" + other.name); onEnter?.Invoke(other); }
    public void OnTriggerExit2D(BoxCollider2D other) { events.Add("-" + other.name); onExit?.Invoke(other); }

    public string Text => string.Join(" ", events);
    public void Clear() => events.Clear();
}

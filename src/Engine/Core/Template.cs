namespace Engine;

/// <summary>
/// Untyped face of a template, used as a key by pools and registries.
/// </summary>
public abstract class TemplateBase
{
    /// <summary>The template's name; made objects carry it as their name.</summary>
    public string Name { get; protected init; }
    internal abstract EngineObject CreateUntyped(Transform parent);
    /// <summary>The template name.</summary>
    public override string ToString() => Name;
}

/// <summary>
/// A template ("prefab"): a builder that makes a fresh object tree each time it is instantiated.
/// The builder runs inside a construction scope, so the made components receive their
/// created and enabled hooks only after the builder has set all their fields, as a
/// template copied by an editor would.
/// </summary>
public sealed class Template<T> : TemplateBase where T : EngineObject
{
    private readonly Func<Transform, T> build;

    /// <param name="name">Name of the template and of the objects it makes.</param>
    /// <param name="build">Makes the object under the given parent (which may be null) and answers it.</param>
    public Template(string name, Func<Transform, T> build)
    {
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>Makes one object tree from the template.</summary>
    public T Create(Transform parent = null)
    {
        World world = World.Current;
        world.BeginConstruction();
        T made;
        try { made = build(parent); }
        finally { world.EndConstruction(); }
        return made;
    }

    internal override EngineObject CreateUntyped(Transform parent) => Create(parent);
}

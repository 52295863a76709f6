using Engine;

namespace Tamber.ObjectPooling;

/// <summary>A template of some <see cref="GameUnit"/> type, seen as one that makes units; remembers the local
/// placement its units are built with.</summary>
internal sealed class UnitTemplate
{
    private readonly Func<Transform, GameUnit> make;

    private UnitTemplate(TemplateBase key, Func<Transform, GameUnit> make) { Key = key; this.make = make; }

    public static UnitTemplate Of<T>(Template<T> template) where T : GameUnit =>
        template is null ? null : new UnitTemplate(template, p => template.Create(p));

    public TemplateBase Key { get; }
    public string Name => Key.Name;
    public Vector3 LocalPosition { get; private set; }
    public Vector3 LocalEuler { get; private set; }
    private bool placementKnown;

    public GameUnit Make(Transform parent)
    {
        GameUnit unit = make(parent);
        if (!placementKnown)
        {
            LocalPosition = unit.transform.localPosition;
            LocalEuler = unit.transform.localEulerAngles;
            placementKnown = true;
        }
        return unit;
    }
}

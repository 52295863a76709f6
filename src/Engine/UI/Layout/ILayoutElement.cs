namespace Engine;

/// <summary>
/// A component that tells layout groups and size fitters how big its object would like to be.
/// A negative value means "no opinion". When several components of one object answer, the highest
/// <see cref="layoutPriority"/> with an opinion wins, and the largest value among equals.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Width the object must get at least.</summary>
    float minWidth { get; }
    /// <summary>Width the object would like.</summary>
    float preferredWidth { get; }
    /// <summary>Share of spare width the object takes, relative to its siblings.</summary>
    float flexibleWidth { get; }
    /// <summary>Height the object must get at least.</summary>
    float minHeight { get; }
    /// <summary>Height the object would like.</summary>
    float preferredHeight { get; }
    /// <summary>Share of spare height the object takes, relative to its siblings.</summary>
    float flexibleHeight { get; }
    /// <summary>Which component's answer wins when several answer; higher wins.</summary>
    int layoutPriority { get; }
}

namespace Engine;

/// <summary>
/// A component that tells layout groups and size fitters how big its object would like to be.
/// A negative value means "no opinion". When several components of one object answer, the highest
/// <see cref="layoutPriority"/> with an opinion wins, and the largest value among equals.
/// </summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    int layoutPriority { get; }
}

namespace Engine;

/// <summary>Overrides the sizes an object reports to layout groups and size fitters (a negative value leaves
/// a size to the other components), or takes the object out of its group's layout altogether.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    /// <summary>The parent group leaves this object where it is and does not count it.</summary>
    public bool ignoreLayout;
    /// <summary>Minimum width; negative leaves it to the other components.</summary>
    public float minWidth { get; set; } = -1;
    /// <summary>Preferred width; negative leaves it to the other components.</summary>
    public float preferredWidth { get; set; } = -1;
    /// <summary>Flexible width; negative leaves it to the other components.</summary>
    public float flexibleWidth { get; set; } = -1;
    /// <summary>Minimum height; negative leaves it to the other components.</summary>
    public float minHeight { get; set; } = -1;
    /// <summary>Preferred height; negative leaves it to the other components.</summary>
    public float preferredHeight { get; set; } = -1;
    /// <summary>Flexible height; negative leaves it to the other components.</summary>
    public float flexibleHeight { get; set; } = -1;
    /// <summary>Above the graphics' 0, so a value set here wins.</summary>
    public int layoutPriority { get; set; } = 1;
}

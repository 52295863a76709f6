namespace Engine;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>Wraps at the rectangle's width; extra lines run past its height.</summary>
    Wrap = 0,
    /// <summary>No wrapping: lines break only at newlines and may run past the rectangle.</summary>
    Overflow = 1,
    /// <summary>Wraps, and shrinks the size (down to <see cref="Label.minFontSize"/>) until the text fits ("auto size").</summary>
    ShrinkToFit = 2,
}

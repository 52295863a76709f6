namespace Tamber.ExtensionMethod;

/// <summary>Range tests: 0 open on both ends, 1 closed below, 2 closed above, 3 closed on both ends.</summary>
public static class PrimitiveEM
{
    /// <summary>min &lt; value &lt; max.</summary>
    public static bool InRange0(this int value, int min, int max) => min < value && value < max;
    /// <summary>min ≤ value &lt; max.</summary>
    public static bool InRange1(this int value, int min, int max) => min <= value && value < max;
    /// <summary>min &lt; value ≤ max.</summary>
    public static bool InRange2(this int value, int min, int max) => min < value && value <= max;
    /// <summary>min ≤ value ≤ max.</summary>
    public static bool InRange3(this int value, int min, int max) => min <= value && value <= max;

    /// <summary>min &lt; value &lt; max.</summary>
    public static bool InRange0(this float value, float min, float max) => min < value && value < max;
    /// <summary>min ≤ value &lt; max.</summary>
    public static bool InRange1(this float value, float min, float max) => min <= value && value < max;
    /// <summary>min &lt; value ≤ max.</summary>
    public static bool InRange2(this float value, float min, float max) => min < value && value <= max;
    /// <summary>min ≤ value ≤ max.</summary>
    public static bool InRange3(this float value, float min, float max) => min <= value && value <= max;
}

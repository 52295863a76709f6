using System.Globalization;

/// <summary>What a remote-configuration key accepts: a whole number within a range, or a boolean.</summary>
public readonly record struct RemoteValueRule(RemoteValue.Kind Kind, long Min, long Max)
{
    public static RemoteValueRule WholeNumber(long min, long max) => new(RemoteValue.Kind.Number, min, max);
    public static readonly RemoteValueRule Boolean = new(RemoteValue.Kind.Boolean, 0, 1);

    /// <summary>Null when <paramref name="value"/> is acceptable, else why not.</summary>
    public string Problem(RemoteValue value)
    {
        if (Kind == RemoteValue.Kind.Boolean) return value.TryGetBool(out _) ? null : "not a boolean";
        if (!value.TryGetLong(out long number)) return "not a whole number";
        if (number < Min || number > Max)
            return string.Format(CultureInfo.InvariantCulture, "outside {0}..{1}", Min, Max);
        return null;
    }
}

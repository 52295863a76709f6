/// <summary>A day number in its term's format ("Day {0}").</summary>
public sealed class DayLocalization : FormatStringLocalization
{
    public int day;

    public override void UpdateLocalizedText() => Show(day);
}

using Engine;

public static class TimeSpanExtension
{
    /// <summary>The span in whole seconds, rounded half to even (2.5 s gives 2, 3.5 s gives 4). A span outside the
    /// 32-bit range gives 0, false and the error "Cannot convert to int32".</summary>
    public static bool TryConvertToSeconds(this TimeSpan timeSpan, out int seconds)
    {
        double total = timeSpan.TotalSeconds;
        if (total <= int.MinValue || total >= int.MaxValue)
        {
            Debug.LogError("Cannot convert to int32");
            seconds = 0;
            return false;
        }
        seconds = (int)Math.Round(total, MidpointRounding.ToEven);
        return true;
    }
}

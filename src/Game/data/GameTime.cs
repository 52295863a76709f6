using System;

/// <summary>
/// Stored times: whole seconds since <see cref="GameConstants.ORIGINAL_TIME"/> (halves to even) in 32-bit ints,
/// and day numbers, the whole days since that moment, so a new day begins at midnight.
/// </summary>
public static class GameTime
{
    /// <summary>The stored form of <paramref name="time"/>; 0 (with "Cannot convert to int32" logged) outside the 32-bit range.</summary>
    public static int ToTimestamp(DateTime time)
    {
        (time - GameConstants.ORIGINAL_TIME).TryConvertToSeconds(out int seconds);
        return seconds;
    }

    public static DateTime FromTimestamp(int timestamp) => GameConstants.ORIGINAL_TIME.AddSeconds(timestamp);

    /// <summary>Whole days from <see cref="GameConstants.ORIGINAL_TIME"/> to <paramref name="time"/>, the fraction cut off.</summary>
    public static int DayNumber(DateTime time) => (time - GameConstants.ORIGINAL_TIME).Days;
}

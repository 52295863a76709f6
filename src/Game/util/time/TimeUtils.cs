namespace Tamber.Utilities;

/// <summary>Timer texts. Seconds become a time span to the nearest millisecond, cut to whole units, two digits at least.</summary>
public static class TimeUtils
{
    /// <summary>"mm:ss" with the hours folded into the minutes (days dropped): 3725 gives "62:05".</summary>
    public static string SecondsToString_MS(float seconds)
    {
        TimeSpan t = ToSpan(seconds);
        int minutes = t.Hours * 60 + t.Minutes;
        // A ticking countdown asks for the same few texts again and again: the first hour's are made once.
        if (minutes < 60 && t.Ticks >= 0) return MinutesSeconds[minutes * 60 + t.Seconds];
        return string.Format("{0:00}:{1:00}", minutes, t.Seconds);
    }

    private static readonly string[] MinutesSeconds = MakeMinutesSeconds();

    private static string[] MakeMinutesSeconds()
    {
        var texts = new string[3600];
        for (int i = 0; i < texts.Length; i++) texts[i] = string.Format("{0:00}:{1:00}", i / 60, i % 60);
        return texts;
    }

    /// <summary>"hh:mm" of the hours within the day: 3725 gives "01:02".</summary>
    public static string SecondsToString_HM(float seconds)
    {
        TimeSpan t = ToSpan(seconds);
        return string.Format("{0:00}:{1:00}", t.Hours, t.Minutes);
    }

    /// <summary>"hh:mm:ss" with the days folded into the hours: 90061 gives "25:01:01".</summary>
    public static string SecondsToString_HMS(float seconds)
    {
        TimeSpan t = ToSpan(seconds);
        return string.Format("{0:00}:{1:00}:{2:00}", t.Days * 24 + t.Hours, t.Minutes, t.Seconds);
    }

    /// <summary>"dd:hh:mm:ss": 90061 gives "01:01:01:01".</summary>
    public static string SecondsToString_DHMS(float seconds)
    {
        TimeSpan t = ToSpan(seconds);
        return string.Format("{0:00}:{1:00}:{2:00}:{3:00}", t.Days, t.Hours, t.Minutes, t.Seconds);
    }

    private static TimeSpan ToSpan(float seconds) =>
        TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));
}

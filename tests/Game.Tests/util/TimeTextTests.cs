/*
 * Pins how TimeUtils turns seconds into timer texts and how a TimeSpan is rounded to a whole int
 * of seconds, including the values at and near the limits.
 */
using Engine;
using Tamber.Utilities;

namespace Game.Tests.util;

public class TimeTextTests : GameTest
{
    /// <summary>
    /// 90061 s is 1 day, 1 h, 1 min and 1 s. MS and HM drop the day, so MS shows 60 + 1 = 61
    /// minutes, while HMS counts it as 24 more hours. Fractions round to milliseconds first:
    /// 59.9996 becomes 60.000 and shows 01:00, but 59.9994 becomes 59.999 and is cut to 00:59.
    /// </summary>
    [Theory]
    [InlineData("MS", 330f, "05:30")]
    [InlineData("MS", 3725f, "62:05")]
    [InlineData("MS", 0f, "00:00")]
    [InlineData("MS", 59.9996f, "01:00")]
    [InlineData("MS", 59.9994f, "00:59")]
    [InlineData("MS", 90061f, "61:01")]
    [InlineData("HM", 3725f, "01:02")]
    [InlineData("HM", 90061f, "01:01")]
    [InlineData("HMS", 90061f, "25:01:01")]
    [InlineData("HMS", 600f, "00:10:00")]
    [InlineData("DHMS", 90061f, "01:01:01:01")]
    [InlineData("DHMS", 59f, "00:00:00:59")]
    public void SecondsBecomeTimerTexts(string format, float seconds, string expected)
    {
        string text = format switch
        {
            "MS" => TimeUtils.SecondsToString_MS(seconds),
            "HM" => TimeUtils.SecondsToString_HM(seconds),
            "HMS" => TimeUtils.SecondsToString_HMS(seconds),
            _ => TimeUtils.SecondsToString_DHMS(seconds),
        };
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 but 3.5 gives 4. The last two rows lie one
    /// inside the limits of int.
    /// </summary>
    [Theory]
    [InlineData(2.5, 2)]
    [InlineData(3.5, 4)]
    [InlineData(-2.5, -2)]
    [InlineData(2.4999, 2)]
    [InlineData(2147483646.0, 2147483646)]
    [InlineData(-2147483647.0, -2147483647)]
    public void SpansRoundToWholeSecondsHalfToEven(double seconds, int expected)
    {
        Assert.True(TimeSpan.FromSeconds(seconds).TryConvertToSeconds(out int s));
        Assert.Equal(expected, s);
        Assert.False(world.Log.Contains("Cannot convert to int32"));
    }

    /// <summary>
    /// The first two values are int.MaxValue and int.MinValue themselves, so both ends are already
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(2147483647.0)]
    [InlineData(-2147483648.0)]
    [InlineData(1e11)]
    public void SpansOutsideThe32BitRangeGiveZeroAndAnError(double seconds)
    {
        Assert.False(TimeSpan.FromSeconds(seconds).TryConvertToSeconds(out int s));
        Assert.Equal(0, s);
        Assert.True(world.Log.Contains("Cannot convert to int32", LogLevel.Error));
    }
}

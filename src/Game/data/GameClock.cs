using System;
using Engine;

/// <summary>
/// The game clock that every timer and stored time reads. The game manager installs its clock when it starts;
/// until then (and in tests that install their own) the device clock answers.
/// </summary>
public static class GameClock
{
    private sealed class Holder { public Func<DateTime> source; }

    private static readonly WorldLocal<Holder> holder = new(() => new Holder());

    /// <summary>Where the time comes from; null falls back to the device clock.</summary>
    public static Func<DateTime> Source
    {
        get => holder.Value.source;
        set => holder.Value.source = value;
    }

    /// <summary>The current game time.</summary>
    public static DateTime Now => holder.Value.source?.Invoke() ?? Application.DeviceNow;
}

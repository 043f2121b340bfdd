using System;
using Engine;

namespace Garden.Gameplay.Model;

/// <summary>
/// The moment the clocks store when they are left and read when they catch up: seconds from the start of year 1 to
/// now, both in UTC, so a change of time zone between leaving and returning gains or loses nothing.
/// </summary>
public static class ClockMoment
{
    public static double Now(IClock clock) => (clock.UtcNow - DateTime.MinValue).TotalSeconds;

    /// <summary>Whole seconds since a stored moment, as the catch-up counts them (0 when none was stored).</summary>
    public static int SecondsSince(double stored, IClock clock)
    {
        if (stored == 0) return 0;
        var seconds = Math.Floor((float)(Now(clock) - stored));
        // A save from a far future (or a broken clock) never overflows the countdowns.
        return (int)Math.Clamp(seconds, int.MinValue / 2, int.MaxValue / 2);
    }
}

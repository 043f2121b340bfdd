/*
 * Turns a moment into a rounded count and unit, measured against the world's clock or, without a
 * world, the system clock. The text methods only join the stored parts, so the text stays fixed
 * until UpdateTime runs again.
 */
using System;
using Engine;

/// <summary>A rounded relative time such as "&lt; 10 mins ago", "25 mins ago" or "2 days".</summary>
public class FuzzyTime
{
    private static readonly TimeSpan Lead = TimeSpan.FromMinutes(5);

    private int endTime;
    private string timeUnit;
    private string prefix;
    private string suffix;

    public bool isPast { get; set; }

    public FuzzyTime(DateTime dateTime)
    {
        timeUnit = "";
        prefix = "";
        suffix = "";
        UpdateTime(dateTime);
    }

    /// <summary>Measures the moment against the current UTC time; an earlier "&lt;" or "ago" is kept.</summary>
    public void UpdateTime(DateTime dateTime)
    {
        // Subtracting the lead from the minimum date would throw, so it is added first.
        if (dateTime == DateTime.MinValue) dateTime = DateTime.MinValue + Lead;
        // The lead shifts the moment five minutes earlier: 20 minutes ago reads "25 mins ago", and
        // 3 minutes ahead already counts as past.
        var span = dateTime - Lead - UtcNow;
        isPast = span < TimeSpan.Zero;
        var days = Math.Abs(span.Days);
        var hours = Math.Abs(span.Hours);
        var minutes = Math.Abs(span.Minutes);
        string unit;
        int number;
        // The largest nonzero part wins, truncated: 47 hours give 1 day.
        if (days >= 1) { unit = "day"; number = days; }
        else if (hours >= 1) { unit = "hour"; number = hours; }
        else if (minutes > 44) { unit = "hour"; number = 1; }
        else if (minutes >= 10) { unit = "min"; number = minutes; }
        else
        {
            unit = "min";
            number = 10;
            prefix = "<";
        }
        endTime = number;
        if (isPast) suffix = "ago";
        timeUnit = StringHelper.GetTextPlurality(number, unit, false);
    }

    public override string ToString() => (prefix + " " + endTime + " " + timeUnit + " " + suffix).Trim();

    /// <summary>The text without "ago".</summary>
    public string ToAbsString() => (prefix + " " + endTime + " " + timeUnit).Trim();

    private static DateTime UtcNow => (World.Current?.Clock ?? SystemClock.Instance).UtcNow;
}

using System;
using System.Globalization;

/// <summary>Text formatters for numbers, signs, ordinals, durations and colour markup. Numbers use the invariant culture.</summary>
public class StringHelper
{
    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;
    private static readonly string[] OrdinalSuffixes = ["th", "st", "nd", "rd"];
    private const int SecondsPerMinute = 60;
    private const int SecondsPerHour = 3600;

    /// <summary>The text, with "s" (or "S") appended unless the amount is 1.</summary>
    public static string GetTextPlurality(int amount, string text, bool isUpperCase) =>
        amount == 1 ? text : text + (isUpperCase ? "S" : "s");

    /// <summary>A short form of an amount: 1.2k, 10k, 2.5 mil, 10 mil.</summary>
    public static string GetRoundedString(int amount)
    {
        if (amount >= 10_000_000) return "10 mil";
        if (amount >= 1_000_000) return (amount / 1_000_000f).ToString("N1", Culture) + " mil";
        if (amount >= 10_000) return "10k";
        if (amount >= 1_000) return (amount / 1_000f).ToString("N1", Culture) + "k";
        return amount.ToString(Culture);
    }

    /// <summary>The decimal text padded on the left with zeros to the given width; a minus sign counts as a character.</summary>
    public static string GetStringWithLeadingZeroes(int val, int digits) => val.ToString(Culture).PadLeft(Math.Max(digits, 0), '0');

    public static string GetSignedString(float value, string stringFormat) => GetSignedString(value, stringFormat, "", "", "", "");

    public static string GetSignedString(float value, string stringFormat, string positiveHexColor, string negativeHexColor) =>
        GetSignedString(value, stringFormat, positiveHexColor, negativeHexColor, "", "");

    /// <summary>The value with an explicit sign, optionally wrapped in the colour of its sign.</summary>
    public static string GetSignedString(float value, string stringFormat, string positiveHexColor, string negativeHexColor, string prefix, string suffix)
    {
        var sign = "";
        var color = "";
        var number = value;
        if (value > 0)
        {
            sign = "+";
            color = positiveHexColor;
        }
        else if (value < 0)
        {
            sign = "-";
            color = negativeHexColor;
            number = -value;
        }
        var text = number.ToString(stringFormat, Culture);
        return string.IsNullOrEmpty(color)
            ? string.Format(Culture, "{0}{1}{2}{3}", prefix, sign, text, suffix)
            : string.Format(Culture, "[{0}]{1}{2}{3}{4}[-]", color, prefix, sign, text, suffix);
    }

    /// <summary>The number with its English ordinal suffix (1st, 12th, 23rd); a negative number takes its magnitude's suffix.</summary>
    public static string GetOrdinal(int cardinal)
    {
        // The remainders of a negative number are negative: their magnitude picks the suffix.
        var magnitude = Math.Abs((long)cardinal);
        var hundreds = magnitude % 100;
        if (hundreds is 11 or 12 or 13) return cardinal.ToString(Culture) + "th";
        var ones = magnitude % 10;
        return cardinal.ToString(Culture) + (ones < OrdinalSuffixes.Length ? OrdinalSuffixes[ones] : "th");
    }

    /// <summary>The shortest text of the value without trailing zeros, its whole part grouped by thousands when it has a fraction.</summary>
    public static string GetTrimmedFloatString(float value)
    {
        var text = value.ToString(Culture);
        if (!text.Contains('.')) return text;
        text = text.TrimEnd('0');
        if (text.EndsWith('.')) return text[..^1];
        var parts = text.Split('.');
        if (parts.Length != 2) return text;
        var whole = parts[0];
        var negative = whole.StartsWith('-');
        var digits = negative ? whole[1..] : whole;
        if (!long.TryParse(digits, NumberStyles.None, Culture, out var magnitude)) return text;
        return (negative ? "-" : "") + magnitude.ToString("N0", Culture) + "." + parts[1];
    }

    /// <summary>A span as minutes:seconds.milliseconds ("01:05.042"); hours and days are not shown.</summary>
    public static string GetFormattedTimespan(TimeSpan timeSpan)
    {
        var minutes = GetStringWithLeadingZeroes(timeSpan.Minutes, 2);
        var seconds = GetStringWithLeadingZeroes(timeSpan.Seconds, 2);
        var millis = GetStringWithLeadingZeroes(timeSpan.Milliseconds, 3);
        if (millis.Length > 3) millis = millis[..3];
        return string.Format(Culture, "{0}:{1}.{2}", minutes, seconds, millis);
    }

    /// <summary>A length in the smaller unit below the threshold, else in the larger unit with two decimals.</summary>
    public static string GetFormattedLength(float length, float threshold, string smallerUnit, string largerUnit) =>
        length < threshold
            ? length.ToString(Culture) + " " + smallerUnit
            : (length / threshold).ToString("n2", Culture) + " " + largerUnit;

    /// <summary>Colour markup: "[hex]text[-]".</summary>
    public static string EncloseInHex(string text, string hexString) => string.Format(Culture, "[{0}]{1}[-]", hexString, text);

    /// <summary>A duration in words ("2 minutes and 5 seconds"); the empty text for 0; a negative duration is its magnitude after a minus sign.</summary>
    public static string GetFormattedDuration(int seconds, bool includeSeconds)
    {
        if (seconds < 0) return "-" + FormatDuration(-(long)seconds, includeSeconds);
        return FormatDuration(seconds, includeSeconds);
    }

    private static string FormatDuration(long seconds, bool includeSeconds)
    {
        if (seconds == 0) return "";
        if (seconds < SecondsPerMinute) return Words(seconds, "second");
        if (seconds < SecondsPerHour)
        {
            var text = Words(seconds / SecondsPerMinute, "minute");
            var rest = seconds % SecondsPerMinute;
            return rest > 0 && includeSeconds ? text + " and " + FormatDuration(rest, true) : text;
        }
        var hours = Words(seconds / SecondsPerHour, "hour");
        var minutes = seconds % SecondsPerHour / SecondsPerMinute;
        if (minutes > 0 && includeSeconds)
            return hours + " and " + FormatDuration(minutes * SecondsPerMinute + seconds % SecondsPerMinute, true);
        return hours;
    }

    private static string Words(long amount, string unit) =>
        amount.ToString("N0", Culture) + " " + (amount == 1 ? unit : unit + "s");
}

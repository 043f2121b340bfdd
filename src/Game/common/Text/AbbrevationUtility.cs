using System;
using System.Collections.Generic;
using System.Globalization;

/// <summary>Abbreviates large numbers with a letter: 1.5K, 2.5M, 3B.</summary>
public static class AbbrevationUtility
{
    private static readonly SortedDictionary<int, string> abbrevations = new()
    {
        { 1000, "K" },
        { 1000000, "M" },
        { 1000000000, "B" },
    };

    /// <summary>The number over the largest key it reaches in magnitude, followed by that key's letter; smaller numbers as they are.</summary>
    public static string AbbreviateNumber(float number)
    {
        string? result = null;
        // The map is sorted ascending: the last key reached is the largest.
        foreach (var (key, letter) in abbrevations)
            if (Math.Abs(number) >= key) result = (number / key).ToString(CultureInfo.InvariantCulture) + letter;
        return result ?? number.ToString(CultureInfo.InvariantCulture);
    }
}

using System;
using System.Collections.Generic;

namespace Common.Utils;

/// <summary>
/// Splits text at separators while keeping bracketed or quoted stretches whole. Tokens are non-empty texts; an empty
/// token never matches.
/// </summary>
public class StringSplitUtil
{
    public static readonly (int, int) StartingPair = (-1, -1);

    /// <summary>Whether the token occurs in the text at the index.</summary>
    public static bool OccursAtIndex(int index, string subString, string fullString) =>
        !string.IsNullOrEmpty(subString) && index >= 0 && index + subString.Length <= fullString.Length
        && string.CompareOrdinal(fullString, index, subString, 0, subString.Length) == 0;

    /// <summary>When the token occurs at x, moves x to its last character and answers true.</summary>
    public static bool ShiftIndexIfOccurs(ref int x, string stringToCheck, string fullString)
    {
        if (!OccursAtIndex(x, stringToCheck, fullString)) return false;
        x += stringToCheck.Length - 1;
        return true;
    }

    /// <summary>The pieces between separators outside brackets; empty pieces stay; without a separator the whole text.</summary>
    public static string[] Split(string stringToSplit, string[] separators, string openingString, string closingString,
        string openingStringBypass, string closingStringBypass)
    {
        var pieces = new List<string>();
        var inside = false;
        var start = 0;
        for (var i = 0; i < stringToSplit.Length; i++)
        {
            if (inside)
            {
                if (ShiftIndexIfOccurs(ref i, closingStringBypass, stringToSplit)) continue;
                if (ShiftIndexIfOccurs(ref i, closingString, stringToSplit)) inside = false;
                continue;
            }
            if (ShiftIndexIfOccurs(ref i, openingStringBypass, stringToSplit)) continue;
            if (ShiftIndexIfOccurs(ref i, openingString, stringToSplit))
            {
                inside = true;
                continue;
            }
            foreach (var separator in separators)
            {
                if (!OccursAtIndex(i, separator, stringToSplit)) continue;
                pieces.Add(stringToSplit[start..i]);
                start = i + separator.Length;
                i += separator.Length - 1;
                break;
            }
        }
        if (pieces.Count == 0) return [stringToSplit];
        pieces.Add(stringToSplit[start..]);
        return pieces.ToArray();
    }

    /// <summary>
    /// Finds the outermost stretches between the opening and closing tokens. Of the skip tokens only
    /// <paramref name="stringOpeningString"/> is skipped; the others have no effect. An unclosed stretch sets the error.
    /// </summary>
    public static SplitStringData SplitOutermost(string stringToSplit, string openingString, string closingString,
        string stringOpening, string stringClosing, string stringOpeningString, string stringClosingString)
    {
        var pairs = new List<(int Start, int End)>();
        int openings = 0, closings = 0;
        for (var i = 0; i < stringToSplit.Length; i++)
        {
            if (ShiftIndexIfOccurs(ref i, stringOpeningString, stringToSplit)) continue;
            if (OccursAtIndex(i, openingString, stringToSplit))
            {
                if (openings == 0)
                {
                    pairs.Add((i, StartingPair.Item2));
                    openings = 1;
                }
                else openings++;
                i += openingString.Length - 1;
            }
            else if (OccursAtIndex(i, closingString, stringToSplit))
            {
                closings++;
                // A closing token before any opening still counts, so a later pair closes only once the counts meet.
                if (closings == openings && openings >= 1)
                {
                    pairs[^1] = (pairs[^1].Start, i);
                    openings = 0;
                    closings = 0;
                }
                i += closingString.Length - 1;
            }
        }

        var data = new SplitStringData(openingString, closingString)
        {
            MainContent = new string[pairs.Count + 1],
            EnclosedContent = new string[pairs.Count],
        };
        Array.Fill(data.MainContent, "");
        Array.Fill(data.EnclosedContent, "");
        var previousEnd = 0;
        for (var j = 0; j < pairs.Count; j++)
        {
            var (start, end) = pairs[j];
            if (end < 0)
            {
                data.Error = "Parse Error: Misplaced or missing \"" + data.OpeningString + "\" or \"" + data.ClosingString + "\"";
                return data;
            }
            data.MainContent[j] = stringToSplit[previousEnd..start];
            data.EnclosedContent[j] = stringToSplit[(start + openingString.Length)..end];
            previousEnd = end + closingString.Length;
            data.ClosedPairs = j + 1;
            data.RestStart = previousEnd;
        }
        data.MainContent[pairs.Count] = stringToSplit[previousEnd..];
        return data;
    }

    /// <summary>
    /// Splits at separators outside the outermost brackets, dropping empty pieces; a bracketed stretch is glued to the
    /// piece before it and the text after it starts a new piece. Only <paramref name="openingStringBypass2"/> is skipped.
    /// A stretch at the very start is a piece of its own; an unclosed one keeps the rest of the text, split at separators.
    /// </summary>
    public static string[] SplitOutermost(string stringToSplit, string[] separators, string openingString, string closingString,
        string openingStringBypass1, string closingStringBypass1, string openingStringBypass2, string closingStringBypass2)
    {
        var data = SplitOutermost(stringToSplit, openingString, closingString,
            openingStringBypass1, closingStringBypass1, openingStringBypass2, closingStringBypass2);
        var result = new List<string>();
        var closed = data.Error == null ? data.EnclosedContent.Length : data.ClosedPairs;
        for (var i = 0; i < closed; i++)
        {
            result.AddRange(data.MainContent[i].Split(separators, StringSplitOptions.RemoveEmptyEntries));
            var bracketed = openingString + data.EnclosedContent[i] + closingString;
            if (result.Count == 0) result.Add(bracketed);
            else result[^1] += bracketed;
        }
        var rest = data.Error == null ? data.MainContent[^1] : stringToSplit[data.RestStart..];
        result.AddRange(rest.Split(separators, StringSplitOptions.RemoveEmptyEntries));
        return result.ToArray();
    }
}

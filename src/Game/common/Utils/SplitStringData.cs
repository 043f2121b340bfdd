using System;

namespace Common.Utils;

/// <summary>The result of an outermost-bracket scan: the text outside the brackets and inside each bracketed stretch.</summary>
public class SplitStringData
{
    /// <summary>The stretches outside the outermost brackets, one more than there are bracketed stretches.</summary>
    public string[] MainContent = [];
    /// <summary>The inside of each outermost bracketed stretch, in order.</summary>
    public string[] EnclosedContent = [];

    public SplitStringData(string openingString, string closingString)
    {
        OpeningString = openingString;
        ClosingString = closingString;
    }

    public string OpeningString { get; set; }
    public string ClosingString { get; set; }
    /// <summary>Null, or the parse error text.</summary>
    public string? Error;

    /// <summary>How many bracketed stretches were closed before the scan stopped.</summary>
    internal int ClosedPairs;
    /// <summary>Where the text after the last closed stretch begins.</summary>
    internal int RestStart;
}

using System.Collections.Generic;

namespace Common.Utils;

/// <summary>How alike two texts are by their adjacent letter pairs, from 0 (nothing shared) to 1.</summary>
public static class StringSimilarity
{
    /// <summary>The two-character substrings of the text in order; none for a text shorter than two characters.</summary>
    public static string[] GetLetterPairs(string str)
    {
        if (str.Length < 2) return [];
        var pairs = new string[str.Length - 1];
        for (var i = 0; i < pairs.Length; i++) pairs[i] = str.Substring(i, 2);
        return pairs;
    }

    /// <summary>The letter pairs of each blank-separated word, in order; pairs never span a blank.</summary>
    public static List<string> GetWordLetterPairs(string str)
    {
        var all = new List<string>();
        foreach (var word in str.Split(' ')) all.AddRange(GetLetterPairs(word));
        return all;
    }

    /// <summary>Twice the shared pairs over all pairs of both texts, case-blind; 0 when neither text has a pair.</summary>
    public static float GetSimilarity(string str1, string str2)
    {
        var pairs1 = GetWordLetterPairs(str1.ToUpperInvariant());
        var pairs2 = GetWordLetterPairs(str2.ToUpperInvariant());
        var union = pairs1.Count + pairs2.Count;
        if (union == 0) return 0f;
        var shared = 0;
        foreach (var pair in pairs1)
        {
            var index = pairs2.IndexOf(pair);
            if (index < 0) continue;
            pairs2.RemoveAt(index);
            shared++;
        }
        return 2f * shared / union;
    }
}

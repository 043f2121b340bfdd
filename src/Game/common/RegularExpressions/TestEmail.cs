using System.Text.RegularExpressions;

namespace Vesk.Text.RegularExpressions;

/// <summary>The e-mail address test for addresses that the player types in.</summary>
public static class TestEmail
{
    public const string MatchEmailPattern =
        @"^(([\w-]+\.)+[\w-]+|([a-zA-Z]{1}|[\w-]{2,}))@"
        + @"((([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\."
        + @"([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])\.([0-1]?[0-9]{1,2}|25[0-5]|2[0-4][0-9])){1}|"
        + @"([a-zA-Z]+[\w-]+\.)+[a-zA-Z]{2,4})$";

    // The pattern nests quantifiers; a backtracking engine takes exponential time on crafted input, this one linear.
    private static readonly Regex EmailRegex = new(MatchEmailPattern, RegexOptions.NonBacktracking);

    /// <summary>True when the whole address matches <see cref="MatchEmailPattern"/>; false for null. The address is not logged.</summary>
    public static bool IsEmail(string? email) => email != null && EmailRegex.IsMatch(email);
}

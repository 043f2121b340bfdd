using System;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tabulor;

/// <summary>
/// The naming rules that turn authored sheet, column and key texts into code names. Case changes follow the
/// current culture, except the title-casing, which follows "en-US".
/// </summary>
public static partial class StringExtensions
{
    private static readonly TextInfo TitleCasing = CultureInfo.GetCultureInfo("en-US").TextInfo;

    /// <summary>The first character in upper case; a text shorter than two characters upper-cased whole.</summary>
    public static string FirstLetterToUpper(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Length < 2 ? str.ToUpper(CultureInfo.CurrentCulture) : char.ToUpper(str[0], CultureInfo.CurrentCulture) + str[1..];
    }

    /// <summary>The first character in lower case; a text shorter than two characters lower-cased whole.</summary>
    public static string FirstLetterToLower(this string str)
    {
        ArgumentNullException.ThrowIfNull(str);
        return str.Length < 2 ? str.ToLower(CultureInfo.CurrentCulture) : char.ToLower(str[0], CultureInfo.CurrentCulture) + str[1..];
    }

    /// <summary>The text without double quotes and backslashes.</summary>
    public static string RemoveBreakingCharacter(this string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return value.Replace("\"", "").Replace("\\", "");
    }

    /// <summary>The member name an authored sheet or key name becomes ("IAP_GEMS" gives "Iap_GEMS", "1AM" gives "Am").</summary>
    public static string ConvertStringToEnumString(this string? value)
    {
        if (string.IsNullOrEmpty(value)) return "";
        var text = NotEnumCharacter().Replace(value, "");
        text = LeadingNumber().Replace(text, "", 1);
        text = TitleCasing.ToTitleCase(text.FirstLetterToLower());
        return text.Replace(" ", "");
    }

    /// <summary>The property name an authored header becomes ("isDraggable" gives "IsDraggable").</summary>
    public static string CreatePropertyName(this string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var text = NotPropertyCharacter().Replace(value, "");
        text = LeadingNumber().Replace(text, "", 1);
        return text.Replace(" ", "").FirstLetterToUpper();
    }

    [GeneratedRegex("[^a-zA-Z0-9_ ]")]
    private static partial Regex NotEnumCharacter();

    [GeneratedRegex("[^a-zA-Z0-9_]")]
    private static partial Regex NotPropertyCharacter();

    [GeneratedRegex(@"^[\d-]*\s*")]
    private static partial Regex LeadingNumber();
}

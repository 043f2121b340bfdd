namespace Engine.UI;

/// <summary>What a text input accepts and how it shows it.</summary>
public enum ContentType
{
    /// <summary>Any printable text.</summary>
    Standard,
    /// <summary>Digits with an optional leading minus.</summary>
    IntegerNumber,
    /// <summary>Digits with one decimal point and an optional leading minus.</summary>
    DecimalNumber,
    /// <summary>ASCII letters and digits.</summary>
    Alphanumeric,
    /// <summary>Letters of any script, single spaces, apostrophes and hyphens; each word starts with a capital.</summary>
    Name,
    /// <summary>The characters of an e-mail address, one '@', no two dots in a row.</summary>
    EmailAddress,
    /// <summary>Any printable text, shown as dots.</summary>
    Password,
    /// <summary>Digits, shown as dots.</summary>
    Pin,
}

/// <summary>The web addresses the share text links to; settings of the game, set before a share.</summary>
public static class ShareLinks
{
    /// <summary>The referral page; the player's code is added as the query key "code".</summary>
    public static string ReferralPage { get; set; } = "https://tullasgarden.example/refer.html";

    /// <summary>The game's own page.</summary>
    public static string GamePage { get; set; } = "https://tullasgarden.example/";
}

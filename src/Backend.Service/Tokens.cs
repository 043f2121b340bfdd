using System.Security.Cryptography;

namespace Garden.Backend;

/// <summary>Random bearer tokens (session tickets, social tokens, transfer addresses) and the hashes they are stored as.</summary>
internal static class Tokens
{
    /// <summary>A new random 256-bit token, URL-safe.</summary>
    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    /// <summary>A new random player identity: 16 upper-case hexadecimal digits.</summary>
    public static string NewPlayerId() => Convert.ToHexString(RandomNumberGenerator.GetBytes(8));

    /// <summary>The SHA-256 of a token, the only form in which the database holds it.</summary>
    public static string Hash(string token) => Convert.ToHexString(SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) => Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}

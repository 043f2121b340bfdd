namespace Engine.Online;

/// <summary>How a social sign-in ended.</summary>
public sealed class SocialLoginResult
{
    /// <summary>Why the sign-in failed; null or empty when it did not.</summary>
    public string? Error;
    public bool Cancelled;
}

namespace Engine.Online;

/// <summary>
/// The social-login service: initialise, test for a signed-in user, sign in with read permissions, sign out, and
/// the current access token, which the backend accepts for its social login. Callbacks run on the main thread
/// on a later frame.
/// </summary>
public interface ISocialLogin
{
    void Init(Action onInitComplete);
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }
    /// <summary>Signs in; the result carries an error text on failure, and a cancelled sign-in leaves no token.</summary>
    void LogInWithReadPermissions(Action<SocialLoginResult> callback);
    void LogOut();
    /// <summary>The token of the signed-in user, or null.</summary>
    SocialAccessToken? CurrentAccessToken { get; }
}

public sealed class SocialLoginResult
{
    /// <summary>Why the sign-in failed; null or empty when it did not.</summary>
    public string? Error;
    public bool Cancelled;
}

public sealed class SocialAccessToken
{
    public string TokenString = "";
    public string UserId = "";
}

/// <summary>Asks the player for a local account name; answers null when the player cancels.</summary>
public interface ISocialAccountPrompt
{
    void Ask(Action<string?> answer);
}

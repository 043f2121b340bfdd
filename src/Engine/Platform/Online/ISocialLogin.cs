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

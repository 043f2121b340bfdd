namespace Engine.Online;

/// <summary>The social login's access token of the signed-in user.</summary>
public sealed class SocialAccessToken
{
    public string TokenString = "";
    public string UserId = "";
}

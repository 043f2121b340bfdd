namespace Garden.Gameplay.Model;

/// <summary>The kind of account a social record belongs to.</summary>
public enum SocialType
{
    GUEST = 0,
    FACEBOOK = 1,
    GOOGLE = 2,
    IOS = 3,
}

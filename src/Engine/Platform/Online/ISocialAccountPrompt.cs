namespace Engine.Online;

/// <summary>Asks the player for a local account name; answers null when the player cancels.</summary>
public interface ISocialAccountPrompt
{
    void Ask(Action<string?> answer);
}

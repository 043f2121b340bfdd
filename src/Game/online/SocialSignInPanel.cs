using System;
using Engine;
using Engine.Online;
using Engine.UI;

namespace Garden.Gameplay.Controller;

/// <summary>
/// The desktop's social sign-in panel: asks for a local account name, which the player confirms or cancels. While
/// enabled it is the world's <see cref="ISocialAccountPrompt"/>.
/// </summary>
public class SocialSignInPanel : Behaviour, ISocialAccountPrompt
{
    // Set in the scene data.
    public SceneObject? Panel;
    public InputField? AccountName;
    public Button? ConfirmButton;
    public Button? CancelButton;

    private Action<string?>? pending;

    protected override void OnEnable() => World.Services.Set<ISocialAccountPrompt>(this);

    /// <summary>Shows the panel; an earlier question still open counts as cancelled.</summary>
    public void Ask(Action<string?> answer)
    {
        Answer(null);
        pending = answer;
        Panel?.SetActive(true);
        AccountName?.Focus();
    }

    /// <summary>The confirm button: answers the typed name, unless it is blank.</summary>
    public void Confirm()
    {
        var name = AccountName?.Value.Trim() ?? "";
        if (name.Length == 0) return;
        Answer(name);
    }

    /// <summary>The cancel button.</summary>
    public void Cancel() => Answer(null);

    private void Answer(string? name)
    {
        var answer = pending;
        pending = null;
        if (answer == null) return;
        Panel?.SetActive(false);
        answer(name);
    }
}

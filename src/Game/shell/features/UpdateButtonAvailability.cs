using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// Keeps its button visible but usable only while a feature is unlocked: a locked button shows the tinted
/// disabled look, an unlocked one leaves its press to its animation. Checked when enabled and when it comes into view.
/// </summary>
public class UpdateButtonAvailability : Behaviour
{
    public FeatureIdentifier featureToCheck;

    protected override void OnEnable() => UpdateButton();

    protected override void OnBecameVisible() => UpdateButton();

    public void UpdateButton()
    {
        if (GetComponent<Button>() is not { } button) return;
        var unlocked = GameData.GetFeatureStatus(featureToCheck);
        button.Interactable = unlocked;
        // The engine's buttons have no animation transition: an unlocked button leaves its look to its animator.
        button.Transition = unlocked ? Transition.None : Transition.ColorTint;
    }
}

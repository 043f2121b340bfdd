using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// Shows its object's image, or else the whole object, only while a feature is unlocked; checks again whenever a
/// quest unlocks features. A deactivated object stops listening until something activates it again.
/// </summary>
public partial class CheckFeatureAvailability : Behaviour
{
    public FeatureIdentifier featureToCheck;

    private System.Action<object?, object?>? onCheck;

    protected override void OnEnable()
    {
        onCheck ??= OnCheckFeature;
        this.AddObserver(onCheck, CheckFeature);
        OnCheckFeature(this, null);
    }

    protected override void OnStart() => OnCheckFeature(this, null);

    protected override void OnDisable() => this.RemoveObserver(onCheck, CheckFeature);

    public void OnCheckFeature(object? sender, object? args)
    {
        var unlocked = GameData.GetFeatureStatus(featureToCheck);
        if (GetComponent<Image>() is { } image) image.Enabled = unlocked;
        else Object.SetActive(unlocked);
    }
}

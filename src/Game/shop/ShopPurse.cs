using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;

namespace Garden.Gameplay.ViewModel;

/// <summary>The shop's coins and gems, redrawn from the profile on "HeaderController.Update" while enabled.</summary>
public class ShopPurse : Behaviour
{
    // Set in the scene data.
    public Text? Coins, Gems;

    protected override void OnEnable()
    {
        this.AddObserver(OnUpdate, HeaderController.Update);
        Redraw();
    }

    protected override void OnDisable() => this.RemoveObserver(OnUpdate, HeaderController.Update);

    private void OnUpdate(object? sender, object? args) => Redraw();

    public void Redraw()
    {
        if (GameData.Profile is not { } profile) return;
        if (Coins != null) Coins.Value = profile.Coins.ToString();
        if (Gems != null) Gems.Value = profile.Gems.ToString();
    }
}

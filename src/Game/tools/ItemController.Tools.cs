using System.Collections;
using Common.Notifications;
using Engine;
using Garden.Gameplay.Model;
using Tabulor;

public partial class ItemController
{
    /// <summary>Well points the automatic waterer takes, and must find more than one fewer of.</summary>
    public const int AutoSprinklerWater = 8;
    /// <summary>Well points the advanced waterer takes.</summary>
    public const int AdvanceSprinklerWater = 4;

    private static bool HasBloom() =>
        GameData.GardenData()?.FlowerData.Exists(f => f.GrowthPhase == 5 && !f.IsDead) ?? false;

    private static bool HasLivingFlower() =>
        GameData.GardenData()?.FlowerData.Exists(f => !f.IsDead) ?? false;

    private static bool Pressable(Engine.UI.Button? button) => button == null || button.Enabled;

    /// <summary>Every bloom of the page is harvested, for one harvest-all tool.</summary>
    public void AutoHarvest() => UseOnBlooms(AutoHarvester, Flower.Harvest, ToolsIdentifier.TL005);

    /// <summary>Every bloom of the page is sold, for one sell-all tool.</summary>
    public void AutoSell() => UseOnBlooms(AutoSeller, Flower.Sell, ToolsIdentifier.TL006);

    private void UseOnBlooms(Engine.UI.Button? button, string notification, ToolsIdentifier tool)
    {
        if (!Pressable(button) || !Owns(tool) || !HasBloom()) return;
        StartRoutine(Pause(button));
        this.PostNotification(notification);
        GameData.RemoveTool(tool, 1);
        this.PostNotification(ToolsChecker.UpdateTools);
    }

    /// <summary>Asks the garden HUD to confirm raking the page; the HUD takes the rake.</summary>
    public void OnRake()
    {
        if (!Pressable(FlowerRaker) || !HasLivingFlower()) return;
        StartRoutine(Pause(FlowerRaker));
        this.PostNotification(UIController.ProcessRake);
    }

    /// <summary>Waters the whole page from the well with the automatic waterer.</summary>
    public void AutoSpringkler() => Water(AutoSprinkle, MiniWateringController, ToolsIdentifier.TL001, AutoSprinklerWater, true);

    /// <summary>Waters the whole page from the well with the advanced waterer.</summary>
    public void AdvanceSprinkler() => Water(AdvanceSprinkle, DigiWateringController, ToolsIdentifier.TL002, AdvanceSprinklerWater, false);

    private void Water(Engine.UI.Button? button, SceneObject? visual, ToolsIdentifier tool, int water, bool headerAtOnce)
    {
        var profile = GameData.Profile;
        if (profile == null || !Pressable(button) || !Owns(tool)) return;
        if (profile.Well.Points < water)
        {
            this.PostNotification(WellController.WaterNotif, "Sprinkler");
            return;
        }
        StartRoutine(Pause(button, refreshHeader: true));
        visual?.SetActive(true);
        StartRoutine(HideWatering());
        GameData.RemoveTool(tool, 1);
        this.PostNotification(Flower.AutoWater);
        profile.Well.Points -= water;
        if (headerAtOnce) this.PostNotification(HeaderController.Update);
        this.PostNotification(ToolsChecker.UpdateTools);
    }

    private IEnumerator HideWatering()
    {
        yield return Wait.Seconds(ButtonPause);
        MiniWateringController?.SetActive(false);
        DigiWateringController?.SetActive(false);
    }

    private static bool Owns(ToolsIdentifier tool) => GameData.Tools.Exists(t => t.Tool == tool && t.Quantity > 0);
}

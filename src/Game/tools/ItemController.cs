using System.Collections;
using System.Globalization;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

/// <summary>
/// The garden's timed attachments and tool buttons. Every garden-clock tick counts the page fertilizers, the rain
/// item and the statues down (the statues lure as their cooldown runs out), refreshes which tools the player owns
/// and redraws the attachment bar. The tool buttons use one tool on the whole shown page: harvest all, sell all,
/// rake and the two waterers, which also draw on the well.
/// </summary>
public partial class ItemController : Behaviour
{
    /// <summary>Seconds a tool button ignores presses after a use; also how long a watering visual shows.</summary>
    public const float ButtonPause = 3f;

    public SceneObject? FertilizerBase, HaarpBase, Rain, CatBase, FairyBase, GnomeBase;
    public Image? FertilizerMeter, HaarpMeter, CatMeter, FairyMeter, FairyCooldownMeter, GnomeMeter, GnomeCooldownMeter;
    public Image? FertilizerIcon, HaarpIcon, CatIcon, FairyIcon, GnomeIcon;

    public Button? AutoHarvester, AutoSeller, FlowerRaker, AutoSprinkle, AdvanceSprinkle;
    public Text? AutoHarvesterQty, AutoSellerQty, FlowerRakerQty, AutoSprinkleQty, AdvanceSprinkleQty;
    public SceneObject? MiniWateringController, DigiWateringController;

    protected override void OnEnable()
    {
        this.AddObserver(OnUpdate, Update);
        this.AddObserver(OnApply, Apply);
        RefreshTools();
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnUpdate, Update);
        this.RemoveObserver(OnApply, Apply);
    }

    /// <summary>The attachments run down by the seconds given (the text of a whole number), then the bar redraws.</summary>
    public void OnUpdate(object? sender, object? args)
    {
        if (!int.TryParse(args as string, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seconds)) return;
        if (GameData.Profile == null) return;
        Attachments.Fertilizers(this, seconds);
        RefreshTools();
        Attachments.Items(this, seconds);
        OnApply(this, null);
    }

    /// <summary>Each tool button is pressable, with its count, while the player owns that tool.</summary>
    public void RefreshTools()
    {
        Show(ToolsIdentifier.TL005, AutoHarvester, AutoHarvesterQty);
        Show(ToolsIdentifier.TL006, AutoSeller, AutoSellerQty);
        Show(ToolsIdentifier.TL004, FlowerRaker, FlowerRakerQty);
        Show(ToolsIdentifier.TL001, AutoSprinkle, AutoSprinkleQty);
        Show(ToolsIdentifier.TL002, AdvanceSprinkle, AdvanceSprinkleQty);
    }

    private static void Show(ToolsIdentifier tool, Button? button, Text? quantity)
    {
        var stack = GameData.Tools.Find(t => t.Tool == tool);
        if (quantity != null)
        {
            quantity.Value = stack == null ? "" : stack.Quantity.ToString(CultureInfo.InvariantCulture);
            // The count's badge shows only while there is a count.
            quantity.Transform.Parent?.Object.SetActive(stack != null);
        }
        if (button != null) button.Interactable = stack != null;
    }

    /// <summary>Redraws the attachment bar for the page shown.</summary>
    public void OnApply(object? sender, object? args)
    {
        var profile = GameData.Profile;
        var page = profile == null ? null : GameData.GardenData();
        if (page == null || profile == null)
        {
            FertilizerBase?.SetActive(false);
            DigiWateringController?.SetActive(false);
            MiniWateringController?.SetActive(false);
            return;
        }
        var fertilizer = page.FertilizerData;
        var fertilized = fertilizer != null && fertilizer.Fertilizer != FertilizerIdentifier.None;
        FertilizerBase?.SetActive(fertilized);
        if (fertilized)
        {
            if (FertilizerIcon != null) FertilizerIcon.Sprite = fertilizer!.Fertilizer.GetRecord()?.Icon;
            if (FertilizerMeter != null) FertilizerMeter.FillAmount = Fraction(fertilizer!.RemainingSec, fertilizer.MaxDuration);
        }
        Block(profile.Haarp, HaarpBase, HaarpMeter, HaarpIcon);
        Rain?.SetActive(profile.Haarp.specialItem != SpecialitemsIdentifier.None);
        Block(profile.CatStatue, CatBase, CatMeter, CatIcon);
        Block(profile.FairyStatue, FairyBase, FairyMeter, FairyIcon, FairyCooldownMeter);
        Block(profile.GnomeStatue, GnomeBase, GnomeMeter, GnomeIcon, GnomeCooldownMeter);
    }

    private static void Block(SpecialItemData slot, SceneObject? block, Image? meter, Image? icon, Image? cooldownMeter = null)
    {
        var inUse = slot.specialItem != SpecialitemsIdentifier.None;
        block?.SetActive(inUse);
        if (!inUse) return;
        var row = slot.specialItem.GetRecord();
        if (icon != null) icon.Sprite = row?.Icon;
        if (meter != null) meter.FillAmount = Fraction(slot.RemainingSec, slot.MaxDuration);
        if (cooldownMeter != null) cooldownMeter.FillAmount = Fraction(slot.Cooldown, row?.Cooldown ?? 0);
    }

    private static float Fraction(int part, int whole) => whole <= 0 ? 0 : (float)part / whole;

    private IEnumerator Pause(Button? button, bool refreshHeader = false)
    {
        if (button != null) button.Enabled = false;
        yield return Wait.Seconds(ButtonPause);
        if (button != null && button.IsAlive) button.Enabled = true;
        if (refreshHeader) this.PostNotification(HeaderController.Update);
    }
}

using System;
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// The bag: every stack the player holds, as slots on four tabs (seeds, tools, items, flowers), dragged from here
/// onto the garden. Lifecycle:
/// <list type="number">
/// <item>enabled by the screen stack: makes one slot per stack worth showing, listens for used-up slots, sends the
/// garden controls away, binds the tabs and shows the first tab (the flowers alone while the gallery is shown);</item>
/// <item>open: a slot whose stack is used up is removed (and, for seeds and flowers, the held seed cleared);</item>
/// <item>disabled after its closing: stops listening, destroys its slots and clears the held seed.</item>
/// </list>
/// </summary>
public partial class Inventory : Behaviour
{
    public const string UpdateSeeds = "Inventory.UpdateSeeds";
    public const string UpdateFertilizers = "Inventory.UpdateFertilizers";
    public const string UpdatePotions = "Inventory.UpdatePotions";
    public const string UpdateDusts = "Inventory.UpdateDusts";
    public const string UpdateHarvests = "Inventory.UpdateHarvests";
    public const string UpdateTools = "Inventory.UpdateTools";
    public const string UpdateSpItems = "Inventory.UpdateSpItems";

    public const int SeedTab = 0, ToolTab = 1, ItemTab = 2, FlowerTab = 3;

    private const string CloseGardenUI = "UIController.CloseGardenUI";

    // Slot templates by resource path.
    public string SeedSlot_ = "", FertilizerSlot_ = "", DustSlot_ = "", PotionSlot_ = "", ToolItemSlot_ = "", SpItemSlot_ = "", HarvestItemSlot_ = "";

    public SceneObject? SeedContent, ToolContent, ItemContent, FlowerContent;
    public Toggle? ShowSeedView, ShowToolView, ShowItemView, ShowFlowerView;
    public SceneObject? SeedView, ToolView, ItemView, FlowerView;
    /// <summary>The tab button pictures: the current tab, the others.</summary>
    public Sprite? Enable, Disable;
    public MenuManager? MenuManager;
    /// <summary>The scroll component of the page shown now, driven by the scroll buttons.</summary>
    public ScrollRectScript? ScrollRectScript;
    /// <summary>The slot objects made since the bag opened; the bag destroys them.</summary>
    public List<SceneObject> instance = new();

    private readonly List<(string Name, Action<object?, object?> Handler)> removals = new();
    private readonly Action<bool>[] tabListeners = new Action<bool>[4];

    protected override void OnCreate()
    {
        removals.Add((UpdateSeeds, (_, e) => OnUpdateSeedSlots(e as InfoEventArgs<SeedSlot>)));
        removals.Add((UpdateFertilizers, (_, e) => OnUpdateFertilizerSlots(e as InfoEventArgs<FertilizerItmSlot>)));
        removals.Add((UpdateDusts, (_, e) => OnUpdateDustSlots(e as InfoEventArgs<DustSlot>)));
        removals.Add((UpdatePotions, (_, e) => OnUpdatePotionSlots(e as InfoEventArgs<PotionSlot>)));
        removals.Add((UpdateHarvests, (_, e) => OnUpdateHarvesrSlots(e as InfoEventArgs<HarvestSlot>)));
        removals.Add((UpdateTools, (_, e) => OnUpdateToolSlots(e as InfoEventArgs<ToolItemSlot>)));
        removals.Add((UpdateSpItems, (_, e) => OnUpdateSpItemSlots(e as InfoEventArgs<SpecialItemSlot>)));
        for (var tab = 0; tab < tabListeners.Length; tab++)
        {
            var t = tab;
            tabListeners[tab] = on => ShowInventoryView(t, on);
        }
    }

    protected override void OnEnable()
    {
        MakeSlots();
        foreach (var (name, handler) in removals) this.AddObserver(handler, name);
        this.PostNotification(CloseGardenUI);
        BindTabs();
        var gallery = GameData.Profile?.IsGallery == true;
        var first = gallery ? ShowFlowerView : ShowSeedView;
        if (first != null) first.IsOn = true;
        foreach (var toggle in new[] { ShowSeedView, ShowToolView, ShowItemView }) toggle?.Object.SetActive(!gallery);
        ShowFlowerView?.Object.SetActive(true);
        ShowInventoryView(gallery ? FlowerTab : SeedTab, first?.IsOn ?? true);
    }

    protected override void OnDisable()
    {
        foreach (var (name, handler) in removals) this.RemoveObserver(handler, name);
        foreach (var slot in instance) slot.Destroy();
        instance.Clear();
        ClearHeldSeed();
    }

    // Each toggle runs the view switch once per change, however often the bag opened.
    private void BindTabs()
    {
        var toggles = Tabs;
        for (var tab = 0; tab < toggles.Length; tab++)
        {
            if (toggles[tab] is not { } toggle) continue;
            toggle.OnValueChanged.RemoveListener(tabListeners[tab]);
            toggle.OnValueChanged.AddListener(tabListeners[tab]);
        }
    }

    private Toggle?[] Tabs => [ShowSeedView, ShowToolView, ShowItemView, ShowFlowerView];

    private SceneObject?[] Pages => [SeedView, ToolView, ItemView, FlowerView];

    /// <summary>The view switch: no slot stays selected; a tab turned on shows its page and scrolls with its buttons.</summary>
    public void ShowInventoryView(int tab, bool isOn)
    {
        UnSelectAll();
        if (!isOn || tab < 0 || tab > FlowerTab) return;
        var pages = Pages;
        ScrollRectScript = pages[tab]?.GetComponent<ScrollRectScript>();
        var tabs = Tabs;
        for (var i = 0; i < tabs.Length; i++)
            if (tabs[i]?.TargetGraphic is Image image) image.Sprite = i == tab ? Enable : Disable;
        for (var i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == tab);
    }

    public void UnSelectAll()
    {
        this.PostNotification(SeedSlot.UnSelect);
        this.PostNotification(DustSlot.UnSelect);
        this.PostNotification(FertilizerItmSlot.UnSelect);
        this.PostNotification(HarvestSlot.UnSelect);
        this.PostNotification(PotionSlot.UnSelect);
        this.PostNotification(ToolItemSlot.UnSelect);
        this.PostNotification(SpecialItemSlot.UnSelect);
    }

    /// <summary>The selected slot, if any, opens the item information again.</summary>
    public void ShowItemInfo()
    {
        this.PostNotification(SeedSlot.ShowItemInfo);
        this.PostNotification(FertilizerItmSlot.ShowItemInfo);
        this.PostNotification(PotionSlot.ShowItemInfo);
        this.PostNotification(DustSlot.ShowItemInfo);
        this.PostNotification(HarvestSlot.ShowItemInfo);
        this.PostNotification(ToolItemSlot.ShowItemInfo);
        this.PostNotification(SpecialItemSlot.ShowItemInfo);
    }

    /// <summary>Closes the bag through the screen stack, which brings the garden controls back.</summary>
    public void CloseInventory()
    {
        if (MenuManager is { IsAlive: true } menus) menus.GoBack();
        else GardenShell.GoBack();
    }

    public void OnUpdateSeedSlots(InfoEventArgs<SeedSlot>? e)
    {
        Remove(e?.Info);
        ClearHeldSeed();
    }

    public void OnUpdateHarvesrSlots(InfoEventArgs<HarvestSlot>? e)
    {
        Remove(e?.Info);
        ClearHeldSeed();
    }

    public void OnUpdateFertilizerSlots(InfoEventArgs<FertilizerItmSlot>? e) => Remove(e?.Info);

    public void OnUpdateDustSlots(InfoEventArgs<DustSlot>? e) => Remove(e?.Info);

    public void OnUpdatePotionSlots(InfoEventArgs<PotionSlot>? e) => Remove(e?.Info);

    public void OnUpdateToolSlots(InfoEventArgs<ToolItemSlot>? e) => Remove(e?.Info);

    public void OnUpdateSpItemSlots(InfoEventArgs<SpecialItemSlot>? e) => Remove(e?.Info);

    // The slot goes at once, out of the layout and off the bus; its object is destroyed at the end of the frame.
    private void Remove(ItemSlot? slot)
    {
        if (slot == null) return;
        instance.Remove(slot.Object);
        slot.Object.SetActive(false);
        slot.Object.Destroy();
    }

    // A drag whose stack ran out, or the bag closing, plants nothing more.
    private static void ClearHeldSeed()
    {
        if (GardenController.instance is { IsAlive: true } garden) garden.Seed = null;
    }
}

using System.Numerics;
using Common.Notifications;
using Engine;
using Engine.UI;
using Engine.UI.Testing;
using Game.Tests.Garden;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Garden.Scenes;

namespace Game.Tests.Bag;

/// <summary>
/// The garden scene over a base scene with a screen stack, a stand-in for the garden controls that opens the bag
/// when an empty plot asks for it, and the bag's own notifications recorded.
/// </summary>
internal sealed class BagFixture : IDisposable
{
    public const int OpenFrames = 30;

    private static readonly string[] BagNames =
    [
        "UIController.CloseGardenUI", "ItemInfoController.ShowInfo", "SeedSlot.UnSelect", Inventory.UpdateSeeds,
    ];

    private readonly List<(string Name, Action<object?, object?> Handler)> observers = new();

    public BagFixture(Action<GardenFixture>? arrange = null)
    {
        Garden = new GardenFixture(g =>
        {
            var world = g.World;
            var home = world.CreateObject("HomeScreen", world.Scenes.BaseScene);
            Menus = world.CreateObject("MenuManager", world.Scenes.BaseScene).AddComponent<MenuManager>();
            Menus.m_navigationHistory = [home];
            g.Sheets.Sheet("Specialitems",
                new { Identifier = "SI001", isDraggable = true }, new { Identifier = "SI003", isDraggable = true, Duration = 86400 },
                new { Identifier = "SI006", isDraggable = false });
            g.Sheets.Sheet("Tools", new { Identifier = "TL003", IsDraggable = true }, new { Identifier = "TL001", IsDraggable = false });
            arrange?.Invoke(g);
        });
        foreach (var name in BagNames) Observe(name);
        // The garden controls open the bag on an empty plot's request, unless it is open.
        Observe(UIController.OpenInventory, () =>
        {
            if (!Menus!.CheckIfExisting(InventoryBag.Name)) Menus.GoToMenu(Bag.Object);
        });
    }

    public GardenFixture Garden { get; }
    public MenuManager? Menus { get; private set; }
    public HeadlessHost Host => Garden.Host;
    public GardenController Controller => Garden.Controller;
    public Inventory Bag => Host.World.FindObjectsOfType<Inventory>(includeInactive: true).Single();
    public bool IsOpen => Bag.Object.ActiveSelf;

    /// <summary>Every recorded notification, in order.</summary>
    public List<(string Name, object? Args)> Posted { get; } = new();

    public int Count(string name) => Posted.Count(p => p.Name == name);

    /// <summary>Taps an empty plot, which asks for the bag, and lets it open.</summary>
    public void OpenFromPlot(int plot = 0)
    {
        Host.Tap(GardenFixture.ScreenOfPlot(plot));
        Host.RunFrames(OpenFrames);
    }

    public void Close()
    {
        Bag.CloseInventory();
        Host.RunSeconds(MenuManager.CloseSeconds + 0.2);
    }

    /// <summary>The live slots of a class under a tab's content, in order.</summary>
    public List<T> Slots<T>(SceneObject? content) where T : ItemSlot =>
        content!.GetComponentsInChildren<T>(includeInactive: true).Where(s => s.IsAlive && s.Object.ActiveSelf).ToList();

    public Vector2 CentreOf(Component c) => Host.CentreOf(c);

    /// <summary>Presses on a slot and moves far enough for a drag to begin; the finger stays down.</summary>
    public void BeginDrag(ItemSlot slot)
    {
        var from = CentreOf(slot);
        Host.PointerMove(from);
        Host.PointerDown(from);
        Host.Frame();
        Host.PointerMove(from + new Vector2(0, -60));
        Host.Frame();
    }

    public void Release()
    {
        Host.PointerUp(Host.Input.PointerPosition);
        Host.Frame();
    }

    private void Observe(string name, Action? then = null)
    {
        Action<object?, object?> handler = (_, args) =>
        {
            Posted.Add((name, args));
            then?.Invoke();
        };
        NotificationCenter.Instance.AddObserver(handler, name);
        observers.Add((name, handler));
    }

    public void Dispose()
    {
        foreach (var (name, handler) in observers) NotificationCenter.Instance.RemoveObserver(handler, name);
        Garden.Dispose();
    }
}

using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// The seed, fertilizer and tool shop: on start it binds its pre-placed rows to the sheets (seeds of no seasonal
/// event by flower key, fertilizers that are not special one after another, tools by key), switches its two tabs,
/// opens and closes the insufficient-funds panel, and leads back to the scene the player came from.
/// </summary>
public class Shop : Behaviour
{
    public const string OpenInsufficient = "Shop.OpenInsufficient";
    public const string CloseInsufficient = "Shop.CloseInsufficient";
    public const string SceneName = "Shop";
    public const string OpenState = "Open";
    public const string ClosedState = "Closed";

    // Set in the scene data.
    public SceneObject? SeedView;
    public SceneObject? ToolView;
    public List<SceneObject> SeedSlots = new();
    public List<SceneObject> FertilizerSlots = new();
    public List<SceneObject> ToolSlots = new();
    public Animator? insufficientAnim;
    /// <summary>The panel's message, naming the currency that ran short.</summary>
    public Text? InsufficientText;
    /// <summary>The panel's pictures of the currency that ran short.</summary>
    public SceneObject? InsufficientCoins, InsufficientGems;
    /// <summary>The tab buttons, drawn chosen or not.</summary>
    public Image? SeedTab, ToolTab;
    public Color ChosenTab = Color.White, OtherTab = Color.White;

    /// <summary>Whether the insufficient-funds panel is open.</summary>
    public bool IsInsufficientOpen { get; private set; }

    protected override void OnEnable()
    {
        this.AddObserver(OnOpenInsufficient, OpenInsufficient);
        this.AddObserver(OnCloseInsufficient, CloseInsufficient);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(OnOpenInsufficient, OpenInsufficient);
        this.RemoveObserver(OnCloseInsufficient, CloseInsufficient);
    }

    protected override void OnStart()
    {
        GameData.Scene = SceneName;
        BindSeeds();
        BindFertilizers();
        BindTools();
        DrawTabs(seeds: SeedView?.ActiveSelf ?? true);
        this.PostNotification(HeaderController.Update);
        this.PostNotification(QuestController.CheckQuest);
    }

    // The row for flower key k sits at position k - 1; event flowers leave theirs as the scene holds it.
    private void BindSeeds()
    {
        foreach (var key in SheetWalk.Keys<FlowerIdentifier>())
        {
            var row = key.GetRecord();
            if (row?.Event?.Identifier != EventsIdentifier.Empty) continue;
            if (Slot<FlowerSlot>(SeedSlots, (int)key - 1) is not { } slot) continue;
            slot.Seed = new SeedData
            {
                flower = key,
                color = row.Defaultcolor?.Identifier ?? ColorIdentifier.None,
                imbue = ImbuesIdentifier.None,
                Quantity = 0,
                IsMagicSeed = false,
            };
        }
    }

    // Fertilizers that are not special fill the rows from the first one on.
    private void BindFertilizers()
    {
        var next = 0;
        foreach (var key in SheetWalk.Keys<FertilizerIdentifier>())
        {
            if (key.GetRecord() is not { Special: false }) continue;
            if (Slot<FertilizerSlot>(FertilizerSlots, next++) is { } slot) slot.Fertilizer = key;
        }
    }

    // The row for tool key k sits at position k - 1, so the tools show in their key numbers' order.
    private void BindTools()
    {
        foreach (var key in SheetWalk.Keys<ToolsIdentifier>())
            if (Slot<ToolSlot>(ToolSlots, (int)key - 1) is { } slot) slot.Tool = key;
    }

    /// <summary>Activates the row object at a position and gives its row component; none past the list's end.</summary>
    private static T? Slot<T>(List<SceneObject> rows, int position) where T : ShopSlot
    {
        if (position < 0 || position >= rows.Count)
        {
            Log.Warning($"The shop has no {typeof(T).Name} row at position {position}.");
            return null;
        }
        var row = rows[position];
        row.SetActive(true);
        return row.GetComponentInChildren<T>(includeInactive: true);
    }

    public void OnSeedView()
    {
        AudioManager.instance?.PlaySFX("SFX_TAP");
        DrawTabs(seeds: true);
        RedrawRows();
    }

    public void OnToolView()
    {
        AudioManager.instance?.PlaySFX("SFX_TAP");
        DrawTabs(seeds: false);
        RedrawRows();
    }

    public void HideInsufficient() => this.PostNotification(CloseInsufficient);

    /// <summary>
    /// Back to the town map when the shop was opened from it; otherwise to the scene recorded in
    /// <see cref="GameData.LastScene"/>, with its music, unloading the shop. A recorded scene the game cannot load
    /// leads to the town map instead.
    /// </summary>
    public void GoBackToMain()
    {
        var last = GameData.LastScene;
        if (string.IsNullOrEmpty(last) || !World.Scenes.IsRegistered(last))
        {
            GameData.LastScene = "";
            this.PostNotification(SceneController.GoToMainScreen);
            return;
        }
        PlayMusicFor(last);
        GameData.Scene = last;
        if (!World.Scenes.IsLoaded(last)) World.Scenes.Load(last);
        World.Scenes.Unload(SceneName);
        GameData.LastScene = "";
    }

    private static void PlayMusicFor(string scene)
    {
        var audio = AudioManager.instance;
        if (audio == null) return;
        switch (scene)
        {
            case "Laboratory": audio.PlayBGM("BGM_LAB"); return;
            case SceneName: audio.PlayBGM("BGM_SHOP"); return;
            case SceneController.MainSceneName: audio.PlayBGM("BGM_TOWN"); return;
        }
        var track = GameData.Profile?.CurrentGarden switch
        {
            GardensIdentifier.Spring => "BGM_GARDEN",
            GardensIdentifier.Summer => "BGM_SUMMER",
            _ => null,
        };
        if (track != null && !audio.IsBGMPlaying(track)) audio.PlayBGM(track);
    }

    private void DrawTabs(bool seeds)
    {
        SeedView?.SetActive(seeds);
        ToolView?.SetActive(!seeds);
        if (SeedTab != null) SeedTab.Color = seeds ? ChosenTab : OtherTab;
        if (ToolTab != null) ToolTab.Color = seeds ? OtherTab : ChosenTab;
    }

    private void RedrawRows()
    {
        this.PostNotification(FertilizerSlot.UpdateInfo);
        this.PostNotification(ToolSlot.UpdateInfo);
        this.PostNotification(FlowerSlot.UpdateInfo);
    }

    private void OnOpenInsufficient(object? sender, object? args)
    {
        var currency = args is InfoEventArgs<CurrencyEnum> info ? info.Info : CurrencyEnum.Coin;
        var gems = currency == CurrencyEnum.Gem;
        if (InsufficientText != null) InsufficientText.Value = ShopText.Res(gems ? "Notif2" : "Notif1");
        InsufficientCoins?.SetActive(!gems);
        InsufficientGems?.SetActive(gems);
        IsInsufficientOpen = true;
        insufficientAnim?.Play(OpenState);
    }

    private void OnCloseInsufficient(object? sender, object? args)
    {
        IsInsufficientOpen = false;
        insufficientAnim?.Play(ClosedState);
    }
}

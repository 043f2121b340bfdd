using System;
using System.Collections;
using System.Collections.Generic;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

/// <summary>
/// The garden HUD: slides its controls out while a screen covers the garden and back when it closes, opens the bag,
/// keeps the new-quest counter, and runs a plot's gem-priced confirmations (instant growth, revival) and those of
/// the trowel, the rake and an invalid seed. Lifecycle:
/// <list type="number">
/// <item>enabled: listens to its ten notifications;</item>
/// <item>started: shows the quest counter;</item>
/// <item>a request remembers its plot and price until its confirmation closes;</item>
/// <item>disabled: stops listening; pending slide-outs stop with its routines.</item>
/// </list>
/// Capture and share are in UIController.Capture.cs.
/// </summary>
public partial class UIController : Behaviour
{
    public const string CloseUI = "UIController.CloseGardenUI";
    public const string OpenUI = OpenGardenUI;
    public const string CheckNewQuest = "UIController.CheckNewQuest";

    /// <summary>The animator boolean of a HUD element: true slides it in, false out.</summary>
    public const string SlideParameter = "SlideOut";
    /// <summary>Seconds from sliding an element out to switching it off.</summary>
    public const float HideSeconds = 1f;
    public const string InventoryName = "Inventory";

    // Set in the scene data.
    public List<SceneObject> GardenUI = new();
    public SceneObject? Inventory;
    public SceneObject? ConfirmInstantG;
    public Text? FinishGrowthPrice;
    public Button? ConfirmFinishGrowth;
    public SceneObject? ReviveFlowerPanel;
    public Text? Amount;
    public Button? ReviveButton;
    public SceneObject? TrowelPanel, RakePanel, InvalidSeed;
    public SceneObject? Masking;
    public MenuManager? MenuManager;
    public Animator? Animator;
    public Text? QuestCounter;
    public SceneObject? GardenSelection, GallerySelection;
    public SceneObject? GardenFooter, GalleryFooter;

    /// <summary>The price of the open gem confirmation.</summary>
    public int GemPrice;
    /// <summary>The plot the open confirmation acts on.</summary>
    public Flower? Flower;

    private readonly Dictionary<SceneObject, Routine> hiding = new();
    private (string Name, Action<object?, object?> Handler)[]? observers;

    protected override void OnEnable()
    {
        observers ??=
        [
            (OpenGardenUI, (_, _) => OnOpenGardenUI()),
            (CloseUI, (_, _) => OnCloseGardenUI()),
            (OpenInventory, (_, _) => OnOpenInventory()),
            (Back, (_, _) => OnBack()),
            (CheckNewQuest, (_, _) => OnCheckNewQuest()),
            (ProcessInstantGrowth, (_, e) => OnProcessInstantGrowth(PlotOf(e))),
            (ProcessRevival, (_, e) => OnProcessRevival(PlotOf(e))),
            (ProcessTrowel, (_, e) => OnProcessTrowel(PlotOf(e))),
            (ProcessRake, (_, _) => OnProcessRake()),
            (ProcessInvalidSeed, (_, _) => OnProcessInvalidSeed()),
        ];
        foreach (var (name, handler) in observers) this.AddObserver(handler, name);
    }

    protected override void OnDisable()
    {
        if (observers != null)
            foreach (var (name, handler) in observers) this.RemoveObserver(handler, name);
        hiding.Clear();
    }

    protected override void OnStart() => OnCheckNewQuest();

    private static Flower? PlotOf(object? e) => (e as InfoEventArgs<Flower>)?.Info;

    // ---- gem prices ----

    /// <summary>The gem price of a number of seconds: the minutes rounded half up, at least 1.</summary>
    public static int PriceOf(int seconds)
    {
        var minutes = seconds / 60.0;
        var whole = Math.Floor(minutes);
        if (whole <= 0) return 1;
        return (int)whole + (minutes - whole >= 0.5 ? 1 : 0);
    }

    /// <summary>A plot's finish-growth button: prices the growth still needed and asks to confirm.</summary>
    public void OnProcessInstantGrowth(Flower? plot)
    {
        if (plot == null) return;
        Flower = plot;
        GemPrice = PriceOf(plot.GetRemainingSecs());
        if (FinishGrowthPrice != null) FinishGrowthPrice.Value = GemPrice.ToString();
        if (ConfirmFinishGrowth != null) ConfirmFinishGrowth.Interactable = CanPay(GemPrice);
        OpenConfirmation(ConfirmInstantG);
    }

    /// <summary>Confirms the instant growth: the flower blooms for the price, when the gems still suffice.</summary>
    public void OnInstantGrowth()
    {
        // The balance may have changed while the confirmation was open.
        if (SceneObject.Alive(Flower?.Object) && CanPay(GemPrice)) Flower!.FinishGrowth(GemPrice);
        GoBack();
    }

    /// <summary>A dead plot's revive button: prices the whole growth and asks to confirm.</summary>
    public void OnProcessRevival(Flower? plot)
    {
        if (plot == null) return;
        Flower = plot;
        GemPrice = PriceOf(plot.GetTotalGrowthSecs());
        if (Amount != null) Amount.Value = GemPrice.ToString();
        if (ReviveButton != null) ReviveButton.Interactable = CanPay(GemPrice);
        if (ReviveFlowerPanel != null) OpenConfirmation(ReviveFlowerPanel);
    }

    /// <summary>Confirms the revival for the price, when the gems still suffice.</summary>
    public void OnReviveFlower()
    {
        if (SceneObject.Alive(Flower?.Object) && CanPay(GemPrice)) Flower!.ReviveFlower(GemPrice);
        GoBack();
    }

    private static bool CanPay(int price) => GameData.Profile is { } p && p.Gems >= price;

    // ---- tools and the invalid seed ----

    public void OnProcessTrowel(Flower? plot)
    {
        if (plot == null) return;
        Flower = plot;
        if (TrowelPanel != null) OpenConfirmation(TrowelPanel);
    }

    /// <summary>Confirms the trowel: the plot's flower is uprooted, when the player still has a trowel.</summary>
    public void Trowel()
    {
        if (SceneObject.Alive(Flower?.Object) && HasTool(ToolsIdentifier.TL003)) Flower!.TrowelFlower();
        GoBack();
    }

    public void OnProcessRake()
    {
        if (RakePanel != null) OpenConfirmation(RakePanel);
    }

    /// <summary>Confirms the rake: every plot of the page is raked and one rake used, when the player still has one.</summary>
    public void Rake()
    {
        if (HasTool(ToolsIdentifier.TL004))
        {
            this.PostNotification(global::Flower.Rake);
            GameData.RemoveTool(ToolsIdentifier.TL004, 1);
            this.PostNotification(ToolsChecker.UpdateTools);
        }
        GoBack();
    }

    private static bool HasTool(ToolsIdentifier tool) => GameData.Tools.Exists(t => t.Tool == tool && t.Quantity > 0);

    public void OnProcessInvalidSeed() => OpenConfirmation(InvalidSeed);

    /// <summary>Closes the top screen and the masking; the confirmation's plot and price are forgotten.</summary>
    public void GoBack()
    {
        CloseTop();
        Show(Masking, false);
        Flower = null;
        GemPrice = 0;
    }

    public void OnBack() => GoBack();

    private void OpenConfirmation(SceneObject? screen)
    {
        if (screen == null) return;
        Show(Masking, true);
        Open(screen);
    }

    // ---- the HUD slide ----

    /// <summary>Slides every HUD element in, and the footer of the view shown.</summary>
    public void OnOpenGardenUI()
    {
        foreach (var element in GardenUI) SlideIn(element);
        SlideIn(GameData.Profile?.IsGallery == true ? GalleryFooter : GardenFooter);
    }

    /// <summary>Slides every HUD element out and switches each off a second later; the footers stay.</summary>
    public void OnCloseGardenUI()
    {
        foreach (var element in GardenUI)
        {
            if (!SceneObject.Alive(element)) continue;
            element.SetActive(true);
            AnimatorOf(element)?.SetBool(SlideParameter, false);
            StopHiding(element);
            if (IsActiveAndEnabled) hiding[element] = StartRoutine(HideLater(element), nameof(HideLater));
        }
    }

    /// <summary>Closes the top screen and slides the HUD out.</summary>
    public void HideUI()
    {
        CloseTop();
        OnCloseGardenUI();
    }

    private void SlideIn(SceneObject? element)
    {
        if (!SceneObject.Alive(element)) return;
        // An element sliding back before its switch-off stays on.
        StopHiding(element!);
        element!.SetActive(true);
        AnimatorOf(element)?.SetBool(SlideParameter, true);
    }

    private void StopHiding(SceneObject element)
    {
        if (!hiding.Remove(element, out var routine)) return;
        StopRoutine(routine);
    }

    private IEnumerator HideLater(SceneObject element)
    {
        yield return Wait.Seconds(HideSeconds);
        hiding.Remove(element);
        if (SceneObject.Alive(element)) element.SetActive(false);
    }

    private static void Show(SceneObject? o, bool on)
    {
        if (SceneObject.Alive(o)) o!.SetActive(on);
    }

    private static Animator? AnimatorOf(SceneObject element) =>
        element.GetComponent<Animator>() is { } a && a.HasParameter(SlideParameter) ? a : null;

    // ---- bag, lists, screens ----

    /// <summary>Opens the bag unless it is on the screen stack already.</summary>
    public void OnOpenInventory()
    {
        if (Menus is { } menus && menus.CheckIfExisting(InventoryName)) return;
        Open(Inventory);
    }

    /// <summary>Opens the list of gallery types while the gallery is shown, else of garden types.</summary>
    public void OpenSelection() => Open(GameData.Profile?.IsGallery == true ? GallerySelection : GardenSelection);

    public void GoToMenu(SceneObject? screen) => Open(screen);

    /// <summary>The quest button: "Alert" with the count of quests not started yet, else "Normal" and no count.</summary>
    public void OnCheckNewQuest()
    {
        var count = GameData.Quests.FindAll(q => q != null && !q.Started).Count;
        if (count == 0)
        {
            Animator?.Play("Normal");
            if (QuestCounter != null) QuestCounter.Value = "";
            return;
        }
        Animator?.Play("Alert");
        if (QuestCounter != null) QuestCounter.Value = count.ToString();
    }

    private MenuManager? Menus =>
        MenuManager is { IsAlive: true } own ? own : global::MenuManager.instance is { IsAlive: true } shared ? shared : null;

    // Without a screen stack (the garden built alone) one screen shows at a time, opened through its animator.
    private void Open(SceneObject? screen)
    {
        if (Menus is { } menus)
        {
            menus.GoToMenu(screen);
            return;
        }
        GardenShell.GoToMenu(screen);
        if (SceneObject.Alive(screen)) screen!.GetComponent<Animator>()?.SetBool(ScreenParameter, true);
    }

    private void CloseTop()
    {
        if (Menus is { } menus) menus.GoBack();
        else GardenShell.GoBack();
    }

    private const string ScreenParameter = "IsOpen";
}

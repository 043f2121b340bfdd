/*
 * Moves a harvested flower between the harvest inventory and one slot of the current gallery page,
 * and draws it while it is there. PlantFlower takes the held kind out of the harvests and adds its
 * record to the page, while OnLoadFlower only draws a record the page already holds. Taking back
 * starts in HarvestFlower, waits in the TakeBack routine and ends in AddHarvest; Interrupt and
 * OnDisable cut the wait short and return the flower at once. The isHarvested flag keeps that
 * return from happening twice, and ResetFlower or the Refresh notification clears it for the next
 * use.
 */
using System;
using System.Collections;
using Common.Notifications;
using Engine;
using Engine.Animation;
using Garden.Gameplay.Model;
using Garden.Gameplay.ViewModel;
using Tabulor;

/// <summary>
/// One display slot of a gallery page: a harvested flower put on show in full bloom, which never grows and can be
/// taken back into the harvest inventory.
/// </summary>
public class FlowerGallery : Behaviour
{
    public const string Refresh = "FlowerGallery.Refresh";

    /// <summary>The tap pause in seconds, shared by every gallery slot.</summary>
    public static float navStopper;

    private const float TapPause = 1f;
    private const float UprootWait = 0.8f;
    private const float WaveEvery = 13f;
    private const float WaveAfterRefresh = 3f;

    public int SoilIndex;
    public FlowerData? data;
    public Animator? Animator;
    public Animator? FoliageAnimator;
    public SceneObject? harvest;
    public Transform? ImbueParent, FoliageParent;
    public SceneObject? Imbue, Foliage;
    public Renderer? FoliageRenderer;
    public bool isUprootedForHarvest, isUprootedForSell, isHarvested, isSold, isUsingAutoHarvest, transitioning;
    public float animationCooldown;

    private Routine? uprootRoutine;
    private Action<object?, object?>? onRefresh, onCloseUI;

    protected override void OnEnable()
    {
        onRefresh ??= (_, _) => OnRefresh();
        onCloseUI ??= (_, _) => OnCloseUI();
        this.AddObserver(onRefresh, Refresh);
        this.AddObserver(onCloseUI, Flower.CloseUI);
    }

    protected override void OnDisable()
    {
        this.RemoveObserver(onRefresh, Refresh);
        this.RemoveObserver(onCloseUI, Flower.CloseUI);
        // Leaving the gallery ends a take-back under way: the flower is returned now.
        if (isUprootedForHarvest && !isHarvested) Interrupt();
    }

    protected override void OnUpdate()
    {
        // Unless set beforehand, the cooldown is zero, so a slot waves on its first update and
        // then waits 13 seconds. A slot being uprooted skips its wave but still restarts the
        // count.
        if (animationCooldown > 0) animationCooldown -= World.Time.Delta;
        else
        {
            if (!isUprootedForHarvest && !isUprootedForSell) StartRoutine(WaveMotion());
            animationCooldown = WaveEvery;
        }
        this.PostNotification(navStopper > 0 ? GalleryNavigator.DisableNavButton : GalleryNavigator.EnableNavButton);
    }

    public bool IsEmpty() => data == null;

    /// <summary>Puts the held harvested flower on show.</summary>
    public void PlantFlower()
    {
        // A slot whose flower was just returned by Interrupt still has its flags set, so it takes
        // no new flower until they are cleared.
        if (isUprootedForHarvest || isUprootedForSell || isHarvested || isSold) return;
        var held = GardenController.instance?.Seed;
        if (held == null || held.flower == FlowerIdentifier.None || data != null) return;
        var page = GameData.GalleryData();
        if (page == null) return;
        // Only a flower the player has harvested can go on show.
        if (!GameData.Harvests.Exists(h => h.flower == held.flower && h.color == held.color && h.imbue == held.imbue)) return;
        // The same record goes into data and into the page's list, so RemoveFlower can later pass
        // it to the list's Remove. One unit leaves the harvests for it: the flower is moved, not
        // copied. CreateFoliage reads data unchecked, so data must be set before that call.
        var flower = new FlowerData(held.flower, held.color, held.imbue, SoilIndex);
        data = flower;
        SetController(flower);
        GameData.RemoveHarvest(flower.flower, flower.color, flower.imbue, 1);
        page.FlowerData.Add(flower);
        this.PostNotification(HarvestSlot.Update);
        CreateFoliage();
        GardenShell.PlaySfx("SFX_PLANT");
    }

    /// <summary>Shows a record on this slot when its slot index is this slot's.</summary>
    public void OnLoadFlower(FlowerData flower)
    {
        if (flower.SlotIndex != SoilIndex) return;
        SetController(flower);
        Flower.Show(harvest, false);
        data = flower;
        CreateFoliage();
    }

    /// <summary>A tap: the take-back button on a shown flower, the bag on an empty slot.</summary>
    public void SelectFlower()
    {
        if (data != null)
        {
            Flower.Show(harvest, true);
            this.PostNotification(UIController.Back);
            return;
        }
        navStopper = TapPause;
        this.PostNotification(UIController.OpenInventory);
    }

    /// <summary>The take-back button: the flower returns to the harvest inventory.</summary>
    public void HarvestFlower()
    {
        if (data == null || isUprootedForHarvest) return;
        isUprootedForHarvest = true;
        Effect("uproot");
        if (Animator is { IsAlive: true })
        {
            Animator.Enabled = true;
            Animator.SetTrigger("Uproot");
        }
        GardenShell.PlaySfx("SFX_UPROOT");
        // The collider stays off during the wait, so both endings, TakeBack and Interrupt, have to
        // turn it on again.
        SetCollider(false);
        DestroyFoliage();
        uprootRoutine = StartRoutine(TakeBack());
    }

    private IEnumerator TakeBack()
    {
        navStopper = TapPause;
        yield return Wait.Seconds(UprootWait);
        uprootRoutine = null;
        // AddHarvest must come before ResetFlower: the reset clears data without touching the
        // page, so in the reverse order nothing would be returned and the record would stay on the
        // page.
        AddHarvest();
        SetCollider(true);
        GardenShell.PlaySfx("SFX_EXP");
        ResetFlower();
    }

    /// <summary>Returns the flower once: no experience and no objective.</summary>
    public void AddHarvest()
    {
        if (!isHarvested && data != null)
        {
            GameData.AddHarvest(data);
            RemoveFlower();
        }
        isHarvested = true;
    }

    /// <summary>A page turn returns a flower being taken back at once and ends its wait.</summary>
    public void Interrupt()
    {
        // The routine is stopped first, since its ResetFlower would blank whatever the slot shows
        // by then. A take-back begun together with a page turn is cut at 0.525 seconds; left
        // running, it would end at 0.8, after the next page was loaded.
        StopRoutine(uprootRoutine);
        uprootRoutine = null;
        AddHarvest();
        SetCollider(true);
    }

    public void RemoveFlower()
    {
        // Unlike ResetFlower, this deletes the page's record too. It has to run while GalleryData
        // still returns the page that holds the flower.
        if (data != null) GameData.GalleryData()?.FlowerData.Remove(data);
        if (Animator is { IsAlive: true }) Animator.Controller = null;
        DestroyDecorations();
        data = null;
        Flower.Show(harvest, false);
    }

    /// <summary>
    /// Clears the slot's view and flags but leaves the page's record alone, so LoadGalleryData can
    /// reset the slots and draw them again without losing a flower.
    /// </summary>
    public void ResetFlower()
    {
        if (Animator is { IsAlive: true })
        {
            Animator.Controller = null;
            Animator.Enabled = true;
        }
        DestroyDecorations();
        data = null;
        isUprootedForHarvest = isUprootedForSell = isHarvested = isSold = false;
    }

    /// <summary>
    /// Posted once a page turn has loaded its flowers, so data and the decorations are kept here.
    /// </summary>
    private void OnRefresh()
    {
        Flower.Show(harvest, false);
        animationCooldown = WaveAfterRefresh;
        isUprootedForHarvest = isUprootedForSell = isHarvested = isSold = false;
    }

    private void OnCloseUI() => Flower.Show(harvest, false);

    private void CreateFoliage()
    {
        if (ImbueParent != null)
        {
            ImbueParent.LocalRotation = 0;
            ImbueParent.LocalPosition = System.Numerics.Vector3.Zero;
            ImbueParent.LocalScale = new System.Numerics.Vector2(2.5f, 2.5f);
        }
        GardenShell.PlaySfx("SFX_GROW");
        var flower = data!;
        // The alive checks keep a second call from stacking another copy. A picture that failed to
        // load stays null and is tried again on the next call.
        if (!SceneObject.Alive(Imbue) && flower.imbue != ImbuesIdentifier.None && ImbueParent != null)
            Imbue = Flower.Art(f => f.Imbue(flower.imbue, flower.flower, ImbueParent));
        if (!SceneObject.Alive(Foliage) && FoliageParent != null)
        {
            Foliage = Flower.Art(f => f.Foliage(flower.flower, flower.color, FoliageParent));
            FoliageRenderer = Foliage?.GetComponentInChildren<Renderer>(true);
            FoliageAnimator = Foliage?.GetComponentInChildren<Animator>(true);
        }
    }

    private void SetController(FlowerData flower)
    {
        if (Animator is not { IsAlive: true }) return;
        Animator.Controller = Flower.Art(f => f.FlowerAnim(flower.flower, flower.color));
        // The animator is held still while the flower is on show; HarvestFlower enables it just
        // before the Uproot trigger.
        Animator.Enabled = false;
    }

    private IEnumerator WaveMotion()
    {
        // The random delay keeps the slots from swaying in step. The foliage can be destroyed
        // meanwhile, so it is checked after the wait.
        yield return Wait.Seconds(World.Random.Range(0.1f, 1f));
        if (FoliageAnimator is { IsAlive: true }) FoliageAnimator.SetTrigger("Wave");
    }

    private void Effect(string name)
    {
        var path = Garden.Gameplay.Factory.GameFactory.instance is { IsAlive: true } factory ? factory.Effects(name) : null;
        if (path != null) World.Templates.Instantiate(path, null, Transform.Position, 0);
    }

    private void SetCollider(bool on)
    {
        if (Object.GetComponent<Collider>() is { } c) c.Enabled = on;
    }

    private void DestroyFoliage()
    {
        if (SceneObject.Alive(Foliage)) Foliage!.Destroy();
        Foliage = null;
        FoliageRenderer = null;
        FoliageAnimator = null;
    }

    private void DestroyDecorations()
    {
        DestroyFoliage();
        if (SceneObject.Alive(Imbue)) Imbue!.Destroy();
        Imbue = null;
    }
}

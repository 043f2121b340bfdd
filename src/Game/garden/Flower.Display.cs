/*
 * Keeps a plot's picture, timers, buttons and gauge in step with the flower record in data. The
 * redraw for the plot's slot runs two steps that share the plant sprite and the growth animator:
 * CheckWiltedFlower draws the health stage and UpdateAnimation the growth phase. PhaseName holds
 * the last phase set up, so repeated redraws do not restart it. At bloom a foliage object, when
 * there is one, takes over from the sprite and the animator. RemoveFlower also changes the page's
 * records, while ResetFlower clears only the plot.
 */
using System.Numerics;
using Common.Notifications;
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;
using Tabulor;

public partial class Flower
{
    /// <summary>The growth text while no countdown runs.</summary>
    public const string NoTime = "--:--";

    /// <summary>
    /// Indexed by growth phase, so phase 3 gives "Vegetative2". The names must match the animator's
    /// states, because PlayState skips an unknown one silently. Bloom is also written out as a
    /// literal in the methods below, so a rename has to reach those too.
    /// </summary>
    private static readonly string[] PhaseStates = ["", "Sprout", "Vegetative1", "Vegetative2", "Bud", "Bloom"];

    // The once-a-second redraw of the plot whose slot the clock names.
    private void OnUpdateFlower2(object? payload)
    {
        if (data == null || data.SlotIndex != ParseSlot(payload) || !data.IsValid()) return;
        if (data.WaterPoints <= 0 && !transitioning && !data.IsDead) Show(WaterUI, true);
        CheckWiltedFlower();
        // A dry flower gets no phase update and keeps its last growth text; only its water time is
        // blanked.
        if (data.WaterPoints >= 1)
        {
            ShowWaterTime(CountdownText.Format(data.WaterPoints));
            SetText(GrowthTimer, CountdownText.Format(GetRemainingSecs()));
            UpdateAnimation();
        }
        else ShowWaterTime("");
        // With a maximum of 300 and a page bonus of 100, 200 points fill half the gauge. The zero
        // test avoids a float division by zero, which would give the gauge NaN or infinity instead
        // of throwing.
        var capacity = PageBonusWater() + data.MaxWaterPoints;
        SetGauge(capacity == 0 ? 0 : data.WaterPoints / (float)capacity);
    }

    /// <summary>Draws the flower's health stage: wilting pictures, the dead-flower buttons, the bloom's decorations.</summary>
    public void CheckWiltedFlower()
    {
        if (data == null) return;
        var row = data.flower.GetRecord()!;
        // Health of zero or less is drawn as dead even before IsDead is set. Above that, health 2
        // shows Wilted_1, health 1 shows Wilted_2, and anything higher counts as healthy.
        if (data.IsDead || data.Health <= 0)
        {
            SetPlant(row.Wilted_3);
            if (PlantSprite != null) PlantSprite.Color = Color.White;
            if (!transitioning)
            {
                Show(remove, true);
                Show(revive, true);
            }
            Show(WaterUI, false);
            ShowDecorations(false);
            SetFlowerHolderScale();
        }
        else if (data.Health <= 2)
        {
            SetPlant(data.Health == 1 ? row.Wilted_2 : row.Wilted_1);
            HideDeadButtons();
            ShowDecorations(false);
            SetFlowerHolderScale();
        }
        else
        {
            if (data.GrowthPhase >= 5) ShowHealthyBloom();
            ShowDecorations(true);
            HideDeadButtons();
            return;
        }
        // Only the wilted and dead stages get here. An animator left running could put its own
        // picture over the wilted sprite just set.
        if (Animator is { IsAlive: true }) Animator.Enabled = false;
    }

    // The foliage shows a healthy bloom; without one the growth animator shows its bloom picture again.
    private void ShowHealthyBloom()
    {
        // The sprite is emptied while foliage lives, or the bloom would be drawn twice.
        if (SceneObject.Alive(Foliage))
        {
            SetPlant(null);
            return;
        }
        if (Animator is not { IsAlive: true, Controller: not null } animator) return;
        // This runs on every redraw, so a Bloom state already playing must not be started again.
        // The animator is found disabled here after a wilted stage switched it off.
        if (animator.Enabled && animator.IsInState("Bloom")) return;
        animator.Enabled = true;
        PlayState("Bloom");
    }

    private void HideDeadButtons()
    {
        if (transitioning) return;
        Show(remove, false);
        Show(revive, false);
    }

    /// <summary>
    /// Hides the decorations without destroying them, so a flower that recovers gets the same
    /// objects back.
    /// </summary>
    private void ShowDecorations(bool on)
    {
        Show(Foliage, on);
        Show(Imbue, on);
    }

    /// <summary>Plays the state of the flower's phase; at bloom makes its foliage and imbue decoration.</summary>
    public void UpdateAnimation()
    {
        if (data == null || data.IsDead || isUprootedForHarvest) return;
        var phase = data.GrowthPhase;
        if (phase is >= 1 and <= 4)
        {
            // Without this test each redraw would restart the phase's animation from its
            // beginning.
            if (PhaseName == PhaseStates[phase]) return;
            PlayState(PhaseStates[phase]);
            PhaseName = PhaseStates[phase];
            return;
        }
        // Phase 0 draws nothing, and every phase from 5 up counts as bloom. The set-up below runs
        // once, until PhaseName is cleared; ReviveFlower clears it on purpose when the foliage is
        // gone.
        if (phase < 5 || PhaseName == "Bloom") return;
        SetFlowerHolderScale();
        GardenShell.PlaySfx("SFX_GROW");
        PlayState("Bloom");
        var flower = data;
        // A decoration that is still alive is reused, so running the set-up again adds no second
        // copy.
        if (!SceneObject.Alive(Imbue) && flower.imbue != ImbuesIdentifier.None && ImbueParent != null)
        {
            Imbue = Art(f => f.Imbue(flower.imbue, flower.flower, ImbueParent));
            Show(Imbue, true);
        }
        if (!SceneObject.Alive(Foliage) && FoliageParent != null)
        {
            Foliage = Art(f => f.Foliage(flower.flower, flower.color, FoliageParent));
            // Without a foliage model the growth animator's own bloom picture stays.
            if (Foliage != null)
            {
                FoliageRenderer = Foliage.GetComponentInChildren<Renderer>(true);
                FoliageAnimator = Foliage.GetComponentInChildren<Engine.Animation.Animator>(true);
                SetPlant(null);
                if (Animator is { IsAlive: true }) Animator.Enabled = false;
            }
        }
        Show(TimerUI, false);
        SetText(GrowthTimer, NoTime);
        PhaseName = "Bloom";
    }

    /// <summary>
    /// Does nothing without a living animator or a matching state. UpdateAnimation records the
    /// phase regardless, so a skipped state is not tried again on the next redraw.
    /// </summary>
    private void PlayState(string state)
    {
        if (Animator is { IsAlive: true } a && a.HasState(state)) a.Play(state);
    }

    /// <summary>
    /// Sets fixed values instead of multiplying, so the repeated calls from the wilted stages do
    /// not add up.
    /// </summary>
    private void SetFlowerHolderScale()
    {
        if (ImbueParent == null) return;
        ImbueParent.LocalRotation = 0;
        ImbueParent.LocalPosition = Vector3.Zero;
        ImbueParent.LocalScale = new Vector2(2.5f, 2.5f);
    }

    /// <summary>Takes the flower off the page and off the plot; its water stays in the soil.</summary>
    public void RemoveFlower()
    {
        if (data != null)
        {
            var page = GameData.GardenData();
            if (page != null)
            {
                // Both writes need data, so they come before it is set to null. PlantFlower reads
                // the stored level back: a flower removed with 120 points left gives the next seed
                // in this soil 120 to start with.
                page.FlowerData.Remove(data);
                page.WaterLevel[SoilIndex] = data.WaterPoints;
            }
        }
        if (Animator is { IsAlive: true }) Animator.Controller = null;
        DestroyDecorations();
        if (PlantSprite != null) PlantSprite.Enabled = true;
        data = null;
        Show(WaterUI, false);
        Show(harvest, false);
        Show(sell, false);
        Show(TimerUI, false);
        Show(remove, false);
        Show(revive, false);
        SetGauge(0);
        SetPlant(null);
        // OnLoadFlower assigns an animator controller only while this is empty, so a stale phase
        // would leave the next flower without one.
        PhaseName = "";
    }

    /// <summary>Clears the plot's display; the page's records stay as they are.</summary>
    public void ResetFlower()
    {
        if (Animator is { IsAlive: true })
        {
            Animator.Controller = null;
            // Bloom and wilting both switch the animator off, so it is switched on again for the
            // next flower.
            Animator.Enabled = true;
        }
        if (PlantSprite != null) PlantSprite.Enabled = true;
        DestroyDecorations();
        data = null;
        ClearBookings();
        // A negative value means no experience is owed. GrantHarvest must therefore run before
        // this reset, as the harvest routine does, or the experience would be lost.
        pendingExp = -1;
        Show(Seed, false);
        SetPlant(null);
        PhaseName = "";
    }

    /// <summary>Shows a flower record on this plot when its slot is this plot's.</summary>
    public void OnLoadFlower(FlowerData flower)
    {
        if (flower.SlotIndex != SoilIndex) return;
        OnCloseUI();
        // The controller has to be in place before UpdateAnimation, since PlayState looks the
        // state up in it. A plot whose phase is already set keeps its controller, so loading again
        // does not disturb the running animation.
        if (PhaseName == "" && Animator is { IsAlive: true }) Animator.Controller = Art(f => f.FlowerAnim(flower.flower, flower.color));
        data = flower;
        if (SeedIcon != null) SeedIcon.Sprite = Art(f => f.SeedIcon(flower.flower, flower.color));
        UpdateAnimation();
        // A wilted or dead flower shows its stage at once, not a second later.
        CheckWiltedFlower();
    }

    /// <summary>Marks the plot as in a page turn and hides its water and dead-flower controls.</summary>
    public void DisableWaterUI()
    {
        // While this is set, the redraw neither brings the water control back nor touches the
        // dead-flower buttons, so what is hidden here stays hidden.
        transitioning = true;
        Show(remove, false);
        Show(revive, false);
        Show(WaterUI, false);
        Show(FlowerIcon2?.Object, false);
    }

    private void OnCloseUI()
    {
        // Closing the controls leaves the water control open on a living flower that has run dry;
        // an empty plot fails the pattern and hides it.
        Show(WaterUI, data is { WaterPoints: <= 0, IsDead: false });
        Show(TimerUI, false);
        Show(harvest, false);
        Show(sell, false);
        Show(trowel, false);
        Show(FlowerIcon2?.Object, false);
    }

    /// <summary>
    /// Unlike ResetFlower, this does not itself drop data, the decorations or PhaseName.
    /// </summary>
    private void OnRefreshForNextGarden()
    {
        SetPlant(null);
        Show(remove, false);
        Show(revive, false);
        Show(WaterUI, false);
        Show(TimerUI, false);
        Show(harvest, false);
        Show(sell, false);
        Show(Hose, false);
        Show(WaterCan, false);
        SetGauge(0);
        SetText(GrowthTimer, NoTime);
        ClearBookings();
        animationCooldown = WaveAfterRefresh;
    }

    private void ShowIcons(Image? flowerIcon, Image? imbueIcon, FlowerData flower)
    {
        IconArt.Show(flowerIcon, Art(f => f.FlowerIcon(flower.flower, flower.color)), PlantShape.PetalColour(flower));
        if (imbueIcon == null) return;
        if (Garden.Gameplay.Factory.GameFactory.instance is { IsAlive: true } factory) factory.ImbueIcon(flower.imbue, imbueIcon);
        else imbueIcon.Enabled = flower.imbue != ImbuesIdentifier.None;
        // An icon left enabled without a sprite falls back to the glow colour.
        if (imbueIcon.Enabled && imbueIcon.Sprite == null) IconArt.Show(imbueIcon, null, IconArt.ImbueGlow);
    }

    private void SetPlant(Sprite? sprite)
    {
        if (PlantSprite != null) PlantSprite.Sprite = sprite;
    }

    private void SetGauge(float fill)
    {
        if (WaterLevel != null) WaterLevel.FillAmount = fill;
    }

    // The water countdown, its pill hidden while there is nothing to count.
    private void ShowWaterTime(string value)
    {
        if (WaterTimer == null) return;
        WaterTimer.Value = value;
        WaterTimer.Object.Transform.Parent?.Object.SetActive(value.Length > 0);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    /// <summary>
    /// The renderer and animator belong to the foliage object, so their references are dropped with
    /// it, even when it was already destroyed elsewhere.
    /// </summary>
    private void DestroyFoliage()
    {
        if (SceneObject.Alive(Foliage)) Foliage!.Destroy();
        Foliage = null;
        FoliageRenderer = null;
        FoliageAnimator = null;
    }

    /// <summary>
    /// BeginUproot destroys the foliage alone, so the imbue decoration lasts until the flower is
    /// removed or the plot reset.
    /// </summary>
    private void DestroyDecorations()
    {
        DestroyFoliage();
        if (SceneObject.Alive(Imbue)) Imbue!.Destroy();
        Imbue = null;
    }
}

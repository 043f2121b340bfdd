using Common.Notifications;
using Engine;
using System;
using System.Numerics;
using Garden.Gameplay.Model;

/// <summary>
/// Routes the garden's taps and long presses: a tap selects the plot under the finger, or on open ground closes
/// the plot panels and sends the HUD back; a long press closes the panels and hands the plot its long-press action.
/// </summary>
public class TouchController : Behaviour
{
    private Action<object, InfoEventArgs<Vector3>>? onTap, onDrag, onRelease, onHold;

    protected override void OnEnable()
    {
        onTap ??= (_, _) => OnTap();
        onDrag ??= (_, _) => OnDrag();
        onRelease ??= (_, _) => OnRelease();
        onHold ??= (_, _) => OnHold();
        InputController.Tap += onTap;
        InputController.Drag += onDrag;
        InputController.Release += onRelease;
        InputController.Hold += onHold;
    }

    protected override void OnDisable()
    {
        InputController.Tap -= onTap;
        InputController.Drag -= onDrag;
        InputController.Release -= onRelease;
        InputController.Hold -= onHold;
    }

    public void OnDrag() { }

    public void OnRelease() { }

    public void OnSwipe() { }

    /// <summary>A tap at the pointer.</summary>
    public void OnTap()
    {
        if (World.MainCamera is not { } camera) return;
        var screen = World.Input.PointerPosition;
        var hit = World.Physics.Raycast(camera.ScreenToWorld(screen));
        var overUi = World.IsOverBlockingUi?.Invoke(screen) == true;
        if (hit != null && !overUi)
        {
            if (GameData.Profile!.IsGallery)
            {
                if (hit.Object.GetComponent<FlowerGallery>() is not { } slot) return;
                this.PostNotification(Flower.CloseUI);
                slot.SelectFlower();
            }
            else
            {
                if (hit.Object.GetComponent<Flower>() is not { } plot) return;
                this.PostNotification(Flower.CloseUI);
                plot.SelectFlower();
            }
            GardenShell.PlaySfx("SFX_TAP");
            return;
        }
        if (!overUi) this.PostNotification(UIController.Back);
        this.PostNotification(Flower.CloseUI);
    }

    /// <summary>A long press at the pointer.</summary>
    public void OnHold()
    {
        if (World.MainCamera is not { } camera) return;
        var screen = World.Input.PointerPosition;
        if (World.IsOverBlockingUi?.Invoke(screen) == true) return;
        var hit = World.Physics.Raycast(camera.ScreenToWorld(screen));
        if (hit == null)
        {
            this.PostNotification(Flower.CloseUI);
            return;
        }
        if (hit.Object.GetComponent<Flower>() is not { } plot) return;
        this.PostNotification(Flower.CloseUI);
        plot.HoldFlower();
    }
}

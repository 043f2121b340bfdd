using System.Numerics;
using Engine.UI;
using Garden.Gameplay.Model;

namespace Garden.Gameplay.ViewModel;

/// <summary>
/// A slot whose item can be dragged out of the bag onto the garden. Lifecycle of one drag:
/// <list type="number">
/// <item>begin: when the class allows it, the icon is lifted above everything at 1.5 times its size, the count
/// beside it shows, and the garden controller's holder takes the item;</item>
/// <item>move: the icon follows the pointer while the class allows it;</item>
/// <item>end (also on a refresh of the fertilizer, special-item and tool slots): the icon returns to its place
/// and size, the held seed is cleared and the class's holder released.</item>
/// </list>
/// </summary>
public abstract class DraggableSlot : ItemSlot, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const float DragScale = 1.5f;

    /// <summary>Whether a drag may start now.</summary>
    protected abstract bool CanBeginDrag { get; }
    /// <summary>Whether the icon follows the pointer now.</summary>
    protected abstract bool CanMove { get; }
    /// <summary>Fills the garden controller's holder with the bound item.</summary>
    protected abstract void Hold(GardenController garden);
    /// <summary>Empties the holder that <see cref="Hold"/> fills, beyond the seed.</summary>
    protected virtual void Release(GardenController garden) { }

    public void OnBeginDrag(PointerEventData e)
    {
        if (!CanBeginDrag) return;
        Lift(true);
        if (Icon != null) Icon.Transform.LocalScale = new Vector2(DragScale);
        if (ShowsPlantingCount) Show(PlantingQuantityText, true);
        Show(Quantity, false);
        if (GardenController.instance is { IsAlive: true } garden) Hold(garden);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!CanMove || Icon == null) return;
        Icon.RectTransform.SetScreenPosition(e.Position);
    }

    public void OnEndDrag(PointerEventData e) => EndDrag();

    public override void EndDrag()
    {
        if (Icon != null)
        {
            Icon.RectTransform.AnchoredPosition = Vector2.Zero;
            Icon.Transform.LocalScale = Vector2.One;
        }
        if (ShowsPlantingCount) Show(PlantingQuantityText, false);
        Show(Quantity, true);
        Lift(false);
        if (GardenController.instance is not { IsAlive: true } garden) return;
        garden.Seed = null;
        Release(garden);
    }

    /// <summary>Whether the stack has anything to drag: a stack of zero keeps its slot but stays put.</summary>
    protected bool HasStock => Bound != null && BoundQuantity > 0;

    private void Lift(bool on)
    {
        if (Icon?.GetComponent<Canvas>() is { } canvas) canvas.OverrideSorting = on;
    }
}

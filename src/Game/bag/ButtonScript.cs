using Engine;
using Engine.UI;
using Garden.Gameplay.ViewModel;

/// <summary>One of the bag's two scroll buttons: a press starts scrolling the page shown now.</summary>
public class ButtonScript : Behaviour, IPointerDownHandler
{
    public Inventory? Inventory;
    /// <summary>Set on the button that scrolls towards the start.</summary>
    public bool isDownButton;

    public void OnPointerDown(PointerEventData e)
    {
        if (Inventory?.ScrollRectScript is not { } scroll) return;
        if (isDownButton) scroll.ButtonDownisPressed();
        else scroll.ButtonUpisPressed();
    }
}

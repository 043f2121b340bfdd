namespace Engine.UI;

/// <summary>Receives EndDrag events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IEndDragHandler
{
    /// <summary>The pointer went up at the end of a drag that began on the object.</summary>
    void OnEndDrag(PointerEventData e);
}

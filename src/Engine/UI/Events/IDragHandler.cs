namespace Engine.UI;

/// <summary>Receives Drag events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved during a drag that began on the object.</summary>
    void OnDrag(PointerEventData e);
}

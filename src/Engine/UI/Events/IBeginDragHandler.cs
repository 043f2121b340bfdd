namespace Engine.UI;

/// <summary>Receives BeginDrag events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IBeginDragHandler
{
    /// <summary>A press on the object moved past the drag threshold.</summary>
    void OnBeginDrag(PointerEventData e);
}

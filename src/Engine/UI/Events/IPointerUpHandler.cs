namespace Engine.UI;

/// <summary>Receives PointerUp events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IPointerUpHandler
{
    /// <summary>The pointer that went down over the object went up (anywhere).</summary>
    void OnPointerUp(PointerEventData e);
}

namespace Engine.UI;

/// <summary>Receives Scroll events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned over the object.</summary>
    void OnScroll(PointerEventData e);
}

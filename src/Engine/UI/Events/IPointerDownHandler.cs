namespace Engine.UI;

/// <summary>Receives PointerDown events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IPointerDownHandler
{
    /// <summary>The pointer went down over the object.</summary>
    void OnPointerDown(PointerEventData e);
}

namespace Engine.UI;

/// <summary>Receives PointerClick events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IPointerClickHandler
{
    /// <summary>The pointer went down and up over the object without a drag between.</summary>
    void OnPointerClick(PointerEventData e);
}

namespace Engine.UI;

/// <summary>Receives PointerExit events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer left the object and its children.</summary>
    void OnPointerExit(PointerEventData e);
}

namespace Engine.UI;

/// <summary>Receives PointerEnter events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came over the object (or one of its children).</summary>
    void OnPointerEnter(PointerEventData e);
}

namespace Engine.UI;

/// <summary>Receives Drop events; the UI system calls the first handler found on the hit object or its ancestors.</summary>
public interface IDropHandler
{
    /// <summary>A drag ended over the object.</summary>
    void OnDrop(PointerEventData e);
}

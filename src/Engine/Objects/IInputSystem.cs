namespace Engine;

/// <summary>
/// A world system that reacts to the frame's input right after it is applied (after pointer press and release reach
/// colliders, before fixed steps and updates). Input systems run in ascending <see cref="InputOrder"/>: the UI event
/// system (<see cref="UiInputOrder"/>) before the gesture recogniser (<see cref="GestureInputOrder"/>), so a button's
/// click is delivered before the tap of the same press, and gesture handlers can ask whether the pointer is over UI.
/// </summary>
public interface IInputSystem
{
    public const int UiInputOrder = 0;
    public const int GestureInputOrder = 100;

    int InputOrder { get; }
    void HandleInput(World world);
}

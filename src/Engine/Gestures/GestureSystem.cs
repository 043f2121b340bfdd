namespace Engine.Gestures;

/// <summary>
/// Feeds the world's pointer to a <see cref="GestureRecognizer"/> once a frame, on real time, with thresholds in
/// centimetres through the screen's dots per inch. It handles input right after the frame's input is applied, before
/// updates. Ordering rule: its input order (<see cref="IInputSystem.GestureInputOrder"/>) is after the UI event
/// system's, so a button's click of a press is delivered before the tap of the same press, and gesture handlers can
/// ask whether the pointer is over UI.
/// </summary>
public sealed class GestureSystem : IWorldSystem, IInputSystem
{
    // Draws nothing; the value only places it among the world's systems.
    private const int SystemDrawOrder = 1_000_000;
    // Used when the screen reports no density.
    private const float FallbackDpi = 96f;
    private const float CentimetresPerInch = 2.54f;

    /// <summary>Places the system among the world's systems; it draws nothing.</summary>
    public int DrawOrder => SystemDrawOrder;
    /// <summary>After the UI event system's input order.</summary>
    public int InputOrder => IInputSystem.GestureInputOrder;

    /// <summary>The recogniser fed by this system.</summary>
    public GestureRecognizer Recognizer { get; } = new();

    /// <summary>Raised for every recognised or completed gesture; handlers run on the frame-loop thread.</summary>
    public event Action<GestureEvent>? Gesture
    {
        add => Recognizer.Gesture += value;
        remove => Recognizer.Gesture -= value;
    }

    /// <summary>The world's gesture system, added on first use.</summary>
    public static GestureSystem For(World world)
    {
        var system = world.GetSystem<GestureSystem>();
        if (system == null) world.AddSystem(system = new GestureSystem());
        return system;
    }

    /// <summary>Feeds this frame's pointer to the recogniser; a press is dropped while the window has no focus.</summary>
    public void HandleInput(World world)
    {
        if (!world.HasFocus)
        {
            Recognizer.Cancel();
            return;
        }
        var input = world.Input;
        var pxPerCm = world.Screen.Dpi > 0 ? world.Screen.CentimetresToPixels(1f) : FallbackDpi / CentimetresPerInch;
        Recognizer.Update(input.PointerPressed, input.PointerReleased, input.PointerPosition, world.Time.UnscaledDelta, pxPerCm);
    }

    /// <summary>Nothing: gestures are handled with the input.</summary>
    public void Animate(World world) { }

    /// <summary>Draws nothing.</summary>
    public void Draw(World world, DrawList list) { }
}

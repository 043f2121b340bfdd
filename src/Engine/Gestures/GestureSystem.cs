namespace Engine.Gestures;

/// <summary>
/// Feeds the world's pointer to a <see cref="GestureRecognizer"/> once a frame, on real time, with thresholds in
/// centimetres through the screen's dots per inch. Ordering rule: it runs after every other system
/// (<see cref="SystemOrder"/>), in particular after the UI system's pointer handling, so a button's click of a press
/// is delivered before the tap of the same press.
/// </summary>
public sealed class GestureSystem : IWorldSystem
{
    /// <summary>Its place among the world's systems: last, after UI pointer handling; keep the UI system's order below it.</summary>
    public const int SystemOrder = 1_000_000;
    // Used when the screen reports no density.
    private const float FallbackDpi = 96f;
    private const float CentimetresPerInch = 2.54f;

    public int DrawOrder => SystemOrder;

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

    public void Animate(World world)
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

    public void Draw(World world, DrawList list) { }
}

using System.Numerics;

namespace Engine.UI.Testing;

/// <summary>Finds widgets and works them with the simulated pointer and keyboard of a headless host.</summary>
public static class UiTestExtensions
{
    /// <summary>The component T of the active object of that name (or path "Canvas/Panel/Button").</summary>
    public static T FindWidget<T>(this HeadlessHost host, string nameOrPath) where T : class =>
        host.World.Find(nameOrPath)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"No active object '{nameOrPath}' with a {typeof(T).Name}.");

    /// <summary>The shown text component whose text is exactly the given one.</summary>
    public static Text FindText(this HeadlessHost host, string text) =>
        host.World.FindObjectsOfType<Text>().FirstOrDefault(t => t.IsActiveAndEnabled && t.Value == text)
        ?? throw new InvalidOperationException($"No shown text \"{text}\".");

    /// <summary>The centre of a widget's rectangle on screen, as laid out now.</summary>
    public static Vector2 CentreOf(this HeadlessHost host, Component widget)
    {
        UiSystem.For(host.World).EnsureNodes();
        var rt = widget as RectTransform ?? widget.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{widget.Name}' is not a UI object.");
        return rt.ScreenRect.Center;
    }

    /// <summary>Taps the centre of a widget.</summary>
    public static void Click(this HeadlessHost host, Component widget) => host.Tap(host.CentreOf(widget));

    /// <summary>Taps the widget of an object by name, or else the button (or other parent) of a shown text.</summary>
    public static void Click(this HeadlessHost host, string nameOrText)
    {
        if (host.World.Find(nameOrText)?.GetComponent<RectTransform>() is { } rt) host.Click(rt);
        else host.Click(host.FindText(nameOrText));
    }

    /// <summary>Presses on a widget, drags to a screen point over the frames and releases there.</summary>
    public static void DragWidget(this HeadlessHost host, Component widget, Vector2 to, int frames = 10, bool release = true) =>
        host.Drag(host.CentreOf(widget), to, frames, release);

    /// <summary>Turns the wheel over a screen point for one frame (positive is up).</summary>
    public static void ScrollWheel(this HeadlessHost host, Vector2 at, float amount)
    {
        host.PointerMove(at);
        host.Input.PushScroll(amount);
        host.Frame();
    }

    /// <summary>Focuses a text input with a tap, then types the text as character input.</summary>
    public static void TypeInto(this HeadlessHost host, InputField field, string text)
    {
        if (!field.IsFocused) host.Click(field);
        host.Type(text);
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// A small window that shows one message until the player closes it, clicks or presses a key. It writes nothing:
/// the second copy of a running game uses it to say so before it exits.
/// </summary>
public static class MessageWindow
{
    private const int Width = 720;
    private const int Height = 300;

    /// <summary>Shows the message; false when no window could open (the caller has said it on standard error).</summary>
    public static bool Show(string title, string message, TimeSpan? closeAfter = null)
    {
        if (DisplayCheck.Problem() != null) return false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, title);
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var fonts = FontLibrary.Load();
        // A quick click can begin and end between two of raylib's polls; raw button events keep it.
        using var raw = X11RawButtons.TryOpen();
        var edges = new List<bool>();
        var shown = System.Diagnostics.Stopwatch.StartNew();
        var closed = false;
        using var term = CloseOn(PosixSignal.SIGTERM, () => closed = true);
        using var hangUp = CloseOn(PosixSignal.SIGHUP, () => closed = true);
        using var interrupt = CloseOn(PosixSignal.SIGINT, () => closed = true);
        message += "\n\nClick or press a key to close this window.";
        try
        {
            // Ignore the first moments, so that a click that started the game does not close the message at once.
            while (!closed && !Raylib.WindowShouldClose() && !(Dismissed(raw, edges) && shown.Elapsed > TimeSpan.FromSeconds(0.5)) &&
                   (closeAfter == null || shown.Elapsed < closeAfter))
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(236, 228, 214, 255));
                TextPanel.Draw(fonts, message, new Rectangle(24, 24, Width - 48, Height - 48), 26);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            fonts.Dispose();
            raw?.Dispose();
            Raylib.CloseWindow();
        }
        return true;
    }

    private static PosixSignalRegistration CloseOn(PosixSignal signal, Action close) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = true;
            close();
        });

    private static bool Dismissed(X11RawButtons? raw, List<bool> edges)
    {
        edges.Clear();
        raw?.Drain(edges);
        var clicked = edges.Contains(false) && Raylib.IsCursorOnScreen();
        return clicked || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.IsMouseButtonReleased(MouseButton.Left) ||
               Raylib.GetKeyPressed() != 0;
    }
}

using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Tells, before the window is opened, why no window could be: raylib does not survive a failed start of its
/// window system on Linux, so the display is tried first through the X client library.
/// </summary>
internal static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);

    /// <summary>Why no window can open, or null when a display answers (or on other systems, where raylib reports it).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "No display is set (DISPLAY is empty); start the game in a desktop session or under xvfb-run.";
        try
        {
            var display = OpenDisplay(0);
            if (display == 0) return $"The display '{name}' does not answer.";
            CloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "The X client library (libX11.so.6) is missing; install it to open a window.";
        }
    }
}

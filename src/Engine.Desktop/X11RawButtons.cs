using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Every press and release of the left mouse button, read as raw X Input 2 events on a connection of its own. The
/// window library keeps only a button's state after each poll, so a press and release that reach it in one batch
/// are lost; raw events keep each edge. Raw events come from the device, not from a window: the caller decides
/// whether a press was meant for the game's window. Open it after the window exists, so that the window library
/// has set up the X client library first.
/// </summary>
internal sealed unsafe partial class X11RawButtons : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int LeftButton = 1;
    // An XEvent is a union of 24 longs.
    private const int EventBytes = 24 * 8;

    private nint display;
    private readonly int opcode;

    private X11RawButtons(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A reader on a new connection to the window's display; null where there is none or no X Input 2.</summary>
    public static X11RawButtons? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            int opcode = 0, firstEvent = 0, firstError = 0, major = 2, minor = 2;
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 ||
                XIQueryVersion(display, &major, &minor) != 0 || major < 2)
            {
                XCloseDisplay(display);
                return null;
            }
            var mask = stackalloc byte[4];
            mask[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            mask[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var eventMask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), &eventMask, 1);
            XFlush(display);
            return new X11RawButtons(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Adds the left button's edges that arrived since the last call, in order: true for a press.</summary>
    public void Drain(List<bool> edges)
    {
        if (display == 0) return;
        var ev = stackalloc byte[EventBytes];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (EventCookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode) continue;
            if (XGetEventData(display, cookie) == 0) continue;
            try
            {
                var raw = (RawEvent*)cookie->Data;
                if (raw->Detail == LeftButton && cookie->EvType is RawButtonPress or RawButtonRelease)
                    edges.Add(cookie->EvType == RawButtonPress);
            }
            finally { XFreeEventData(display, cookie); }
        }
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [LibraryImport(X11)] private static partial nint XOpenDisplay(nint name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(nint display);
    [LibraryImport(X11)] private static partial nint XDefaultRootWindow(nint display);
    [LibraryImport(X11)] private static partial int XFlush(nint display);
    [LibraryImport(X11)] private static partial int XPending(nint display);
    [LibraryImport(X11)] private static partial int XNextEvent(nint display, byte* ev);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, int* opcode, int* firstEvent, int* firstError);
    [LibraryImport(X11)] private static partial int XGetEventData(nint display, EventCookie* cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(nint display, EventCookie* cookie);
    [LibraryImport(Xi)] private static partial int XIQueryVersion(nint display, int* major, int* minor);
    [LibraryImport(Xi)] private static partial int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}

using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Runs a world in a resizable desktop window. Each frame: window close and timing settings are read, focus changes
/// reach the world, the world steps, the machine's memory load is watched (low memory), audio streams are fed, the
/// draw list is drawn scaled to fit the window with letterbox bars, and host notices over it. While the frame waits
/// for the next, the window's events are polled every few milliseconds and mouse, wheel, keys and typed characters
/// are pushed into the world's input (in reference pixels). A minimised window draws nothing and steps ten times a
/// second. Closing the window (or SIGTERM, SIGINT, SIGHUP) runs the world's quit path before the window goes away.
/// </summary>
public sealed class DesktopHost : IDisposable
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    private const int MinimumWidth = 480;
    private const int MinimumHeight = 270;
    private const int DefaultFrameRate = 60;
    private const int HiddenFrameRate = 10;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(2);
    private static readonly TimeSpan HiddenPollInterval = TimeSpan.FromMilliseconds(20);
    // raylib's own warnings (glyphs larger than their size, probing for devices) would repeat what the log says.
    private const TraceLogLevel NativeLogLevel = TraceLogLevel.Error;

    private readonly InputPump input = new();
    private readonly ScreenCapturer capturer = new();
    private readonly TextureCache textures = new();
    private readonly LowMemoryWatch memory = new();
    private readonly NoticeBanner notices;
    private readonly FontLibrary fonts;
    private readonly DrawListRenderer renderer;
    private readonly RaylibAudioDevice? audio;
    private readonly PosixSignalRegistration[] signals;
    private readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    private TimeSpan frameStart;
    private bool appliedVSync;
    // Set from signal handlers on another thread.
    private volatile bool closeRequested;
    private bool? lastFocus;

    /// <summary>Opens the window over a world; the title is the game's name from the world's options unless given.</summary>
    public DesktopHost(World world, int width = DefaultWidth, int height = DefaultHeight, string? title = null)
    {
        title ??= world.Options.GameName;
        World = world;
        if (DisplayCheck.Problem() is { } problem) throw new DisplayUnavailableException(problem);
        Raylib.SetTraceLogLevel(NativeLogLevel);
        appliedVSync = world.Time.VSync;
        // Always run: raylib would otherwise block in its poll while the window is minimised; the host slows down itself.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.Msaa4xHint | (appliedVSync ? ConfigFlags.VSyncHint : 0);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new DisplayUnavailableException("The window could not be opened.");
        Raylib.SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Escape belongs to the game (back and close panels), not to raylib's quit shortcut.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The host paces frames itself (see WaitForNextFrame).
        Raylib.SetTargetFPS(0);
        input.OpenRawButtons();

        fonts = FontLibrary.Load();
        fonts.Install();
        renderer = new DrawListRenderer(textures, fonts);
        audio = OpenAudio(world);
        world.ScreenCapture = path => capturer.Request(DataFolder.PathIn(World.DataFolder, path));
        notices = new NoticeBanner(() => clock.Elapsed);
        world.Services.Set<IPlayerNotices>(notices);
        signals = [CloseOn(PosixSignal.SIGTERM), CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGHUP)];
        UpdateFit();
        frameStart = clock.Elapsed;
    }

    public World World { get; }
    /// <summary>True until the window closed.</summary>
    public bool IsOpen { get; private set; } = true;
    /// <summary>Whether a sound device opened; without one the game runs silent.</summary>
    public bool HasSound => audio != null;
    /// <summary>Where the reference screen sits in the window this frame.</summary>
    public ScreenFit Fit { get; private set; }
    /// <summary>When set, every frame steps the world by this many seconds instead of the measured frame time.</summary>
    public float? FixedFrameSeconds { get; set; }

    /// <summary>Runs frames until the window closes or the world quits.</summary>
    public void Run()
    {
        while (Frame()) { }
    }

    /// <summary>Runs one frame; false once the window has closed.</summary>
    public bool Frame()
    {
        if (!IsOpen) return false;
        World.MakeCurrent();
        if (closeRequested || World.HasQuit || Raylib.WindowShouldClose())
        {
            Shutdown();
            return false;
        }
        var start = clock.Elapsed;
        var measured = (float)(start - frameStart).TotalSeconds;
        frameStart = start;
        ApplyVSync();
        UpdateFit();
        UpdateFocus();
        var hidden = Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();
        World.Step(FixedFrameSeconds ?? measured);
        memory.Update(World);
        World.Services.Get<IAudioDevice>()?.Update();
        if (!hidden)
        {
            Raylib.BeginDrawing();
            renderer.Render(World.Draw, Fit);
            notices.Draw(fonts, Fit);
            capturer.Serve(Fit);
            input.BeforePoll();
            Raylib.EndDrawing();
            input.Sample(World.Input, Fit);
        }
        WaitForNextFrame(start, hidden);
        return true;
    }

    // raylib would sleep through the wait and poll once at its end, so every press and release between two polls but
    // the last would be lost; the wait polls every few milliseconds instead. A hidden window draws nothing and steps
    // a few times a second.
    private void WaitForNextFrame(TimeSpan start, bool hidden)
    {
        var time = World.Time;
        var rate = hidden ? HiddenFrameRate : time.TargetFrameRate > 0 ? time.TargetFrameRate : DefaultFrameRate;
        var deadline = start + TimeSpan.FromSeconds(1.0 / rate);
        var interval = hidden ? HiddenPollInterval : PollInterval;
        var polled = false;
        while (true)
        {
            var left = deadline - clock.Elapsed;
            if (left <= TimeSpan.Zero && polled) break;
            if (left > TimeSpan.Zero) Thread.Sleep(left < interval ? left : interval);
            input.BeforePoll();
            Raylib.PollInputEvents();
            input.Sample(World.Input, Fit);
            polled = true;
        }
    }

    /// <summary>Asks the window to close; the quit path runs at the start of the next frame.</summary>
    public void Close() => closeRequested = true;

    /// <summary>Captures the whole window, letterbox bars included, after the next drawn frame.</summary>
    public void CaptureWindow(string path) => capturer.Request(DataFolder.PathIn(World.DataFolder, path), whole: true);

    /// <summary>Resizes the window (in window pixels).</summary>
    public void SetWindowSize(int width, int height) =>
        Raylib.SetWindowSize(Math.Max(width, MinimumWidth), Math.Max(height, MinimumHeight));

    private void UpdateFit()
    {
        var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Fit = ScreenFit.For(window, new Vector2(ScreenInfo.ReferenceWidth, ScreenInfo.ReferenceHeight));
        World.Screen.Width = ScreenInfo.ReferenceWidth;
        World.Screen.Height = ScreenInfo.ReferenceHeight;
        World.Screen.Dpi = Fit.Dpi(Raylib.GetWindowScaleDPI().X);
    }

    private void UpdateFocus()
    {
        var focused = Raylib.IsWindowFocused();
        if (focused == lastFocus) return;
        // A window that was never focused (a display without a window manager) keeps the world's initial focus.
        var first = lastFocus == null;
        lastFocus = focused;
        if (first && !focused) return;
        if (!focused) input.Release(World.Input);
        World.SetFocus(focused);
    }

    private void ApplyVSync()
    {
        var vsync = World.Time.VSync;
        if (vsync == appliedVSync) return;
        // raylib switches the swap interval when the hint is set or cleared on a live window.
        if (vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        appliedVSync = vsync;
    }

    private static RaylibAudioDevice? OpenAudio(World world)
    {
        // raylib reports a missing device in several lines of its own; the game's log says it once.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaErrors.Silence();
        var device = RaylibAudioDevice.TryOpen();
        Raylib.SetTraceLogLevel(NativeLogLevel);
        if (device != null) world.Services.Set<IAudioDevice>(device);
        else
        {
            world.Services.Set<IAudioDevice>(new SilentAudioDevice(() => world.Time.RealElapsed));
            Log.Warning("No sound device could be opened; the game runs silent.");
        }
        return device;
    }

    // A terminal's Ctrl+C or a session's logout closes the window the usual way, so the quit path still runs.
    private PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        closeRequested = true;
    });

    private void Shutdown()
    {
        if (!IsOpen) return;
        IsOpen = false;
        // The quit path (focus lost, quit callbacks, disable, destroy) runs while the window and device still exist.
        if (!World.HasQuit) World.Quit();
        audio?.Dispose();
        fonts.Dispose();
        textures.Dispose();
        World.ScreenCapture = null;
        foreach (var s in signals) s.Dispose();
        input.Dispose();
        Raylib.CloseWindow();
    }

    public void Dispose() => Shutdown();
}

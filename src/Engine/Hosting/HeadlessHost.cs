using System.Numerics;

namespace Engine;

/// <summary>
/// Runs a world without a window: frames step with virtual time at a fixed rate, the wall clock is a
/// <see cref="ManualClock"/> that advances with the frames, and tests push pointer, keys and focus changes.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool ownsDataFolder;

    public HeadlessHost(string? dataFolder = null, int seed = 12345, DateTime? utcNow = null, int framesPerSecond = 60, string baseSceneName = "Base",
        EngineOptions? options = null)
    {
        Clock = new ManualClock(utcNow ?? new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
        if (dataFolder == null)
        {
            dataFolder = Path.Combine(Path.GetTempPath(), "garden-test-" + Guid.NewGuid().ToString("N"));
            ownsDataFolder = true;
        }
        Directory.CreateDirectory(dataFolder);
        World = options == null ? new World(baseSceneName, Clock, seed, dataFolder) : new World(options, Clock, seed, dataFolder);
        FrameSeconds = 1f / framesPerSecond;
        World.ScreenCapture = CaptureBlank;
        World.Services.Set<IPlayerNotices>(Notices);
    }

    public World World { get; }
    /// <summary>What the player was told (see <see cref="IPlayerNotices"/>), in order.</summary>
    public RecordedPlayerNotices Notices { get; } = new();
    public ManualClock Clock { get; }
    public float FrameSeconds { get; set; }
    /// <summary>When true (the default) the wall clock moves with each frame's virtual time.</summary>
    public bool ClockFollowsFrames { get; set; } = true;
    public DrawList Draw => World.Draw;
    public InputState Input => World.Input;

    /// <summary>Runs one frame.</summary>
    public void Frame()
    {
        if (ClockFollowsFrames) Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        World.Step(FrameSeconds);
    }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until at least the given virtual seconds have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-6);
        RunFrames(Math.Max(frames, 0));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the frame budget.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    /// <summary>Moves the wall clock without running frames (time spent away).</summary>
    public void MoveClock(TimeSpan by) => Clock.Advance(by);

    // ---- pointer ----

    public void PointerMove(Vector2 screen) => Input.PushPointerMove(screen);
    public void PointerDown(Vector2 screen) => Input.PushPointerDown(screen);
    public void PointerUp(Vector2 screen) => Input.PushPointerUp(screen);

    /// <summary>Presses and releases at a screen point over two frames.</summary>
    public void Tap(Vector2 screen)
    {
        PointerMove(screen);
        PointerDown(screen);
        Frame();
        PointerUp(screen);
        Frame();
    }

    /// <summary>Presses at one point, moves in steps to another over the given frames, and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool release = true)
    {
        PointerMove(from);
        PointerDown(from);
        Frame();
        for (var i = 1; i <= frames; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)frames));
            Frame();
        }
        if (!release) return;
        PointerUp(to);
        Frame();
    }

    /// <summary>The screen point of a world point through the main camera.</summary>
    public Vector2 ScreenOf(Vector2 world) =>
        World.MainCamera?.WorldToScreen(world) ?? throw new InvalidOperationException("No camera.");

    /// <summary>Taps the centre of an object through the main camera.</summary>
    public void TapObject(SceneObject o)
    {
        var p = o.Transform.Position;
        Tap(ScreenOf(new Vector2(p.X, p.Y)));
    }

    // ---- keys ----

    public void PressKey(Key key)
    {
        Input.PushKey(key, true);
        Frame();
        Input.PushKey(key, false);
        Frame();
    }

    /// <summary>Types text as character input in one frame; a broken surrogate pair types as U+FFFD.</summary>
    public void Type(string text)
    {
        for (var i = 0; i < text.Length; i++) Input.PushCharacter(CodePoints.Read(text, ref i));
        Frame();
    }

    // ---- application ----

    // Each of these makes the world current itself.
    public void LoseFocus() => World.SetFocus(false);
    public void RegainFocus() => World.SetFocus(true);
    public void Quit() => World.Quit();

    private void CaptureBlank(string path)
    {
        // No pixels exist headless: write a small picture of the frame's background colour.
        const int w = 192, h = 108;
        var bg = World.Draw.Background;
        var px = new byte[w * h * 4];
        for (var i = 0; i < px.Length; i += 4)
        {
            px[i] = (byte)(bg.R * 255); px[i + 1] = (byte)(bg.G * 255); px[i + 2] = (byte)(bg.B * 255); px[i + 3] = 255;
        }
        CaptureFile.Write(Engine.DataFolder.PathIn(World.DataFolder, path), PngWriter.Encode(w, h, px));
    }

    public void Dispose()
    {
        if (!World.HasQuit) World.Quit();
        if (ownsDataFolder)
        {
            try { Directory.Delete(World.DataFolder, recursive: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }
}

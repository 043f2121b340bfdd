using System.Numerics;
using Engine;
using Engine.Desktop;
using Engine.UI;

namespace Garden.App;

/// <summary>
/// A short scripted session for CI: it plays a few seconds of frames, taps and types, resizes the window, saves
/// screenshots into a folder and closes the window through the quit path. The exit code is 0 when every step
/// worked, and names the first failure otherwise.
/// </summary>
internal sealed class SmokeSession : ILogSink
{
    public const string DirectoryVariable = "GARDEN_SMOKE_DIR";
    public const int Passed = 0;
    public const int ErrorsLogged = 2;
    public const int CaptureMissing = 3;
    public const int QuitSkipped = 4;
    private const float FrameSeconds = 1f / 60;

    private readonly DesktopHost host;
    private readonly string folder;
    private readonly List<string> captures = new();
    private int errors;

    private SmokeSession(DesktopHost host, string folder)
    {
        this.host = host;
        this.folder = Path.GetFullPath(folder);
    }

    /// <summary>The smoke folder from "--smoke DIR" or the environment variable; null for a normal game.</summary>
    public static string? FolderFrom(string[] args)
    {
        var i = Array.IndexOf(args, "--smoke");
        if (i >= 0) return i + 1 < args.Length ? args[i + 1] : "smoke-out";
        var env = Environment.GetEnvironmentVariable(DirectoryVariable);
        return string.IsNullOrWhiteSpace(env) ? null : env;
    }

    public static int Run(DesktopHost host, string folder) => new SmokeSession(host, folder).Run();

    public void Write(in LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) errors++;
    }

    private int Run()
    {
        Directory.CreateDirectory(folder);
        Log.AddSink(this);
        try
        {
            host.FixedFrameSeconds = FrameSeconds;
            var world = host.World;
            Frames(45);
            Capture("01-title.png");
            Tap(world, Centre(world, "GuestButton"));
            Seconds(8);
            Capture("02-loading.png");
            Seconds(6);
            Capture("03-start.png");
            Tap(world, new Vector2(960, 540));
            Seconds(3.5f);
            Capture("04-garden.png");
            // A new player is asked for a name before anything is saved.
            Tap(world, Centre(world, "UserName"));
            foreach (var c in "Rosa") world.Input.PushCharacter(c);
            Frames(5);
            Tap(world, Centre(world, "SignUpBUtton"));
            Seconds(2);
            Capture("04-named.png");
            EndConversations(world);
            Tap(world, Centre(world, "Home"));
            Seconds(1);
            Capture("05-town.png");
            Tap(world, Centre(world, "Tulla"));
            Seconds(2);
            Capture("05-chat.png");
            EndConversations(world);
            host.SetWindowSize(1000, 800);
            Frames(20);
            Capture("06-letterboxed.png", whole: true);
            host.SetWindowSize(DesktopHost.DefaultWidth, DesktopHost.DefaultHeight);
            Frames(10);
            host.Close();
            Frames(1);
            return Verdict(world);
        }
        finally { Log.RemoveSink(this); }
    }

    // Skips or taps through every conversation on screen (a tutorial may bring follow-ups) and confirms the reward
    // panels that quests open after them, within a bound.
    private void EndConversations(World world)
    {
        for (var i = 0; i < 60; i++)
        {
            if (world.FindObjectOfType<DialogueManager>() != null)
            {
                var skip = world.Find("SkipButton");
                Tap(world, skip is { ActiveInHierarchy: true } ? Centre(world, "SkipButton") : new Vector2(960, 540));
            }
            else if (world.Find("OK") is { ActiveInHierarchy: true }) Tap(world, Centre(world, "OK"));
            else return;
            Seconds(0.8f);
        }
    }

    private int Verdict(World world)
    {
        if (!world.HasQuit) return Fail(QuitSkipped, "the quit path did not run");
        foreach (var file in captures)
            if (!File.Exists(file) || new FileInfo(file).Length == 0) return Fail(CaptureMissing, $"no screenshot at {file}");
        if (errors > 0) return Fail(ErrorsLogged, $"{errors} errors were logged");
        Console.WriteLine($"Smoke run passed: {captures.Count} screenshots in {folder}");
        return Passed;
    }

    private static int Fail(int code, string why)
    {
        Console.Error.WriteLine($"Smoke run failed: {why}");
        return code;
    }

    private void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    private void Frames(int count)
    {
        for (var i = 0; i < count && host.Frame(); i++) { }
    }

    private void Capture(string name, bool whole = false)
    {
        var path = Path.Combine(folder, name);
        captures.Add(path);
        if (whole) host.CaptureWindow(path);
        else host.World.ScreenCapture?.Invoke(path);
        Frames(1);
    }

    // Where a widget showed in the last frame, in reference pixels; the screen's centre when it is missing.
    private static Vector2 Centre(World world, string name) =>
        world.Find(name)?.GetComponent<RectTransform>()?.ScreenRect.Center ?? new Vector2(960, 540);

    private void Tap(World world, Vector2 at)
    {
        world.Input.PushPointerMove(at);
        world.Input.PushPointerDown(at);
        Frames(1);
        world.Input.PushPointerUp(at);
        Frames(1);
    }
}

using Engine;
using Engine.Desktop;
using Engine.UI;

namespace Gallery;

/// <summary>Shows the gallery for a few frames, with a captured picture in its raw image, and saves a screenshot.</summary>
internal static class GallerySmoke
{
    private const float FrameSeconds = 1f / 60;
    private const int SettleFrames = 30;

    public static int Run(DesktopHost host, string folder, string art)
    {
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        host.FixedFrameSeconds = FrameSeconds;
        var world = host.World;
        Frames(host, SettleFrames);

        // A first capture feeds the raw image, as a captured picture would be shown in the game.
        var first = Path.Combine(art, "capture.png");
        world.ScreenCapture?.Invoke(first);
        Frames(host, 2);
        var capture = world.FindIncludingInactive("Capture")?.GetComponent<RawImage>();
        capture?.LoadFile(first);
        GalleryScene.Interact(world);
        Frames(host, SettleFrames);

        // A second capture replaces the file, as each new capture does in the game; the raw image shows the new one.
        world.ScreenCapture?.Invoke(first);
        Frames(host, 2);
        capture?.LoadFile(first);
        Frames(host, 2);

        var shot = Path.Combine(folder, "gallery.png");
        world.ScreenCapture?.Invoke(shot);
        Frames(host, 2);
        host.Close();
        Frames(host, 1);
        if (!File.Exists(shot))
        {
            Console.Error.WriteLine($"Gallery smoke failed: no screenshot at {shot}");
            return 1;
        }
        Console.WriteLine($"Gallery screenshot: {shot}");
        return 0;
    }

    private static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count && host.Frame(); i++) { }
    }
}

using Engine;
using Engine.Desktop;
using Gallery;

// The widget gallery: every UI widget with Latin and Chinese text, in a desktop window.
// "--smoke DIR" saves DIR/gallery.png after a few frames and exits (0 when the picture was written).
// Its pictures and captures live in one temporary folder, removed when the gallery ends.
var smoke = Array.IndexOf(args, "--smoke") is var i and >= 0 ? (i + 1 < args.Length ? args[i + 1] : "gallery-out") : null;
var art = Directory.CreateTempSubdirectory("gallery-").FullName;
try
{
    var world = new World(dataFolder: art);
    using var host = new DesktopHost(world, 1600, 900, "Widget gallery");
    GalleryScene.Build(world, art);
    if (smoke == null)
    {
        host.Run();
        return 0;
    }
    return GallerySmoke.Run(host, smoke, art);
}
catch (DisplayUnavailableException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
finally
{
    try { Directory.Delete(art, recursive: true); }
    catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
}

using Engine;
using Engine.Desktop;
using Garden.App;

// Tulla's Garden on the desktop: a window over the engine's world, or a short scripted smoke run with "--smoke DIR".
var smokeFolder = SmokeSession.FolderFrom(args);
var world = new World();
using var log = DesktopLog.Open(world.DataFolder);
try
{
    using var host = new DesktopHost(world);
    PlaceholderScene.Build(world);
    if (smokeFolder != null) return SmokeSession.Run(host, smokeFolder);
    host.Run();
    return 0;
}
catch (DisplayUnavailableException e)
{
    Log.Error(e.Message);
    return 1;
}
catch (Exception e)
{
    Log.Error($"The game stopped: {e}");
    return 1;
}

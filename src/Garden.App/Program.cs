using Engine;
using Engine.Desktop;
using Garden;
using Garden.App;

// Tulla's Garden on the desktop: the window over the game's root, or a short scripted smoke run with "--smoke DIR".
var smokeFolder = SmokeSession.FolderFrom(args);
var world = new World(GameRoot.Options);
using var log = DesktopLog.Open(world.DataFolder, GameRoot.Options);
try
{
    using var host = new DesktopHost(world);
    DesktopShareSheet.Install(world);
    using var online = OnlineServices.Install(world);
    GameRoot.Start(world);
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

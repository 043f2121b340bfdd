using Engine.Online;
using Engine.Desktop;
using Garden;
using Garden.App;

// Tulla's Garden on the desktop: the window over the game's root, or a short scripted smoke run with "--smoke DIR".
var usage = new DesktopGame.Usage("Garden.App",
    [("--smoke DIR", "play a short scripted session, save screenshots into DIR and exit (0 when all went well)")],
    [
        (SmokeSession.DirectoryVariable, "the same as --smoke DIR"),
        (BackendSettings.UrlVariable, "the game server to use (else the game runs its own on this machine)"),
        (BackendSettings.TitleVariable, "the game's title identifier on that server"),
    ]);
return DesktopGame.Run(args, GameRoot.Options, usage, host =>
{
    DesktopShareSheet.Install(host.World);
    using var online = OnlineServices.Install(host.World);
    GameRoot.Start(host.World);
    if (SmokeSession.FolderFrom(args) is { } smokeFolder) return SmokeSession.Run(host, smokeFolder);
    host.Run();
    return 0;
});

/*
 * Takes a new player through the real shell: guest sign-in, name entry, and a save that is read
 * back from disk. The test runs against a live loopback server and against a dead address, because
 * the name must reach the save file either way while the new-user flag is set only online.
 * RealTimeUntil steps the frames on which the answers arrive.
 */
using System.Diagnostics;
using Common.Notifications;
using Engine;
using Engine.Online;
using Game.Tests.Shell;
using Garden.Backend;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;
using Garden.Main.Controller;

namespace Game.Tests.Online;

public class NewPlayerSaveTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewPlayersNameReachesTheSaveFileOnlineAndOffline(bool online)
    {
        // Disposal runs in reverse order, so the server is closed before the folder holding its
        // database goes.
        using var folder = new TempFolder("garden-backend-");
        using var server = BackendServer.StartLoopback(new BackendOptions { DatabasePath = Path.Combine(folder.Path, "backend.db") });
        using var f = new ShellFixture();
        using var client = new HttpBackendClient(online ? server.Address : LoginControllerTests.DeadAddress(), BackendSettings.DefaultTitleId);
        f.World.Services.Set<IBackendClient>(client);
        f.Start();
        var login = f.World.FindObjectOfType<LoginController>(includeInactive: true)!;
        Assert.Same(f.Menus, login.MenuManger);

        // step: the title's guest button; the attempt ends on a later frame
        login.RegisterAsGuest();
        // The loading panel opens after success and failure alike, so one wait serves both cases.
        RealTimeUntil(f, () => login.LoadingPanel!.ActiveSelf, "the sign-in ends");
        Assert.Equal(online, client.IsClientLoggedIn());

        // step: the quest check asks for a name; the name panel opens on the screen stack and takes one
        this.PostNotification(LoginController.SignUp);
        Assert.True(f.Menus.CheckIfExisting("UserNamePanel"));
        login.UserName!.Value = "Tulla";
        login.SetUserDetails();
        RealTimeUntil(f, () => GameData.Profile!.DisplayName == "Tulla", "the name is kept");
        this.PostNotification("DataController.SaveData");
        // Waits for pending writes; the file could otherwise be read too early.
        Assert.True(f.World.FindObjectOfType<DataController>()!.WaitForWrites());

        var saved = new SaveFile(f.World.DataFolder, SystemClock.Instance).Read(Json.Deserialize<PlayerData>);
        Assert.Equal("Tulla", saved?.Profile?.DisplayName);
        Assert.Equal(online, GameData.Profile!.IsNewUser);
        Assert.False(f.Menus.CheckIfExisting("UserNamePanel"));
    }

    private static void RealTimeUntil(ShellFixture f, Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            // Fails with the name of the missing event instead of hanging.
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "never happened: " + what);
            f.Host.Frame();
            Thread.Sleep(1);
        }
    }
}

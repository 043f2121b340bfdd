using Engine;
using Garden.Gameplay.Controller;
using Garden.Gameplay.Model;

namespace Game.Tests.Shell;

public class StartupTests
{
    private const string ReturningSave = """{"Profile":{"DisplayName":"Bo"}}""";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheWholeStartUpRunsFromTheTitleToTheGarden(bool returning)
    {
        using var f = new ShellFixture(returning ? ReturningSave : null).Start();
        var main = f.Main;

        // step: the load request filled the hub at once; the panels follow the save file
        Assert.NotNull(GameData.Profile);
        Assert.Equal(!returning, main.NewUser);
        Assert.Equal(!returning, main.LoginPanel!.ActiveSelf);
        Assert.Equal(returning, main.LoadingPanel!.ActiveSelf);
        Assert.False(main.StartButton!.Interactable);
        Assert.False(f.Timer.Enabled);
        Assert.Equal("BGM_TITLE", Playing());

        // step: nothing moves until the save controller calls back 3 s later; a sign-in that ends first leaves the
        // start button (and its prompt) to the bar's end, so the prompt never shows and then vanishes under a tap
        f.Host.RunSeconds(2.9);
        f.World.FindObjectOfType<LoginController>(includeInactive: true)!.StartGame();
        Assert.False(main.StartButton.Interactable);
        Assert.False(main.IsReady);
        Assert.False(main.ProgressBar!.ActiveSelf);
        Assert.DoesNotContain("LoginController.LogIn", f.Posted);
        f.Until(() => main.ProgressBar.ActiveSelf, 0.2, "the bar starts after the callback");
        var barStart = f.World.Time.Elapsed;
        Assert.Equal(returning ? 1 : 0, f.Posted.Count(n => n == "LoginController.LogIn"));

        // step: the bar fills in hundredths, one every 0.1 s, and the start button waits for its end
        var fills = new List<float>();
        while (main.ProgressBar.ActiveSelf && f.World.Time.Elapsed - barStart < 11)
        {
            if (fills.Count == 0 || fills[^1] != main.Progress!.FillAmount) fills.Add(main.Progress!.FillAmount);
            Assert.False(main.StartButton.Interactable);
            f.Host.Frame();
        }
        Assert.Equal(Enumerable.Range(0, 101).Select(i => i / 100f), fills);
        Assert.InRange(f.World.Time.Elapsed - barStart, 10.05, 10.3);
        Assert.True(main.StartButton.Interactable);
        Assert.True(main.IsReady);
        Assert.True(f.Timer.Enabled);

        // step: the start button loads the garden over the base scene and hides the title 3 s later
        main.LoadGarden();
        Assert.False(main.StartButton.Interactable);
        Assert.False(main.Selection!.ActiveSelf);
        Assert.Equal("BGM_GARDEN", Playing());
        f.Host.Frame();
        Assert.True(f.World.Scenes.IsLoaded("Garden"));
        f.Host.RunSeconds(2.9);
        Assert.True(main.MainScreen!.ActiveSelf);
        f.Until(() => !main.MainScreen.ActiveSelf, 0.2, "the title hides");
        // offline: no backend post
        Assert.DoesNotContain("BackupDataController.Upload", f.Posted);
        Assert.DoesNotContain("LoginController.CheckRewards", f.Posted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ClosingTheWindowSavesLikeLosingFocus(bool close)
    {
        using var f = new ShellFixture(ReturningSave).Start();
        GameData.Profile!.Coins = 1234;

        if (close) f.Host.Quit(); else f.Host.LoseFocus();

        var saved = new global::Garden.Main.Controller.SaveFile(f.World.DataFolder, f.Host.Clock).Read(Json.Deserialize<PlayerData>);
        Assert.Equal(1234, saved!.Profile!.Coins);
    }

    [Fact]
    public void WithTheConsoleQuietWarningsStillReachTheLogFile()
    {
        using var f = new ShellFixture(ReturningSave);
        var file = Path.Combine(f.World.DataFolder, "test.log");
        using var record = new FileLogSink(file);
        var console = new Captured();
        Log.AddSink(record);
        Log.AddSink(console);
        try
        {
            f.Start();
            Log.Error("an error");
        }
        finally
        {
            Log.RemoveSink(record);
            Log.RemoveSink(console);
        }

        Assert.False(Log.Enabled);
        Assert.Contains("Data Controller: Local data exists", File.ReadAllText(file));
        Assert.DoesNotContain(console.Entries, e => e.Level != LogLevel.Error);
        Assert.Contains(console.Entries, e => e.Message == "an error");
    }

    private sealed class Captured : ILogSink
    {
        public List<LogEntry> Entries { get; } = new();
        public void Write(in LogEntry entry) => Entries.Add(entry);
    }

    private static string? Playing() =>
        AudioManager.instance!.BGMs.FirstOrDefault(b => AudioManager.instance.IsBGMPlaying(b.name))?.name;
}

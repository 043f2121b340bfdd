/*
 * Checks travel between the town map and the places reached from it. A place's scene loads on top
 * of the base scene, and the way back unloads it and restores the map, its canvas mode and its
 * music. The tests call SceneController or TownPlace, run a frame so that loads and unloads take
 * effect, then compare the loaded scenes with GameData.Scene. ShellFixture supplies the started
 * world and records the posted notifications.
 */
using Engine;
using Engine.UI;
using Garden.Gameplay.Model;

namespace Game.Tests.Shell;

public class SceneControllerTests : IDisposable
{
    private readonly ShellFixture f = new ShellFixture().Start();

    public SceneControllerTests()
    {
        // Registered with empty builders: the tests need these scenes to be loadable, not to
        // contain anything.
        foreach (var name in new[] { "Laboratory", "Shop", "SpecialShop" }) f.World.Scenes.Register(name, _ => { });
        GameData.Scene = "Main";
        // Drops what the start-up posted, so a test sees only the notifications it causes.
        f.Posted.Clear();
    }

    public void Dispose() => f.Dispose();

    private string[] Loaded() => f.World.Scenes.Loaded.Select(s => s.Name).ToArray();

    /// <summary>
    /// Name of the first music entry that is playing, or null in silence.
    /// </summary>
    private string? Music() => AudioManager.instance!.BGMs.FirstOrDefault(b => AudioManager.instance.IsBGMPlaying(b.name))?.name;

    [Theory]
    [InlineData("Laboratory", "BGM_LAB")]
    [InlineData("Shop", "BGM_SHOP")]
    [InlineData("SpecialShop", "BGM_SHOP")]
    [InlineData("Garden", "BGM_GARDEN")]
    public void EnteringASceneFromTheTownMapLoadsItOverTheBaseSceneWithItsMusic(string scene, string music)
    {
        GameData.Profile!.CurrentGarden = Tabulor.GardensIdentifier.Summer; // the garden itself switches to summer later

        f.Scenes.LoadScene(scene);
        // read before the scene starts: the garden then plays its own garden's music
        Assert.Equal(music, Music());
        f.Host.Frame();

        Assert.Equal(["Base", scene], Loaded());
        Assert.Equal(scene, GameData.Scene);
        Assert.False(f.Scenes.Selection!.ActiveSelf);
        Assert.Equal(CanvasRenderMode.ScreenOverlay, f.Scenes.main_canvas!.RenderMode);

        f.Scenes.LoadScene(scene); // already loaded: not loaded twice
        f.Host.Frame();
        Assert.Equal(["Base", scene], Loaded());
    }

    [Fact]
    public void APlaceThisBuildLacksLeavesTheTownMapAsItWas()
    {
        // Remembered because entering a scene switches the canvas to overlay; a refused one must
        // leave it untouched.
        var mode = f.Scenes.main_canvas!.RenderMode;
        f.Scenes.LoadScene("Bazaar");
        f.Host.Frame();

        Assert.Equal(["Base"], Loaded());
        Assert.Equal("Main", GameData.Scene);
        Assert.Equal(mode, f.Scenes.main_canvas.RenderMode);
    }

    [Fact]
    public void TheWayBackToTownUnloadsTheSceneOnTop_AndTellsTheTownMapsNeighboursInOrder()
    {
        f.Scenes.LoadScene("Shop");
        // Set to a real name so that its reset to an empty string on the way back can be seen.
        GameData.LastScene = "Garden";
        f.Host.Frame();
        f.Posted.Clear();

        f.Scenes.OnGoToMainScreen(null, null);
        f.Host.Frame();

        Assert.Equal(["Base"], Loaded());
        Assert.Equal(("Main", ""), (GameData.Scene, GameData.LastScene));
        Assert.True(f.Scenes.Selection!.ActiveSelf);
        Assert.Equal(CanvasRenderMode.CameraSpace, f.Scenes.main_canvas!.RenderMode);
        // Save requests are filtered out, so the order is checked among the other four only.
        Assert.Equal(["HeaderController.Update", "MainController.UpdateBuildings", "WellController.Update", "QuestController.CheckQuest"],
            f.Posted.Where(n => n != "DataController.SaveData"));
        Assert.Equal("BGM_TOWN", Music());
    }

    [Fact]
    public void TheWayBackWhileTheTownMapShowsDoesNothing()
    {
        // Counts the sounds started, so even a restart of the music already playing would show.
        var played = AudioRig.Played(f.World).Count;

        f.Scenes.OnGoToMainScreen(null, null);

        Assert.Empty(f.Posted);
        Assert.Equal(played, AudioRig.Played(f.World).Count);
    }

    [Fact]
    public void UnloadingASceneByNameUnloadsItOnce()
    {
        f.Scenes.LoadScene("Shop");
        f.Host.Frame();
        // No frame runs after this, so one Shop is loaded and another pending when the unload
        // comes. Only the loaded one goes, and the pending one is there after the frame.
        f.World.Scenes.Load("Shop"); // a fresh copy already on its way

        f.Scenes.UnLoadScene("Shop");
        f.Host.Frame();

        Assert.Equal(["Base", "Shop"], Loaded());
        Assert.Equal("Main", GameData.Scene);

        // GameData.Scene is already Main here, so there is no journey back to make, yet the named
        // scene must still go.
        f.Scenes.UnLoadScene("Shop"); // from the town map: only the named unload
        f.Host.Frame();
        Assert.Equal(["Base"], Loaded());
    }
}

/// <summary>
/// Checks that a place on the town map hands its scene name to the controller, and that a name with
/// no registered scene leaves the player on the map.
/// </summary>
public class TownPlaceTests : IDisposable
{
    private readonly ShellFixture f = new ShellFixture().Start();

    public void Dispose() => f.Dispose();

    private TownPlace Place(string name) => f.World.Find(name)!.GetComponent<TownPlace>()!;

    [Fact]
    public void APlaceEntersItsScene_ButNotOneTheGameDoesNotHave()
    {
        GameData.Scene = "Main";
        Place("Garden").Enter();
        f.Host.Frame();
        Assert.Equal(["Base", "Garden"], f.World.Scenes.Loaded.Select(s => s.Name));
        f.Scenes.OnGoToMainScreen(null, null);
        f.Host.Frame();

        f.World.Scenes.Register("Shop", _ => { });
        Place("Shop").Enter();
        // Checked without running a frame: the current scene's name changes as soon as the place
        // is entered.
        Assert.Equal("Shop", GameData.Scene);
        f.Scenes.OnGoToMainScreen(null, null);

        // Built by hand with a scene name that is not registered; it needs its controller
        // assigned, as no fixture has wired it.
        var nowhere = f.World.CreateObject("Nowhere").AddComponent<TownPlace>();
        nowhere.SceneName = "Nowhere";
        nowhere.SceneController = f.Scenes;
        nowhere.Enter();
        Assert.Equal("Main", GameData.Scene);
        Assert.True(f.Scenes.Selection!.ActiveSelf);
    }
}

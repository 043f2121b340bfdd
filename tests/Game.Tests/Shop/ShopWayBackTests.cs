/*
 * Checks where the shop's way back leads, which GameData.LastScene decides: the garden if it names
 * the garden, the town map for the other values tried. Leaving must also clear LastScene, unload
 * the shop and switch the music. Some tests set LastScene by hand after opening the shop from the
 * town map, while one makes the whole trip from the garden and back.
 */
using Garden.Gameplay.Model;
using Tabulor;
using ShopScreen = global::Garden.Gameplay.ViewModel.Shop;

namespace Game.Tests.Shop;

public class ShopWayBackTests
{
    /// <summary>
    /// An empty name and an unknown one both fall back to the town map.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Nowhere")]
    public void BackFromAShopOpenedFromTheTownMapShowsTheTownMap(string lastScene)
    {
        using var f = new ShopFixture().Open();
        // Set after Open, as Open itself loads a scene and could overwrite it.
        GameData.LastScene = lastScene;

        f.Shop.GoBackToMain();
        // Scenes are loaded and unloaded as frames run, so the result is read a few frames later.
        f.Host.RunFrames(3);

        Assert.Contains("SceneController.GoToMainScreen", f.Posted);
        Assert.Equal(("Main", ""), (GameData.Scene, GameData.LastScene));
        Assert.False(f.World.Scenes.IsLoaded("Shop"));
        Assert.Equal("BGM_TOWN", f.Playing());
    }

    /// <summary>
    /// For Winter the expected track is the one the shop already plays, so the music stays the same
    /// on the way back.
    /// </summary>
    [Theory]
    [InlineData(GardensIdentifier.Spring, "BGM_GARDEN")]
    [InlineData(GardensIdentifier.Summer, "BGM_SUMMER")]
    [InlineData(GardensIdentifier.Winter, "BGM_SHOP")]
    public void BackFromAShopOpenedFromTheGardenReloadsTheGardenWithItsMusic(GardensIdentifier garden, string music)
    {
        using var f = new ShopFixture().Open();
        // The garden has not been loaded in this test; the name alone must be enough to lead
        // there.
        GameData.LastScene = "Garden";
        f.Profile.CurrentGarden = garden;

        f.Shop.GoBackToMain();
        f.Host.RunFrames(3);

        Assert.DoesNotContain("SceneController.GoToMainScreen", f.Posted);
        Assert.Equal(("Garden", ""), (GameData.Scene, GameData.LastScene));
        Assert.True(f.World.Scenes.IsLoaded("Garden"));
        Assert.False(f.World.Scenes.IsLoaded("Shop"));
        Assert.Equal(music, f.Playing());
    }

    [Fact]
    public void TheGardensShopButtonLeadsToTheShopAndItsWayBackToTheGarden()
    {
        // Open is left out because it enters the shop from the town map, and this trip has to
        // begin in the garden.
        using var f = new ShopFixture();
        f.World.FindObjectOfType<SceneController>(includeInactive: true)!.LoadScene("Garden");
        // The limit of 10 counts frames, not seconds.
        Assert.True(f.Host.StepUntil(() => f.World.FindObjectOfType<GardenController>() != null, 10), "the garden loads");
        f.Host.Frame();

        // Leaving through the garden's own controller is what must record Garden as the last
        // scene; no test code sets it here.
        f.World.FindObjectOfType<GardenController>()!.LoadScene("Shop");
        Assert.True(f.Host.StepUntil(() => f.World.FindObjectOfType<ShopScreen>() != null, 10), "the shop loads");
        f.Host.Frame();
        Assert.Equal(("Shop", "Garden", "BGM_SHOP"), (GameData.Scene, GameData.LastScene, f.Playing()));
        Assert.False(f.World.Scenes.IsLoaded("Garden"));

        f.World.FindObjectOfType<ShopScreen>()!.GoBackToMain();
        f.Host.RunFrames(3);
        Assert.Equal(("Garden", ""), (GameData.Scene, GameData.LastScene));
        Assert.True(f.World.Scenes.IsLoaded("Garden"));
        Assert.False(f.World.Scenes.IsLoaded("Shop"));
    }

    [Fact]
    public void TheShopOpensOnItsSeedsWithTheShopMusicAndAsksForTheTopBarAndTheNextQuest()
    {
        using var f = new ShopFixture().Open();

        Assert.Equal("BGM_SHOP", f.Playing());
        Assert.True(f.Shop.SeedView!.ActiveSelf);
        Assert.False(f.Shop.ToolView!.ActiveSelf);
        Assert.Equal("Shop", GameData.Scene);
        // PostedOnOpen also holds the posts of the game's start, so the last two of these names
        // are compared, in their order.
        Assert.Equal(["HeaderController.Update", "QuestController.CheckQuest"],
            f.PostedOnOpen.Where(n => n is "HeaderController.Update" or "QuestController.CheckQuest").TakeLast(2));
    }
}

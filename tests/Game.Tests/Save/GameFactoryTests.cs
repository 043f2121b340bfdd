/*
 * Checks how the factory turns identifiers into asset paths, when it falls back to a flower's
 * default colour, and what it does when nothing is found. xUnit builds a new instance for each
 * test, so the constructor gives each one its own fixture, factory and four pictures, and Dispose
 * ends the fixture. Templates, sheets and controllers are added by the tests that need them. The
 * animator registry, the factory instance and the lookup cache are static, so the tests that fill
 * the registry or the cache also empty it.
 */
using Engine;
using Engine.Animation;
using Game.Tests.State;
using Garden.Gameplay.Factory;
using Tabulor;

namespace Game.Tests.Save;

/// <summary>The factory on the state tests' rows: Daisy (FL001) and Morning Glory (FL003), both blue by default.</summary>
public class GameFactoryTests : IDisposable
{
    private readonly SaveFixture f = new();
    private readonly GameFactory factory;

    public GameFactoryTests()
    {
        factory = f.Host.World.CreateObject("Factory").AddComponent<GameFactory>();
        // The gaps matter as much as the pictures: Daisy exists only in blue, and Morning Glory
        // has no _F picture at all, so one request must fall back and another must fail.
        Picture("Icon/Seed/Daisy/DaisyBlue_S");
        Picture("Icon/Seed/Daisy/DaisyBlue_F");
        Picture("Icon/Seed/MorningGlory/MorningGloryRed_S");
        Picture("Icon/Seed/MorningGlory/MorningGloryBlue_S");
    }

    public void Dispose() => f.Dispose();

    private static void Picture(string path)
    {
        var file = Path.Combine(Resources.Root, path + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Four bytes make one RGBA pixel; the tests compare paths, not image content.
        File.WriteAllBytes(file, PngWriter.Encode(1, 1, [255, 0, 0, 255]));
    }

    /// <summary>
    /// The object is named after its path, so a test can tell from Name which template the factory
    /// used.
    /// </summary>
    private void Template(string path) => f.Host.World.Templates.Register(path, () => f.Host.World.CreateObject(path));

    /// <summary>
    /// Red Daisy has no picture, so the second and third rows end at the blue one; red Morning
    /// Glory has its own _S picture, so the last row must not fall back.
    /// </summary>
    [Theory]
    [InlineData(FlowerIdentifier.FL001, ColorIdentifier.Blue, false, "Icon/Seed/Daisy/DaisyBlue_S")]
    [InlineData(FlowerIdentifier.FL001, ColorIdentifier.Red, false, "Icon/Seed/Daisy/DaisyBlue_S")]
    [InlineData(FlowerIdentifier.FL001, ColorIdentifier.Red, true, "Icon/Seed/Daisy/DaisyBlue_F")]
    [InlineData(FlowerIdentifier.FL003, ColorIdentifier.Red, false, "Icon/Seed/MorningGlory/MorningGloryRed_S")]
    public void Icons_AreFoundByNameAndColour_WithTheDefaultColourStandingIn(FlowerIdentifier id, ColorIdentifier color, bool flower, string path)
    {
        var sprite = flower ? factory.FlowerIcon(id, color) : factory.SeedIcon(id, color);

        Assert.Equal(path, sprite.Path);
    }

    [Fact]
    public void AnIconMissingInTheDefaultColourToo_ReachesTheCaller()
    {
        // Red_F is missing and so is Blue_F. The exception carries the path of the fallback, not
        // of the colour asked for.
        var e = Assert.Throws<MissingAssetException>(() => factory.FlowerIcon(FlowerIdentifier.FL003, ColorIdentifier.Red));
        Assert.Equal("Icon/Seed/MorningGlory/MorningGloryBlue_F", e.Path);
    }

    [Fact]
    public void AnimatorAndFoliage_FallBackToTheDefaultColour_AndFoliageIsPlacedUnderTheParent()
    {
        // Only blue is registered, as controller and as template, so both requests for red below
        // succeed through the fallback alone.
        var controller = new AnimatorController("MorningGloryBlue").AddState("Idle");
        AnimatorControllers.Register("Animator/Flower/MorningGlory/MorningGloryBlue", controller);
        Template("Animator/Flower/MorningGlory/MorningGloryBlue");
        var parent = f.Host.World.CreateObject("Plot");

        Assert.Same(controller, factory.FlowerAnim(FlowerIdentifier.FL003, ColorIdentifier.Red));
        var foliage = factory.Foliage(FlowerIdentifier.FL003, ColorIdentifier.Red, parent.Transform);

        Assert.Equal("Animator/Flower/MorningGlory/MorningGloryBlue", foliage.Name);
        Assert.Same(parent.Transform, foliage.Transform.Parent);
        // The registry is static and would carry this controller into other tests.
        AnimatorControllers.Unload("Animator/Flower/MorningGlory/MorningGloryBlue");
    }

    [Fact]
    public void Imbue_KeepsTheBlankInTheFlowerName_AndHasNoFallback()
    {
        // Icon and animator paths join the name to MorningGlory, but this folder keeps the blank.
        Template("Prefab/Imbue/Morning Glory/Pure");
        var parent = f.Host.World.CreateObject("Plot");

        var imbue = factory.Imbue(ImbuesIdentifier.Pure, FlowerIdentifier.FL003, parent.Transform);

        Assert.Equal("Prefab/Imbue/Morning Glory/Pure", imbue.Name);
        Assert.Same(parent.Transform, imbue.Transform.Parent);
        Assert.Throws<MissingAssetException>(() => factory.Imbue(ImbuesIdentifier.Cool, FlowerIdentifier.FL003, parent.Transform));
    }

    [Fact]
    public void Effects_GiveTheTemplatePath_OrNothing()
    {
        Template("Effects/uproot");

        Assert.Equal("Effects/uproot", factory.Effects("uproot"));
        // An unknown effect gives null, unlike the other lookups, which throw.
        Assert.Null(factory.Effects("coins"));
    }

    [Fact]
    public void Quest_CopiesTheTemplateFresh_SoSeparateCallsShareNothing()
    {
        var first = factory.Quest("1");
        // Changes both a nested object and a list. If the calls shared a template, the second
        // quest would show quantity 0 and the extra follow-up "9".
        first.Objectives[0].QuantitativeValue = 0;
        first.QuestsID.Add("9");
        var second = factory.Quest("1");

        Assert.Equal((1, "Q1_T", true), (second.ID, second.Title, second.IsMain));
        Assert.NotSame(first.Objectives[0], second.Objectives[0]);
        Assert.Equal((3, false), (second.Objectives[0].QuantitativeValue, second.Objectives[0].Cleared));
        Assert.Equal(["2"], second.QuestsID);
        Assert.Equal((RewardIdentifier.Coin, 50), (second.Rewards[0].reward, second.Rewards[0].Quantity));
        Assert.Equal("Quests/Quest404", Assert.Throws<MissingAssetException>(() => factory.Quest("404")).Path);
        // This JSON stops inside an array. The factory reports a template it cannot parse with the
        // same exception as a missing one.
        f.WriteQuest("405", "{ \"ID\": 405, \"Objectives\": [");
        Assert.Equal("Quests/Quest405", Assert.Throws<MissingAssetException>(() => factory.Quest("405")).Path);
    }

    [Fact]
    public void ImbueIcon_ShowsTheImbuesIcon_OrHidesTheImageKeepingItsSprite()
    {
        // The icon path comes from the Imbues sheet, and this row points it at a picture the
        // constructor wrote.
        f.Sheets.Sheet("Imbues", new { Identifier = "Pure", Multiplier = 2, Origin = "FD001", Icon = "Icon/Seed/Daisy/DaisyBlue_S" });
        var image = f.Host.World.CreateObject("Imbue").AddComponent<Engine.UI.Image>();

        factory.ImbueIcon(ImbuesIdentifier.Pure, image);
        Assert.Equal(("Icon/Seed/Daisy/DaisyBlue_S", true), (image.Sprite?.Path, image.Enabled));

        // None switches the image off through Enabled and leaves the earlier sprite in place.
        factory.ImbueIcon(ImbuesIdentifier.None, image);
        Assert.Equal(("Icon/Seed/Daisy/DaisyBlue_S", false), (image.Sprite?.Path, image.Enabled));
    }

    [Fact]
    public void TheLastFactoryCreated_IsTheInstance_AndShowGameObjectRemembersItsLookups()
    {
        Assert.Same(factory, GameFactory.instance);
        var later = f.Host.World.CreateObject("Factory2").AddComponent<GameFactory>();
        Assert.Same(later, GameFactory.instance);

        // Entries are keyed by name and the cache is static, so one left by another test could
        // answer for "Panel" here.
        GameFactory.GameObjCache.Clear();
        var panel = f.Host.World.CreateObject("Panel");
        factory.ShowGameObject(false, "Panel");
        Assert.False(panel.ActiveSelf);
        factory.ShowGameObject(true, "Panel"); // found through the cache although it is inactive now
        Assert.True(panel.ActiveSelf);
        // A failed lookup does not throw, and its name is stored too.
        factory.ShowGameObject(true, "Missing");
        Assert.True(GameFactory.GameObjCache.ContainsKey("Missing"));
        GameFactory.GameObjCache.Clear();
    }
}

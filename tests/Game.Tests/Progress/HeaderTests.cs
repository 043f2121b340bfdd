/*
 * Builds the top bar on a bare canvas and checks what a HeaderController.Update post redraws for a
 * given scene and profile. The constructor puts a marker into the texts and known values into the
 * profile, then each test posts through Redraw and reads the bar back. A marker still in place
 * shows that the field was left alone.
 */
using Engine.UI;
using Game.Tests.State;
using Garden.Gameplay.Hud;
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.Progress;

public class HeaderTests : ProgressTest
{
    private const string Untouched = "-";
    private readonly HeaderController header;

    public HeaderTests()
    {
        header = TopBar.Build(UiFactory.Canvas(state.World, "Canvas").Object);
        foreach (var text in new[] { header.Coins, header.Gems, header.lvl, header.PlayerName, header.Sprinler, header.QuestCounter })
            text!.Value = Untouched;
        // Differs from the 25 / 100 = 0.25 that a redraw gives, so it serves as the marker for the
        // experience bar.
        header.Exp!.FillAmount = 0.5f;
        (Profile.Coins, Profile.Gems, Profile.Level, Profile.LevelExpProgress, Profile.LevelExpRequired) = (777, 12, 4, 25, 100);
        (Profile.Hose, Profile.Well.Points, Profile.Sprinkler.Points) = (true, 12, 7);
        // Three are complete but one of them is already collected, so the badge must show 2.
        Profile.AchievementData =
        [
            new AchievementData { Complete = true }, new AchievementData { Complete = true },
            new AchievementData { Complete = true, Collected = true }, new AchievementData(),
        ];
        GameData.Quests = [new QuestData(), new QuestData { IsTutorial = true }, new QuestData { Started = true }];
    }

    private void Redraw() => Post(HeaderController.Update);

    /// <summary>
    /// The garden and the town redraw everything, the laboratory leaves out the gauge and the quest
    /// counter, and the shops leave out the level part as well.
    /// </summary>
    [Theory]
    [InlineData("Garden", true, true)]
    [InlineData("Main", true, true)]
    [InlineData("Laboratory", true, false)]
    [InlineData("Shop", false, false)]
    [InlineData("SpecialShop", false, false)]
    public void SceneDecidesWhatIsRedrawnBesidesCurrenciesAndTheBadge(string scene, bool level, bool gauge)
    {
        GameData.Scene = scene;

        Redraw();

        Assert.Equal(("777", "12", "2"), (header.Coins!.Value, header.Gems!.Value, header.AchievementQuantity!.Value));
        Assert.True(header.AchievementNotif!.ActiveSelf);
        Assert.Equal(level ? ("4", "Ann", 0.25f) : (Untouched, Untouched, 0.5f), (header.lvl!.Value, header.PlayerName!.Value, header.Exp!.FillAmount));
        Assert.Equal(gauge ? ("12/" + TestSheets.WellCapacity, "1") : (Untouched, Untouched), (header.Sprinler!.Value, header.QuestCounter!.Value));
        Assert.Equal(gauge, header.RedCircle!.ActiveSelf);
    }

    /// <summary>
    /// With the hose the gauge shows the well's 12 points, without it the can's 7, each with its
    /// own capacity and icon.
    /// </summary>
    [Fact]
    public void GaugeReadsTheWellWithTheHoseAndTheCanWithout()
    {
        var well = header.WellIcon = new Engine.Sprite("well", null, new Engine.Rect(0, 0, 1, 1), default);
        var can = header.WaterCanIcon = new Engine.Sprite("can", null, new Engine.Rect(0, 0, 1, 1), default);

        Redraw();
        Assert.Equal(("12/" + TestSheets.WellCapacity, well), (header.Sprinler!.Value, header.WaterResImage!.Sprite));
        Profile.Hose = false;
        Redraw();

        Assert.Equal(("7/" + TestSheets.CanCapacity, can), (header.Sprinler!.Value, header.WaterResImage!.Sprite));
    }

    [Fact]
    public void CollectedAchievementsAndTutorialOnlyQuestsHideTheBadges()
    {
        // Turns the badges on first, so the second redraw has to hide them itself.
        Redraw();
        Profile.AchievementData.ForEach(a => a.Collected = true);
        GameData.Quests = [new QuestData { IsTutorial = true }];

        Redraw();

        Assert.False(header.AchievementNotif!.ActiveSelf);
        Assert.False(header.RedCircle!.ActiveSelf);
        Assert.Equal("", header.QuestCounter!.Value);
    }

    [Fact]
    public void RedrawAsksForTheLevelCheckAndThePagesInOrder()
    {
        var posted = new List<string>();
        string[] names = [LevelController.Update, "GardenController.UpdateGardenPage", "GardenController.UpdateGalleryPage"];
        // ToList subscribes at once; a lazy Select would not have registered anything before the
        // redraw.
        var subscriptions = names.Select(n => Observe(n, (_, _) => posted.Add(n))).ToList();

        Redraw();
        // Unsubscribed before the assertion, so a failing one leaves no observer behind.
        subscriptions.ForEach(s => s.Dispose());

        Assert.Equal(names, posted);
    }
}

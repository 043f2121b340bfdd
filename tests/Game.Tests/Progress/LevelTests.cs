/*
 * Checks how posting LevelController.Update turns collected experience into levels, with coins,
 * gems and quests for each level gained. The constructor fills the Levels sheet and two quest
 * templates, builds the panels and zeroes coins, gems and progress, so the assertions can state
 * absolute totals. Tests then set progress and requirement, post a notification and read the
 * shared profile, GameData.Quests and the panel stack. The starting level 1 and requirement 100
 * come from the base class.
 */
using Engine;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;

namespace Game.Tests.Progress;

public class LevelTests : ProgressTest
{
    public LevelTests()
    {
        // Quest404 gets no template below, so reaching level 3 must log an error and still add
        // quest 30.
        state.Sheet("Levels",
            new { Identifier = "Level2", Quests = new[] { "Quests/Quest20" } },
            new { Identifier = "Level3", Quests = new[] { "Quests/Quest30", "Quests/Quest404" } });
        state.QuestTemplate("20", Template(20)).QuestTemplate("30", Template(30));
        state.World.CreateObject("Header").AddComponent<HeaderController>();
        ProgressPanels.Build(state.World, quests, levels, menus);
        Profile.Coins = 0;
        Profile.Gems = 0;
        Profile.LevelExpProgress = 0;
    }

    /// <summary>
    /// The expected factors fit 1.8 − 0.05 × level with a floor of 1.4: level 3 gives 1.65, and
    /// level 8 is the first to touch the floor.
    /// </summary>
    [Theory]
    [InlineData(1, 1.75f)]
    [InlineData(2, 1.7f)]
    [InlineData(3, 1.65f)]
    [InlineData(7, 1.45f)]
    [InlineData(8, 1.4f)]
    [InlineData(30, 1.4f)]
    public void RequirementGrowsByAFallingFactorThatStopsAtOnePointFour(int level, float factor) =>
        Assert.Equal(factor, LevelController.Factor(level), 5);

    [Fact]
    public void ExperienceRewardForTwoLevelsRaisesBothOnCloseWithTheirCoinsGemsAndQuests()
    {
        var quest = Template(1, Goal(ActionTypeIdentifier.WATCH, ObjectiveitemsIdentifier.Video, 1));
        quest.Rewards = [new Reward { reward = RewardIdentifier.Exp, Quantity = 300 }];
        // The copy goes straight to the reward panel and stays out of GameData.Quests, so the list
        // later holds only quests that came from levels.
        var open = quest.DeepCopy();

        Post(QuestController.OpenRewards, new InfoEventArgs<QuestData>(open));
        Post(LevelController.Update);

        Assert.Equal((1, 300f), (Profile.Level, Profile.LevelExpProgress)); // no level-up while the panel shows
        Assert.True(IsOpen(quests.RewardPanel));

        using (Log.Capture(out var log))
        {
            Post(QuestController.CloseRewards);
            Assert.Contains(log, e => e.Level == LogLevel.Error && e.Message.Contains("Quest404"));
        }

        Assert.Equal(3, Profile.Level);
        Assert.Equal(280.5f, Profile.LevelExpRequired, 3);                 // 100 × 1.7 × 1.65
        Assert.Equal(30f, Profile.LevelExpProgress);                      // 300 − 100 − 170
        // Reaching level n pays 25 × n² coins and n gems: 100 and 2 for level 2, 225 and 3 for
        // level 3.
        Assert.Equal((100 + 225, 2 + 3), (Profile.Coins, Profile.Gems));
        Assert.Equal([20, 30], GameData.Quests.Select(q => q.ID).Order()); // each level's quests once
        // The panel names the last level reached, with that level's own coins and gems rather than
        // the sum.
        Assert.Equal(("3", "Coin x225", "Gem x3"), (levels.Level!.Value, levels.GoldValue!.Value, levels.GemValue!.Value));
        Assert.False(IsOpen(levels.LevelUpPanel));  // the stack takes no screen while the reward panel closes...
        Step(0.6f);
        Assert.True(IsOpen(levels.LevelUpPanel));   // ...so the level-up panel opens once it has closed
        Assert.False(quests.RewardPanel!.ActiveSelf);
    }

    [Theory]
    [InlineData(99.9f, 100f, 1)]   // short of the requirement
    [InlineData(122.5f, 122.5f, 2)] // exactly the requirement: a fractional one takes its whole part
    public void LevelUpNeedsTheWholeRequirement(float progress, float required, int level)
    {
        (Profile.LevelExpProgress, Profile.LevelExpRequired) = (progress, required);

        Post(LevelController.Update);

        Assert.Equal(level, Profile.Level);
        if (level == 2) Assert.Equal(0.5f, Profile.LevelExpProgress, 4);
    }

    /// <summary>
    /// The whole part of 0.5 is 0, so a level-up would take nothing from the progress of 5; the
    /// update logs an error and keeps level 1.
    /// </summary>
    [Fact]
    public void RequirementBelowOneIsRefusedInsteadOfLevellingForEver()
    {
        (Profile.LevelExpProgress, Profile.LevelExpRequired) = (5, 0.5f);

        using (Log.Capture(out var log))
        {
            Post(LevelController.Update);
            Assert.Contains(log, e => e.Level == LogLevel.Error);
        }

        Assert.Equal(1, Profile.Level);
    }

    [Fact]
    public void LevelsAboveThirtyAddNoQuests()
    {
        (Profile.Level, Profile.LevelExpProgress, Profile.LevelExpRequired) = (30, 1000, 1000);

        Post(LevelController.Update);

        Assert.Equal(31, Profile.Level);
        Assert.Empty(GameData.Quests);
        Assert.Equal(25 * 31 * 31, Profile.Coins);
    }

    [Fact]
    public void ClosingTheLevelPanelAsksForTheNextQuest()
    {
        // The panel is put on the stack directly, so closing it is tested without a level-up.
        menus.GoToMenu(levels.LevelUpPanel);

        levels.Close();

        Assert.False(IsOpen(levels.LevelUpPanel));
        Assert.Equal(QuestController.CheckQuest, state.PostedNames.Last());
    }
}

/*
 * Checks what a finished quest pays out and what its reward panel shows. Finished builds a quest
 * that is not listed in GameData.Quests, and Open posts it to the controller, which picks a panel,
 * fills RewardEntries and grants the rewards to the shared profile and inventories.
 * RewardGrant.Grant is also called directly, without a panel, to check each reward type. Closing
 * the panel posts a fixed series of refresh notifications.
 */
using Engine;
using Game.Tests.State;
using Engine.UI;
using Garden.Gameplay.Model;
using Garden.Gameplay.Progress;
using Tabulor;
using static Garden.Gameplay.Model.ActionTypeIdentifier;

namespace Game.Tests.Progress;

public class RewardTests : ProgressTest
{
    public RewardTests() => ProgressPanels.Build(state.World, quests, levels, menus);

    /// <summary>
    /// The switches select the panel's cases: claim decides whether anything is shown or granted,
    /// and objective and features decide which panel and description are used. The rewards stay the
    /// same, 150 coins and 5 of FL001.
    /// </summary>
    private static QuestData Finished(bool claim = true, bool objective = true, params FeatureIdentifier[] features)
    {
        var template = objective ? Template(9, Goal(WATCH, ObjectiveitemsIdentifier.Video, 1, description: "Notif69")) : Template(9);
        template.ClaimRewards = claim;
        template.Rewards = [new Reward { reward = RewardIdentifier.Coin, Quantity = 150 }, new Reward { reward = RewardIdentifier.FL001, Quantity = 5 }];
        template.Unlock_feature = [.. features];
        return template.DeepCopy();
    }

    /// <summary>
    /// Posts the quest to the reward panel, unlike the inherited Open, which takes a template and
    /// adds its copy to the quest list.
    /// </summary>
    private void Open(QuestData quest) => Post(QuestController.OpenRewards, new InfoEventArgs<QuestData>(quest));

    /// <summary>
    /// Reads the text of each entry's "Value" child, in the order the panel lists them.
    /// </summary>
    private string[] Rows() => quests.RewardEntries.Select(r => r.FindChild("Value")!.GetComponent<Text>()!.Value).ToArray();

    /// <summary>
    /// Each function reads how much was gained and runs only after the grant. Coins, gems and
    /// experience are measured against their starting amounts; the inventories start without the
    /// item, and Single also demands that just one entry was made.
    /// </summary>
    public static TheoryData<RewardIdentifier, Func<int>> Grants => new()
    {
        { RewardIdentifier.Coin, () => GameData.Profile!.Coins - TestSheets.Coins },
        { RewardIdentifier.Gem, () => GameData.Profile!.Gems - TestSheets.Gems },
        { RewardIdentifier.Exp, () => (int)GameData.Profile!.LevelExpProgress - 5 },
        { RewardIdentifier.FL001, () => GameData.Seeds.Single(s => s is { flower: FlowerIdentifier.FL001, color: ColorIdentifier.Blue, imbue: ImbuesIdentifier.None }).Quantity },
        { RewardIdentifier.FE001, () => GameData.Fertilizers.Single(s => s.Fertilizer == FertilizerIdentifier.FE001).Quantity },
        { RewardIdentifier.TL003, () => GameData.Tools.Single(s => s.Tool == ToolsIdentifier.TL003).Quantity },
        { RewardIdentifier.FD001, () => GameData.Profile!.GetFairyDustAmount(FairydustIdentifier.FD001) },
        { RewardIdentifier.PO001, () => GameData.Profile!.PotionData.Single(p => p.type == PotionsIdentifier.PO001).Quantity },
        { RewardIdentifier.SI003, () => GameData.SpecialItems.Single(s => s.specialItem == SpecialitemsIdentifier.SI003).Quantity },
    };

    [Theory]
    [MemberData(nameof(Grants))]
    public void RewardIsGrantedByItsRowsType(RewardIdentifier reward, Func<int> granted)
    {
        RewardGrant.Grant(new Reward { reward = reward, Quantity = 7 });

        Assert.Equal(7, granted());
    }

    [Fact]
    public void RewardOfAnotherTypeGrantsNothing()
    {
        RewardGrant.Grant(new Reward { reward = RewardIdentifier.WaterPoints, Quantity = 7 });

        Assert.Empty(GameData.Seeds);
        Assert.Equal((TestSheets.Coins, TestSheets.Gems), (Profile.Coins, Profile.Gems));
    }

    [Fact]
    public void PanelShowsTheObjectiveAndRowsAndGrantsOnceWhenOpenedAgain()
    {
        var quest = Finished();

        Open(quest);
        // Opening the same quest again must neither pay twice nor double the rows.
        Open(quest);

        Assert.True(IsOpen(quests.RewardPanel));
        Assert.False(IsOpen(quests.RewardPanel2));
        Assert.Equal(["Coin x150", "FL001 x5"], Rows());
        // The objective's description "Notif69" is a dictionary key, shown here as its English
        // text.
        Assert.Equal("unlocked!", quests.ObjDescription!.Value);
        Assert.Equal(TestSheets.Coins + 150, Profile.Coins);
        Assert.Equal(5, GameData.Seeds.Single().Quantity);
        // Granted coins are also reported as an EARN event, so quests that ask for earned coins
        // can count them.
        Assert.Contains(state.Objectives, o => o is { ActionType: EARN, ObjectiveID: "Coins", Quantity: 150 });
    }

    [Fact]
    public void FeatureRowsNameTheUnlockAndShowItsDescriptionInThePlayersLanguage()
    {
        Profile.Language = LanguagesIdentifier.CHI;
        // The base constructor read the dictionary before the language changed, so the words have
        // to be read again.
        Dictionary.i!.ReadProperties();

        Open(Finished(features: FeatureIdentifier.Laboratory));

        Assert.Equal(["金币 x150", "FL001 x5", "实验室 已解锁！"], Rows());
        // The quest has an objective as well, but the feature's description takes precedence over
        // the objective's text.
        Assert.Equal("在这里合成花朵。", quests.ObjDescription!.Value);
        Assert.Equal((false, true), (quests.Title1!.ActiveSelf, quests.Title2!.ActiveSelf));
    }

    [Fact]
    public void QuestWithNeitherObjectivesNorFeaturesUsesTheFreeRewardsPanel()
    {
        Open(Finished(objective: false));

        Assert.True(IsOpen(quests.RewardPanel2));
        Assert.False(IsOpen(quests.RewardPanel));
        // The rows must be placed in the second panel's content, not just built while that panel
        // is open.
        Assert.All(quests.RewardEntries, r => Assert.Same(quests.RewardContent2, r.Parent));
    }

    [Fact]
    public void UnclaimedQuestShowsAndGrantsNothing()
    {
        Open(Finished(claim: false));

        Assert.False(IsOpen(quests.RewardPanel));
        Assert.Empty(quests.RewardEntries);
        Assert.Equal(TestSheets.Coins, Profile.Coins);
    }

    [Fact]
    public void ClosingThePanelRefreshesInOrder()
    {
        Open(Finished());
        // Recording starts after the panel has opened, so only posts caused by closing are
        // collected.
        var posted = new List<string>();
        string[] names = [HeaderController.Update, "FlowerSlot.UpdateInfo", LevelController.Update, "ToolsChecker.UpdateTools",
            "FertilizerSlot.UpdateInfo", "ToolSlot.UpdateInfo", "SpecialSlot.UpdateInfo"];
        var subscriptions = names.Select(n => Observe(n, (_, _) => posted.Add(n))).ToList();

        Post(QuestController.CloseRewards);
        subscriptions.ForEach(s => s.Dispose());

        Assert.False(IsOpen(quests.RewardPanel));
        // Comparing the whole list checks the order and that each name was posted once.
        // LevelController.Update is among them, which is how a level-up held back by the open
        // panel takes place on closing.
        Assert.Equal(names, posted);
    }
}

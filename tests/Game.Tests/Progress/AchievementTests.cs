/*
 * Checks how gameplay events advance achievements. An event is applied together with its more
 * general forms, a tracked achievement whose goal matches one of them counts up to its target, and
 * a completed one adds its branches. The constructor fills the Achievements sheet, Track puts
 * chosen rows into the profile, Send delivers an event, and the counts are read back from
 * Profile.AchievementData. A row counts nothing until Track or a branch has added it.
 */
using Garden.Gameplay.Model;
using Tabulor;
using static Garden.Gameplay.Model.ActionTypeIdentifier;

namespace Game.Tests.Progress;

public class AchievementTests : ProgressTest
{
    /// <summary>
    /// ACH0101 and ACH0102 share one goal, a Daisy of no set colour, while ACH0103 asks for red.
    /// This lets the branch tests tell a carried count from a fresh start. The events name the
    /// Daisy by its id, FL001.
    /// </summary>
    public AchievementTests()
    {
        state.Sheet("Achievements",
            Row("ACH0101", PLANT, "Daisy", 10, branches: ["ACH0102", "ACH0103", "None"]),
            Row("ACH0102", PLANT, "Daisy", 50),
            Row("ACH0103", PLANT, "Daisy", 5, color: "Red"),
            Row("ACH0104", HARVEST, "Flower", 3, color: "Red", rewards: ["Coin", "Gem"], quantities: [40, 2]));
    }

    /// <summary>
    /// Builds one sheet row as an anonymous object, with "None" or an empty list where a test gives
    /// no value. Description holds two texts, of which the tests expect the first.
    /// </summary>
    private static object Row(string key, ActionTypeIdentifier action, string item, int quantity, string color = "None",
        string[]? branches = null, string[]? rewards = null, int[]? quantities = null) => new
    {
        Identifier = key, Title = key + " title", Description = new[] { key + " text", key + " 文本" }, Action = action.ToString(),
        Objective = item, Color = color, Imbue = "None", Quantity = quantity, Rewards = rewards ?? [],
        RewardQuantity = quantities ?? [], Branches = branches ?? [],
    };

    /// <summary>
    /// Adds the achievement with a starting count and returns the profile's entry. Single throws if
    /// the key is missing or was added twice.
    /// </summary>
    private static AchievementData Track(AchievementsIdentifier key, int reached = 0)
    {
        Achievements.AddObjective(key, reached);
        return Profile.AchievementData.Single(a => a.Enum == key);
    }

    /// <summary>
    /// Each event is listed with the forms it must yield, narrowest first. Planting and buying
    /// widen to Seed, harvesting and selling to Flower, first with the colour and then without. A
    /// sale without colour yields the same wide form twice. CREATE and IMBUE also count as a MERGE
    /// of Any, while CATCH, EARN and WATCH have no wider form.
    /// </summary>
    public static TheoryData<ObjectiveModel, string[]> Cascades => new()
    {
        { Event(PLANT, "FL001", 2, ColorIdentifier.Red), ["PLANT FL001 Red None", "PLANT Seed Red None", "PLANT Seed None None"] },
        { Event(BUY, "FL002", 2, ColorIdentifier.Blue, ImbuesIdentifier.Pure), ["BUY FL002 Blue Pure", "BUY Seed Blue Pure", "BUY Seed None None"] },
        { Event(HARVEST, "FL001", 2, ColorIdentifier.Red, ImbuesIdentifier.Cool), ["HARVEST FL001 Red Cool", "HARVEST Flower Red Cool", "HARVEST Flower None None"] },
        { Event(SELL, "FL001", 2), ["SELL FL001 None None", "SELL Flower None None", "SELL Flower None None"] },
        { Event(CREATE, "FL003", 2, ColorIdentifier.Blue), ["CREATE FL003 Blue None", "CREATE Any None None", "MERGE Any None None"] },
        { Event(IMBUE, "FL001", 2, ColorIdentifier.Red, ImbuesIdentifier.Pure), ["IMBUE FL001 Red Pure", "IMBUE Flower None None", "MERGE Any None None"] },
        { Event(MERGE, "FD001", 2), ["MERGE FD001 None None", "MERGE Any None None"] },
        { Event(CATCH, "Pure", 2), ["CATCH Pure None None"] },
        { Event(EARN, "Coins", 2), ["EARN Coins None None"] },
        { Event(WATCH, "Video", 2), ["WATCH Video None None"] },
    };

    [Theory]
    [MemberData(nameof(Cascades))]
    public void EventIsFollowedByItsMoreGeneralForms(ObjectiveModel e, string[] expected)
    {
        // Generalise returns only the wider forms, so the event itself is put in front.
        var applied = new[] { e }.Concat(Achievements.Generalise(e));

        Assert.Equal(expected, applied.Select(g => $"{g.ActionType} {g.ObjectiveID} {g.FlowerColor} {g.FlowerImbue}"));
        Assert.All(applied, g => Assert.Equal(2, g.Quantity));
    }

    [Fact]
    public void RedDaisyPlantedAdvancesTheDaisyTheRedSeedAndTheSeedAchievements()
    {
        state.Sheet("Achievements",
            Row("ACH0101", PLANT, "Daisy", 10, color: "Red"), Row("ACH0102", PLANT, "Seed", 10, color: "Red"),
            Row("ACH0103", PLANT, "Seed", 10), Row("ACH0104", PLANT, "Daisy", 10), Row("Ach0105", PLANT, "Seed", 10, color: "Blue"));
        // ToArray runs the lazy Select at once, so all five are tracked before the event is sent.
        var tracked = new[] { AchievementsIdentifier.ACH0101, AchievementsIdentifier.ACH0102, AchievementsIdentifier.ACH0103,
            AchievementsIdentifier.Ach0104, AchievementsIdentifier.Ach0105 }.Select(k => Track(k)).ToArray();

        Send(Event(PLANT, "FL001", 3, ColorIdentifier.Red));

        // The red Daisy, the red Seed and the plain Seed each match one form. The Daisy without
        // colour stays at 0, because no form keeps the item and drops its colour; the blue Seed
        // does not match either.
        Assert.Equal([3, 3, 3, 0, 0], tracked.Select(a => a.QuantitativeValue));
    }

    [Fact]
    public void CompletedAchievementAddsItsBranchesAndTheSameGoalCarriesOverAndHearsTheEvent()
    {
        var first = Track(AchievementsIdentifier.ACH0101, reached: 8);

        var redraws = 0;
        using (Observe(HeaderController.Update, (_, _) => redraws++))
            Send(Event(PLANT, "FL001", 3));

        // 8 + 3 would be 11, but the count stops at the target of 10.
        Assert.Equal((10, true), (first.QuantitativeValue, first.Complete));
        Assert.Equal(1, redraws);
        var same = Profile.AchievementData.Single(a => a.Enum == AchievementsIdentifier.ACH0102);
        var other = Profile.AchievementData.Single(a => a.Enum == AchievementsIdentifier.ACH0103);
        Assert.Equal((13, false), (same.QuantitativeValue, same.Complete)); // 10 carried, then this event's 3
        Assert.Equal((0, false), (other.QuantitativeValue, other.Complete)); // red only: another goal starts afresh
        Assert.Equal(3, Profile.AchievementData.Count);                   // "None" is no branch
    }

    [Fact]
    public void BranchIsAddedOnceAndCompleteAchievementsStayPut()
    {
        var first = Track(AchievementsIdentifier.ACH0101, reached: 9);
        Achievements.AddObjective(AchievementsIdentifier.ACH0102, 0);

        // 9 + 1 completes the first achievement, whose branch ACH0102 is already tracked and must
        // not be added again.
        Send(Event(PLANT, "FL001", 1));
        Send(Event(PLANT, "FL001", 100));

        Assert.Equal(10, first.QuantitativeValue);
        Assert.Single(Profile.AchievementData, a => a.Enum == AchievementsIdentifier.ACH0102);
        // The event of 100 takes the count past its target, so it stops at 50.
        Assert.Equal(50, Profile.AchievementData.Single(a => a.Enum == AchievementsIdentifier.ACH0102).QuantitativeValue);
    }

    [Fact]
    public void AddedAchievementTakesItsRowsTextsGoalAndRewards()
    {
        // The enum member is spelled Ach0104 and the row ACH0104, so the lookup has to match them
        // in spite of the case.
        var added = Track(AchievementsIdentifier.Ach0104, reached: 1);

        Assert.Equal(("ACH0104 title", "ACH0104 text", HARVEST, ObjectiveitemsIdentifier.Flower, ColorIdentifier.Red, ImbuesIdentifier.None, 3, 1),
            (added.Title, added.Description, added.Action, added.Objective, added.Color, added.Imbue, added.OriginalQuantity, added.QuantitativeValue));
        // Rewards and quantities are paired by position: Coin with 40, Gem with 2.
        Assert.Equal([(RewardIdentifier.Coin, 40), (RewardIdentifier.Gem, 2)], added.Rewards.Select(r => (r.reward, r.Quantity)));
    }
}

/*
 * Checks the operations that change a profile: currency, upgrades, potions and dust, events,
 * special offers and memories. Currency and upgrade calls also post an objective report for the
 * quests, which the tests read from state.Objectives, with the raw posts in state.Posted.
 * Collecting potions or dust changes the profile without posting. The expected balances start from
 * the TestSheets constants, and the sheets end at level 002 for both well and sprinkler.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class ProfileOperationTests : StateTest
{
    /// <summary>
    /// The objective carries the amount as passed in, positive even for spending: SpendCoins with
    /// 501 changes the balance by -501 but reports 501. An amount of zero still posts one report.
    /// </summary>
    [Theory]
    [InlineData("EarnCoins", 40, 40, 0, ActionTypeIdentifier.EARN, "Coins")]
    [InlineData("EarnCoins", 0, 0, 0, ActionTypeIdentifier.EARN, "Coins")]
    [InlineData("EarnGems", 7, 0, 7, ActionTypeIdentifier.EARN, "Gems")]
    [InlineData("SpendCoins", 501, -501, 0, ActionTypeIdentifier.SPEND, "Coins")] // more than held: the balance goes below zero
    [InlineData("SpendGems", 5, 0, -5, ActionTypeIdentifier.SPEND, "Gems")]
    public void CurrencyOperationsChangeTheBalanceAndReportTheAmount(string operation, int amount, int coins, int gems,
        ActionTypeIdentifier action, string objectiveId)
    {
        // The method is looked up by name, so renaming a currency operation breaks these rows at
        // run time, not at compile time.
        typeof(ProfileData).GetMethod(operation)!.Invoke(Profile, [amount]);

        Assert.Equal((TestSheets.Coins + coins, TestSheets.Gems + gems), (Profile.Coins, Profile.Gems));
        var posted = Assert.Single(state.Posted);
        Assert.Same(Profile, posted.Sender);
        var objective = Assert.Single(state.Objectives);
        Assert.Equal((action, objectiveId, amount), (objective.ActionType, objective.ObjectiveID, objective.Quantity));
        Assert.Equal((FeaturetypeIdentifier.None, ColorIdentifier.None, ImbuesIdentifier.None),
            (objective.FeatureType, objective.FlowerColor, objective.FlowerImbue));
    }

    [Fact]
    public void CurrencyTextComesFromTheObjectiveItemsSheetAndUpgradeTextIsTheKeysName()
    {
        // The IDs differ from the identifiers on purpose, so the result shows which one was used:
        // Coins is reported as Gold, but WellUpgrade stays WellUpgrade and does not become Well
        // Upgrade.
        state.Sheet("Objectiveitems", new { Identifier = "Coins", ID = "Gold" }, new { Identifier = "Gems", ID = "Jewels" },
            new { Identifier = "WellUpgrade", ID = "Well Upgrade" }, new { Identifier = "SprinklerUpgrade", ID = "Can Upgrade" });

        Profile.SpendCoins(3);
        Profile.EarnGems(4);
        Profile.UpgradeWell();
        Profile.UpgradeWaterCan();

        Assert.Equal(["Gold", "Jewels", "WellUpgrade", "SprinklerUpgrade"], state.Objectives.Select(o => o.ObjectiveID));
    }

    [Fact]
    public void UpgradesMoveOneLevelAndReportABuyForTheTown()
    {
        Profile.UpgradeWell();
        Profile.UpgradeWaterCan();
        Profile.UpgradeWaterDuration();

        Assert.Equal(WellIdentifier.WL002, Profile.Well.type);
        Assert.Equal((SprinklerIdentifier.SP002, SprinklerIdentifier.SP002), (Profile.Sprinkler.WaterCan, Profile.Sprinkler.WaterDuration));
        Assert.Equal((TestSheets.WellCapacity, TestSheets.CanCapacity), (Profile.Well.Points, Profile.Sprinkler.Points)); // water unchanged
        // Water can and water duration are separate levels, but both report the same
        // SprinklerUpgrade objective.
        Assert.Equal(["WellUpgrade", "SprinklerUpgrade", "SprinklerUpgrade"], state.Objectives.Select(o => o.ObjectiveID));
        Assert.Equal(3, state.Posted.Count); // one post each, to the quests only
        Assert.All(state.Objectives, o => Assert.Equal((ActionTypeIdentifier.BUY, FeaturetypeIdentifier.Town, 1), (o.ActionType, o.FeatureType, o.Quantity)));
    }

    [Fact]
    public void UpgradeAtTheTopLevelChangesAndReportsNothing()
    {
        // WL002 and SP002 are the last levels, so there is nothing to move to, and a post here
        // would let quests count an upgrade that never happened.
        Profile.Well.type = WellIdentifier.WL002;
        Profile.Sprinkler.WaterCan = SprinklerIdentifier.SP002;

        Profile.UpgradeWell();
        Profile.UpgradeWaterCan();

        Assert.Equal((WellIdentifier.WL002, SprinklerIdentifier.SP002), (Profile.Well.type, Profile.Sprinkler.WaterCan));
        Assert.Empty(state.Posted);
    }

    /// <summary>
    /// Using up both PO001 potions removes the stack instead of leaving it at zero. The next PO001
    /// is therefore a new entry behind PO002, so a stack's position in the list is not stable.
    /// </summary>
    [Fact]
    public void ConsumedStackIsRemovedAndANewOneGoesToTheEnd()
    {
        Profile.CollectPotion(PotionsIdentifier.PO001, 2);
        Profile.CollectPotion(PotionsIdentifier.PO002, 1);
        Profile.ConsumePotion(PotionsIdentifier.PO001, 2);
        Profile.CollectPotion(PotionsIdentifier.PO001, 1);

        Assert.Equal([PotionsIdentifier.PO002, PotionsIdentifier.PO001], Profile.PotionData.Select(p => p.type));
        Profile.CollectFairyDust(FairydustIdentifier.FD002, 6);
        // A dust without an entry counts as 0, so callers need no separate check for a missing
        // stack.
        Assert.Equal((6, 0), (Profile.GetFairyDustAmount(FairydustIdentifier.FD002), Profile.GetFairyDustAmount(FairydustIdentifier.FD001)));
        Assert.Empty(state.Posted);
    }

    /// <summary>
    /// Empty counts as active without any entry, while a real event without one counts as inactive.
    /// UpdateEvent does not create a missing entry, so the entry has to be added before the flag
    /// can be switched on.
    /// </summary>
    [Fact]
    public void EventFlagsChangeOnlyWhereAnEntryExists()
    {
        Assert.True(Profile.GetEventStatus(EventsIdentifier.Empty));
        Assert.False(Profile.GetEventStatus(EventsIdentifier.Christmas));

        Profile.UpdateEvent(EventsIdentifier.Christmas, true);
        Assert.Empty(Profile.Events);

        Profile.Events.Add(new EventData { Event = EventsIdentifier.Christmas });
        Profile.UpdateEvent(EventsIdentifier.Christmas, true);
        Assert.True(Profile.GetEventStatus(EventsIdentifier.Christmas));
    }

    /// <summary>
    /// Retiring Offer1 keeps it in the list, switched off, and appends Offer2 with its duration of
    /// 200, which is also the returned object. Offer2 names itself as successor, so retiring it
    /// reuses the same entry: Enable is true again, Duration goes from 0 to 200 and the list stays
    /// at two.
    /// </summary>
    [Fact]
    public void RetiredOfferHandsOverToItsSuccessor()
    {
        Profile.SpecialOffers.Add(new SpecialOfferData { Offer = Iap_OFFERSIdentifier.Offer1, Duration = 0 });

        var next = Profile.UpdateSpecialOffers(Iap_OFFERSIdentifier.Offer1)!;

        Assert.Equal([(Iap_OFFERSIdentifier.Offer1, false, 0), (Iap_OFFERSIdentifier.Offer2, true, 200)],
            Profile.SpecialOffers.Select(o => (o.Offer, o.Enable, o.Duration)));
        Assert.Same(Profile.SpecialOffers[1], next);

        next.Duration = 0;
        Assert.Same(next, Profile.UpdateSpecialOffers(Iap_OFFERSIdentifier.Offer2)); // its own successor: on again
        Assert.Equal((true, 200, 2), (next.Enable, next.Duration, Profile.SpecialOffers.Count));
    }

    /// <summary>
    /// With no successor the result is null, so callers must handle that. The retired entry stays
    /// in the list.
    /// </summary>
    [Fact]
    public void OfferWithoutSuccessorIsOnlyRetired()
    {
        Profile.SpecialOffers.Add(new SpecialOfferData { Offer = Iap_OFFERSIdentifier.Offer3 });

        Assert.Null(Profile.UpdateSpecialOffers(Iap_OFFERSIdentifier.Offer3));
        Assert.False(Assert.Single(Profile.SpecialOffers).Enable);
    }

    /// <summary>
    /// Counters are overwritten, not summed: seeds of 5, 2 and 1 leave a total of 1. Blue keeps its
    /// 5 because later calls touch Red, whose entry goes from 2 to 1. The imbue None adds no dust
    /// entry, and the two Pure calls share the one for FD001.
    /// </summary>
    [Fact]
    public void FlowerMemoryRewritesCountersAndAppendsOnlyNewColoursAndDusts()
    {
        Profile.AddFlowerMemory(FlowerIdentifier.FL001, ColorIdentifier.Blue, ImbuesIdentifier.None, 5, 1, 2, 3);
        Profile.AddFlowerMemory(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Pure, 2, 0, 0, 0);
        Profile.AddFlowerMemory(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Pure, 1, 0, 0, 0);

        var memory = Assert.Single(Profile.FlowerMemory);
        Assert.Equal((1, 0, 0, 0), (memory.TotalSeed, memory.TotalHarvests, memory.TotalSold, memory.TotalMerged));
        Assert.Equal([(ColorIdentifier.Blue, 5), (ColorIdentifier.Red, 1)], memory.Colors.Select(c => (c.Type, c.TotalSeed)));
        Assert.Equal([(FairydustIdentifier.FD001, 1)], memory.Dusts.Select(d => (d.Type, d.TotalSeed)));
        Assert.False(memory.isUnlocked || memory.Colors.Any(c => c.IsUnlocked));
    }

    /// <summary>
    /// Unlike the flower counters above, catches do add up, one per call. A kind that was never
    /// caught has no entry, so its lookup returns null.
    /// </summary>
    [Fact]
    public void CatchesAreCountedPerKind()
    {
        Profile.AddFairyMemory(FairyIdentifier.Pure);
        Profile.AddFairyMemory(FairyIdentifier.Pure);
        Profile.AddGnomeMemory(GnomesIdentifier.Red);

        Assert.Equal(2, Profile.FairyMemories(FairyIdentifier.Pure)!.TotalCaught);
        Assert.Equal(1, Profile.GnomeMemories(GnomesIdentifier.Red)!.TotalCaught);
        Assert.Null(Profile.FairyMemories(FairyIdentifier.Cool));
    }
}

/*
 * Checks how a flower works out its growth from colour, imbue and garden, where its other starting
 * figures come from, and how a journal entry builds its recipe. The inputs are the sheet records
 * of the kinds and GameData.Profile, which a test changes before it builds the flower. Growth
 * comes in two steps: the multiplier scales the kind's base figure, then a preferred garden adds
 * its bonus. Notices posted meanwhile are read back from the inherited state.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class FlowerDataTests : StateTest
{
    /// <summary>
    /// The two factors add up instead of multiplying: another colour counts 3 and Pure counts 2, so
    /// Red with Pure gives 5, not 6.
    /// </summary>
    [Theory]
    [InlineData(ColorIdentifier.Blue, ImbuesIdentifier.None, 1)] // the kind's own colour, plain
    [InlineData(ColorIdentifier.Blue, ImbuesIdentifier.Pure, 2)] // own colour keeps the imbue's factor
    [InlineData(ColorIdentifier.Red, ImbuesIdentifier.None, 3)]  // another colour alone
    [InlineData(ColorIdentifier.Red, ImbuesIdentifier.Pure, 5)]  // colour plus imbue
    [InlineData(ColorIdentifier.Red, ImbuesIdentifier.Cool, 3)]  // an imbue of factor 1 adds nothing
    public void MultiplierCombinesColourAndImbue(ColorIdentifier color, ImbuesIdentifier imbue, int expected)
    {
        Assert.Equal(expected, FlowerData.Multiplier(FlowerIdentifier.FL001.GetRecord()!, color, imbue));

        var flower = new FlowerData(FlowerIdentifier.FL003, color, imbue, 0);
        Assert.Equal(expected * 50, flower.BaseGrowthValue); // no preferred gardens: no bonus
    }

    /// <summary>
    /// Fractions are dropped: FL002 starts from 301, so half as much again adds 150.5, cut to 150,
    /// for 451 in Summer, and a tenth adds 30.1, cut to 30, for 331 in Spring.
    /// </summary>
    [Theory]
    [InlineData(FlowerIdentifier.FL001, GardensIdentifier.Spring, false, 150, false)]
    [InlineData(FlowerIdentifier.FL001, GardensIdentifier.Summer, false, 125, false)]
    [InlineData(FlowerIdentifier.FL001, GardensIdentifier.Winter, false, 100, true)]  // not preferred: invalid seed
    [InlineData(FlowerIdentifier.FL001, GardensIdentifier.Winter, true, 100, false)]  // the gallery never complains
    [InlineData(FlowerIdentifier.FL001, GardensIdentifier.Summer, true, 125, false)]  // and gets the bonus when preferred
    [InlineData(FlowerIdentifier.FL002, GardensIdentifier.Summer, false, 451, false)] // first listed position wins; 150.5 truncated
    [InlineData(FlowerIdentifier.FL002, GardensIdentifier.Spring, false, 331, false)] // 30.1 truncated
    public void PreferredGardenRaisesTheGrowthOfAPhase(FlowerIdentifier kind, GardensIdentifier garden, bool gallery, int expected, bool invalid)
    {
        var profile = GameData.Profile!;
        profile.IsGallery = gallery;
        if (gallery) profile.CurrentGallery = garden;
        else profile.CurrentGarden = garden;
        // The kind's own colour without an imbue keeps the multiplier at 1, so the rows differ
        // through the garden alone.
        var color = kind.GetRecord()!.Defaultcolor!.Identifier;

        var flower = new FlowerData(kind, color, ImbuesIdentifier.None, 4);

        Assert.Equal(expected, flower.BaseGrowthValue);
        Assert.Equal(expected, flower.GrowthValue);
        Assert.Equal(garden, flower.Garden);
        var notices = state.Posted.Where(p => p.Name == UIController.ProcessInvalidSeed).ToList();
        Assert.Equal(invalid ? 1 : 0, notices.Count);
        Assert.All(notices, p => Assert.Equal((flower, (object?)null), (p.Sender, p.Args))); // from the new flower, no argument
        // Validity follows the garden and not the gallery flag: Winter in the gallery is still
        // invalid, although no notice is posted there.
        Assert.Equal(garden != GardensIdentifier.Winter, flower.IsValid());
    }

    [Fact]
    public void BonusAppliesToTheMultipliedGrowth()
    {
        var flower = new FlowerData(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Pure, 0);
        Assert.Equal(750, flower.BaseGrowthValue); // 5 × 100, then half as much again in spring
    }

    [Fact]
    public void NewFlowerTakesItsFiguresFromTheSheetsAndTheWaterDuration()
    {
        // This must be set before the flower is built, because the 180 maximum water points
        // asserted below derive from it.
        GameData.Profile!.Sprinkler.WaterDuration = SprinklerIdentifier.SP002;

        var flower = new FlowerData(FlowerIdentifier.FL002, ColorIdentifier.Red, ImbuesIdentifier.None, 6);

        Assert.Equal(("Tulip", 6, 180, 0), (flower.Name, flower.SlotIndex, flower.MaxWaterPoints, flower.WaterPoints));
        Assert.Equal((7, 12, 2, 40, 3), (flower.BaseExp, flower.BaseSellPrice, flower.EssencePerMin, flower.HealthCoolDown, flower.Health));
        Assert.Equal((0, 0, false, false), (flower.GrowthPhase, flower.Quantity, flower.IsDead, flower.Selected));
        flower.Select();
        Assert.True(flower.Selected);
        flower.Unselect();
        Assert.False(flower.Selected);
    }

    [Fact]
    public void JournalEntryJoinsRepeatedIngredientsAndUnlockRevealsThem()
    {
        var entry = new FlowerIDData(FlowerIdentifier.FL002);

        Assert.Equal(1, entry.Price);
        // FL001 is a repeated ingredient, so its entries merge into one with quantity 2 and keep
        // their place ahead of FL003.
        Assert.Equal([(FlowerIdentifier.FL001, 2), (FlowerIdentifier.FL003, 1)], entry.Recipe.Select(r => (r.Flower, r.Quantity)));
        Assert.Empty(new FlowerIDData(FlowerIdentifier.FL001).Recipe);

        entry.Unlock();
        Assert.True(entry.IsUnlocked);
        Assert.All(entry.Recipe, r => Assert.True(r.ShowType && r.ShowQty));
    }
}

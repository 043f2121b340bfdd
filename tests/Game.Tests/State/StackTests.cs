/*
 * Checks how the hub and its profile keep counted stacks: equal keys join, removal lowers the
 * count, and an emptied stack leaves the list. The theory runs one scenario over seven families,
 * with Add, Remove and Held translating a family name into the matching GameData or Profile calls.
 * The other tests cover what a single family does beyond counting, such as durations, magic seeds
 * and flower memory. Expected durations and dusts come from the rows in TestSheets.
 */
using Garden.Gameplay.Model;
using Tabulor;

namespace Game.Tests.State;

public class StackTests : StateTest
{
    /// <summary>Each keyed stack family: add, remove, and the quantities held of the key, in list order.</summary>
    public static TheoryData<string> Families => new() { "seed", "harvest", "tool", "special", "fertilizer", "dust", "potion" };

    /// <summary>
    /// A new family needs a case here, in Remove and in Held. An unknown name falls through this
    /// switch without an error, and Held would then answer with the potions.
    /// </summary>
    private static void Add(string family, int quantity)
    {
        switch (family)
        {
            case "seed": GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.None, quantity, false); break;
            case "harvest":
                // AddHarvest takes a flower and no count, so a quantity of 3 becomes three calls
                // with a new flower each. The flower's imbue stays at its default, which must
                // match the None that Remove asks for.
                for (var i = 0; i < quantity; i++)
                    GameData.AddHarvest(new FlowerData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Red });
                break;
            case "tool": GameData.AddTool(ToolsIdentifier.TL003, quantity); break;
            case "special": GameData.AddSpecialItems(SpecialitemsIdentifier.SI003, quantity); break;
            case "fertilizer": GameData.AddFertilizers(FertilizerIdentifier.FE001, quantity); break;
            case "dust": GameData.Profile!.CollectFairyDust(FairydustIdentifier.FD001, quantity); break;
            case "potion": GameData.Profile!.CollectPotion(PotionsIdentifier.PO001, quantity); break;
        }
    }

    /// <summary>
    /// With otherKey set, the call names a key that Add does not use, such as the blue seed beside
    /// the red one, so the removal has nothing to match.
    /// </summary>
    private static void Remove(string family, int quantity, bool otherKey = false)
    {
        switch (family)
        {
            case "seed": GameData.RemoveSeed(FlowerIdentifier.FL001, otherKey ? ColorIdentifier.Blue : ColorIdentifier.Red, ImbuesIdentifier.None, quantity); break;
            case "harvest": GameData.RemoveHarvest(FlowerIdentifier.FL001, otherKey ? ColorIdentifier.Blue : ColorIdentifier.Red, ImbuesIdentifier.None, quantity); break;
            case "tool": GameData.RemoveTool(otherKey ? ToolsIdentifier.TL002 : ToolsIdentifier.TL003, quantity); break;
            case "special": GameData.RemoveSpecialItems(otherKey ? SpecialitemsIdentifier.SI001 : SpecialitemsIdentifier.SI003, quantity); break;
            case "fertilizer": GameData.RemoveFertilizers(otherKey ? FertilizerIdentifier.FE002 : FertilizerIdentifier.FE001, quantity); break;
            case "dust": GameData.Profile!.ConsumeFairyDust(otherKey ? FairydustIdentifier.FD002 : FairydustIdentifier.FD001, quantity); break;
            case "potion": GameData.Profile!.ConsumePotion(otherKey ? PotionsIdentifier.PO002 : PotionsIdentifier.PO001, quantity); break;
        }
    }

    private static int[] Held(string family) => family switch
    {
        "seed" => GameData.Seeds.Select(s => s.Quantity).ToArray(),
        "harvest" => GameData.Harvests.Select(s => s.Quantity).ToArray(),
        "tool" => GameData.Tools.Select(s => s.Quantity).ToArray(),
        "special" => GameData.SpecialItems.Select(s => s.Quantity).ToArray(),
        "fertilizer" => GameData.Fertilizers.Select(s => s.Quantity).ToArray(),
        "dust" => GameData.Profile!.DustData.Select(s => s.Quantity).ToArray(),
        _ => GameData.Profile!.PotionData.Select(s => s.Quantity).ToArray(),
    };

    [Theory]
    [MemberData(nameof(Families))]
    public void AddJoinsOneStackAndRemoveDropsItAtZero(string family)
    {
        Add(family, 2);
        Add(family, 3);
        // Comparing the whole array checks the number of stacks as well as the sum: two separate
        // stacks would read [2, 3].
        Assert.Equal([5], Held(family));

        Remove(family, 1, otherKey: true);
        Assert.Equal([5], Held(family)); // a key not held is left alone

        Remove(family, 1);
        Assert.Equal([4], Held(family));

        Remove(family, 9);
        Assert.Empty(Held(family)); // more than held removes the stack

        // The key starts again from nothing: 9 taken from 4 must not leave a debt of 5 that this
        // addition would have to pay off.
        Add(family, 1);
        Assert.Equal([1], Held(family));
    }

    [Fact]
    public void NewTimedStacksStartAtTheirFullDuration()
    {
        GameData.AddTool(ToolsIdentifier.TL003, 2);
        GameData.AddSpecialItems(SpecialitemsIdentifier.SI003, 1);
        GameData.AddFertilizers(FertilizerIdentifier.FE001, 4);

        // The duration belongs to the stack and is not multiplied by its quantity: two tools still
        // show the sheet's 3600, and four fertilizers show 1800.
        Assert.Equal((3600, 3600), (GameData.Tools[0].RemainingSec, GameData.Tools[0].MaxDuration));
        Assert.Equal((86400, 86400), (GameData.SpecialItems[0].RemainingSec, GameData.SpecialItems[0].MaxDuration));
        Assert.Equal((1800, 1800, 4), (GameData.Fertilizers[0].RemainingSec, GameData.Fertilizers[0].MaxDuration, GameData.Fertilizers[0].Quantity));
    }

    [Fact]
    public void SeedsOfAnotherColourOrImbueGetTheirOwnStack()
    {
        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.None, 1, false);
        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Blue, ImbuesIdentifier.None, 1, false);
        // Differs from the first seed by imbue alone, as the second does by colour alone, so each
        // part of the key is tested separately.
        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.Pure, 1, false);

        Assert.Equal(3, GameData.Seeds.Count);
    }

    [Fact]
    public void MagicSeedsJoinAnOrdinaryStackAndLeaveNoMemory()
    {
        GameData.AddSeed(FlowerIdentifier.FL002, ColorIdentifier.Red, ImbuesIdentifier.None, 2, true);
        Assert.Empty(GameData.Profile!.FlowerMemory);
        Assert.True(GameData.Seeds[0].IsMagicSeed);

        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.None, 1, false);
        // Three magic seeds join the one ordinary seed: the quantity becomes 4, while the stack
        // keeps the flag it was created with. It sits at index 1 because the FL002 stack was added
        // first.
        GameData.AddSeed(FlowerIdentifier.FL001, ColorIdentifier.Red, ImbuesIdentifier.None, 3, true);

        var stack = GameData.Seeds[1];
        Assert.Equal((4, false), (stack.Quantity, stack.IsMagicSeed));
        Assert.Equal(1, GameData.Profile.FlowerMemories(FlowerIdentifier.FL001)!.TotalSeed); // set by the ordinary seeds only
        Assert.Null(GameData.Profile.FlowerMemories(FlowerIdentifier.FL002));
    }

    [Fact]
    public void SecondHarvestOfAKindRaisesTheFirstStackAndIsNotKept()
    {
        // The 9 is there to be overwritten. The first harvest counts as one flower whatever
        // Quantity it arrives with, and the second raises it to 2; a kept 9 would end at 10.
        var first = new FlowerData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Red, imbue = ImbuesIdentifier.Pure, Quantity = 9 };
        var second = new FlowerData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Red, imbue = ImbuesIdentifier.Pure };

        GameData.AddHarvest(first);
        GameData.AddHarvest(second);

        // The hub keeps the very object passed in first, so later harvests of the kind change the
        // caller's instance.
        Assert.Same(first, Assert.Single(GameData.Harvests));
        Assert.Equal(2, first.Quantity);
        var memory = GameData.Profile!.FlowerMemories(FlowerIdentifier.FL001)!;
        Assert.Equal([FairydustIdentifier.FD001], memory.Dusts.Select(d => d.Type)); // the imbue's origin dust
    }

    [Fact]
    public void MagicFlowerHarvestLeavesNoMemory()
    {
        // An ordinary harvest would leave a memory, as the test above shows; the flag on the
        // flower is what prevents it here.
        GameData.AddHarvest(new FlowerData { flower = FlowerIdentifier.FL001, color = ColorIdentifier.Blue, IsMagicSeed = true });
        Assert.Empty(GameData.Profile!.FlowerMemory);
    }
}

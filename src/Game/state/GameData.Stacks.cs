using System;
using Tabulor;

namespace Garden.Gameplay.Model;

public static partial class GameData
{
    /// <summary>Adds seeds to the stack of that kind, colour and imbue (whatever its magic flag) or appends one;
    /// ordinary seeds are recorded in the collection memories.</summary>
    public static void AddSeed(FlowerIdentifier flower, ColorIdentifier color, ImbuesIdentifier imbue, int Quantity, bool IsMagicSeed)
    {
        Stacks.Add(Seeds, s => s.flower == flower && s.color == color && s.imbue == imbue, Quantity, () => new SeedData
        {
            flower = flower, imbue = imbue, color = color, IsMagicSeed = IsMagicSeed, Quantity = Quantity,
        });
        if (!IsMagicSeed) Profile!.AddFlowerMemory(flower, color, imbue, Quantity, 0, 0, 0);
    }

    public static void RemoveSeed(FlowerIdentifier flower, ColorIdentifier color, ImbuesIdentifier imbue, int Quantity) =>
        Stacks.Remove(Seeds, s => s.flower == flower && s.color == color && s.imbue == imbue, Quantity);

    /// <summary>Adds one harvested flower: to the stack of its kind, colour and imbue, or as a new stack of 1
    /// (the record itself); flowers not grown from the magic seed are recorded in the collection memories.</summary>
    public static void AddHarvest(FlowerData flowerData)
    {
        Stacks.Add(Harvests, HarvestOf(flowerData.flower, flowerData.color, flowerData.imbue), 1, () =>
        {
            flowerData.Quantity = 1;
            return flowerData;
        });
        if (!flowerData.IsMagicSeed)
            Profile!.AddFlowerMemory(flowerData.flower, flowerData.color, flowerData.imbue, 1, 0, 0, 0);
    }

    public static void RemoveHarvest(FlowerIdentifier flower, ColorIdentifier color, ImbuesIdentifier imbue, int Quantity) =>
        Stacks.Remove(Harvests, HarvestOf(flower, color, imbue), Quantity);

    /// <summary>Adds tools; a new stack's timer is the tool's full duration.</summary>
    public static void AddTool(ToolsIdentifier id, int Quantity) =>
        Stacks.Add(Tools, s => s.Tool == id, Quantity, () =>
        {
            var duration = id.GetRecord()!.Duration;
            return new ToolData { Tool = id, Quantity = Quantity, RemainingSec = duration, MaxDuration = duration };
        });

    public static void RemoveTool(ToolsIdentifier id, int Quantity) => Stacks.Remove(Tools, s => s.Tool == id, Quantity);

    /// <summary>Adds special items; a new stack's timer is the item's full duration.</summary>
    public static void AddSpecialItems(SpecialitemsIdentifier id, int Quantity) =>
        Stacks.Add(SpecialItems, s => s.specialItem == id, Quantity, () =>
        {
            var duration = id.GetRecord()!.Duration;
            return new SpecialItemData { specialItem = id, Quantity = Quantity, RemainingSec = duration, MaxDuration = duration };
        });

    public static void RemoveSpecialItems(SpecialitemsIdentifier id, int Quantity) =>
        Stacks.Remove(SpecialItems, s => s.specialItem == id, Quantity);

    /// <summary>Adds fertilizers; a new stack's timer is the fertilizer's full duration.</summary>
    public static void AddFertilizers(FertilizerIdentifier id, int Quantity) =>
        Stacks.Add(Fertilizers, s => s.Fertilizer == id, Quantity, () =>
        {
            var duration = id.GetRecord()!.Duration;
            return new FertilizerData { Fertilizer = id, Quantity = Quantity, RemainingSec = duration, MaxDuration = duration };
        });

    public static void RemoveFertilizers(FertilizerIdentifier id, int Quantity) =>
        Stacks.Remove(Fertilizers, s => s.Fertilizer == id, Quantity);

    private static Predicate<FlowerData> HarvestOf(FlowerIdentifier flower, ColorIdentifier color, ImbuesIdentifier imbue) =>
        s => s.flower == flower && s.color == color && s.imbue == imbue;
}

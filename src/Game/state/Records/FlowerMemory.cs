using System;
using System.Collections.Generic;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>What the player has met of one flower kind: its counters, and the colours and dusts seen.</summary>
[Serializable]
public class FlowerMemory : IMemoryCounters
{
    public FlowerIdentifier Type;
    public bool isUnlocked;
    public int TotalSeed;
    public int TotalHarvests;
    public int TotalSold;
    public int TotalMerged;
    public List<ColorMemory> Colors = new();
    public List<DustMemory> Dusts = new();

    void IMemoryCounters.SetCounters(int seed, int harvest, int sell, int merge)
    {
        TotalSeed = seed;
        TotalHarvests = harvest;
        TotalSold = sell;
        TotalMerged = merge;
    }
}

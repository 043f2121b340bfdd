using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>One imbue met of a flower kind, recorded under the dust it comes from, with its counters.</summary>
[Serializable]
public class DustMemory : IMemoryCounters
{
    public FairydustIdentifier Type;
    public bool IsUnlocked;
    public int TotalSeed;
    public int TotalHarvests;
    public int TotalSold;
    public int TotalMerged;

    void IMemoryCounters.SetCounters(int seed, int harvest, int sell, int merge)
    {
        TotalSeed = seed;
        TotalHarvests = harvest;
        TotalSold = sell;
        TotalMerged = merge;
    }
}

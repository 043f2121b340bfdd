/*
 * Stores its totals in public fields, which IMemoryCounters lets callers set together without
 * knowing the record type.
 */
using System;
using Tabulor;

namespace Garden.Gameplay.Model;

/// <summary>One colour met of a flower kind, with its counters.</summary>
[Serializable]
public class ColorMemory : IMemoryCounters
{
    public ColorIdentifier Type;
    public bool IsUnlocked;
    public int TotalSeed;
    public int TotalHarvests;
    public int TotalSold;
    public int TotalMerged;

    /// <summary>
    /// Replaces the totals rather than adding to them, so pass full counts; IsUnlocked stays
    /// unchanged.
    /// </summary>
    void IMemoryCounters.SetCounters(int seed, int harvest, int sell, int merge)
    {
        TotalSeed = seed;
        TotalHarvests = harvest;
        TotalSold = sell;
        TotalMerged = merge;
    }
}

namespace Garden.Gameplay.Model;

/// <summary>The four collection counters of a flower, colour or dust memory.</summary>
internal interface IMemoryCounters
{
    void SetCounters(int seed, int harvest, int sell, int merge);
}

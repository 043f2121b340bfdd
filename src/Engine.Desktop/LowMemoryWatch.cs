namespace Engine.Desktop;

/// <summary>
/// Stands in for a phone's low-memory warning on the desktop: when the machine's memory load reaches the runtime's
/// high-load threshold, the world's low-memory path runs once; it runs again only after the load fell back well below.
/// </summary>
internal sealed class LowMemoryWatch
{
    /// <summary>Real seconds between two readings; a reading costs a little, memory changes slowly.</summary>
    public const double CheckSeconds = 2;
    /// <summary>Share of the threshold the load must fall under before a later rise warns again.</summary>
    public const double RearmShare = 0.9;

    private readonly Func<(long Load, long Threshold)> read;
    private double nextCheck;
    private bool warned;

    /// <summary>A watch over the given reading of the memory load and its threshold in bytes.</summary>
    public LowMemoryWatch(Func<(long Load, long Threshold)>? read = null) => this.read = read ?? ReadRuntime;

    /// <summary>Reads the load when due and raises the world's low-memory path on a rise past the threshold.</summary>
    public void Update(World world)
    {
        var now = world.Time.RealElapsed;
        if (now < nextCheck) return;
        nextCheck = now + CheckSeconds;
        var (load, threshold) = read();
        if (threshold <= 0) return;
        if (warned)
        {
            if (load < threshold * RearmShare) warned = false;
            return;
        }
        if (load < threshold) return;
        warned = true;
        Log.Warning("The machine is low on memory; releasing what is not in use.");
        world.RaiseLowMemory();
    }

    private static (long, long) ReadRuntime()
    {
        var info = GC.GetGCMemoryInfo();
        return (info.MemoryLoadBytes, info.HighMemoryLoadThresholdBytes);
    }
}

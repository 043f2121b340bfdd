/*
 * Runs a benchmark that steps through the intervals in frameCounts, one after another. Each update
 * keeps one more small array alive; on a frame divisible by the current interval the arrays are
 * released first and a collection is timed. Timings add up until they pass a threshold, then their
 * average goes to the report and the next interval begins. After the last interval, updates do
 * nothing.
 */
using System;
using System.Diagnostics;
using System.Globalization;
using Engine;

/// <summary>
/// Measures how long a full garbage collection takes after each interval of frames with small allocations, and writes
/// one line per interval ("interval,average milliseconds") to <see cref="report"/>.
/// </summary>
public class GarbageCollector : Behaviour
{
    private const int AllocSize = 1024;
    private const int GcAccumMillis = 5;
    private static readonly int[] frameCounts = [1, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    private readonly byte[]?[] buffers = new byte[100000][];
    private int bufferIndex;
    private long totalTicks;
    private long numCollections;
    private readonly Stopwatch sw = new();
    internal string report = "Interval,Time\n";
    private int frameCount = frameCounts[0];
    private int frameCountIndex;
    private long gcAccumTicks;

    /// <summary>Runs one full collection and answers its stopwatch ticks; tests replace it.</summary>
    internal Func<long> collect;

    /// <summary>
    /// Set here because a field initialiser cannot refer to an instance method.
    /// </summary>
    public GarbageCollector() => collect = CollectTimed;

    internal int FrameCount => frameCount;
    internal bool Finished => frameCountIndex == frameCounts.Length;

    /// <summary>
    /// Five milliseconds in stopwatch ticks: at 10,000,000 ticks per second this is 50,000.
    /// OnUpdate compares against it, so it must be set first.
    /// </summary>
    protected override void OnCreate() => gcAccumTicks = Stopwatch.Frequency * GcAccumMillis / 1000;

    protected override void OnUpdate()
    {
        if (Finished) return;
        if (World.Time.Frame % frameCount == 0)
        {
            // Only the slots below bufferIndex were filled; clearing them makes those arrays
            // garbage for the collection that follows.
            for (var i = 0; i < bufferIndex; i++) buffers[i] = null;
            bufferIndex = 0;
            totalTicks += collect();
            numCollections++;
            if (totalTicks > gcAccumTicks)
            {
                // The total is cut to whole milliseconds before the average is taken: 62,000 ticks
                // at 10,000,000 per second give 6, and over 4 collections 1.5.
                var milliseconds = totalTicks * 1000 / Stopwatch.Frequency / (float)numCollections;
                report += string.Format(CultureInfo.InvariantCulture, "{0},{1}\n", frameCount, milliseconds);
                totalTicks = 0;
                numCollections = 0;
                frameCountIndex++;
                // Leaves before the index, now equal to the array's length, is used to read
                // frameCounts.
                if (Finished) return;
                frameCount = frameCounts[frameCountIndex];
            }
        }
        buffers[bufferIndex++] = new byte[AllocSize];
    }

    private long CollectTimed()
    {
        sw.Restart();
        GC.Collect();
        sw.Stop();
        return sw.ElapsedTicks;
    }
}

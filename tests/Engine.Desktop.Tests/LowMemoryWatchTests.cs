namespace Engine.Desktop.Tests;

public class LowMemoryWatchTests
{
    [Fact]
    public void TheLowMemoryPathRunsOnceARiseReachesTheThresholdAndAgainOnlyAfterTheLoadFellWellBelow()
    {
        const long threshold = 1000;
        using var host = new HeadlessHost(framesPerSecond: 2);
        var raised = 0;
        host.World.LowMemory += () => raised++;
        var load = 0L;
        var readings = 0;
        var watch = new LowMemoryWatch(() => { readings++; return (load, threshold); });

        // One step per reading: half a second per frame, a reading every two seconds.
        void Reading(long bytes)
        {
            load = bytes;
            for (var i = 0; i < 4; i++)
            {
                host.Frame();
                watch.Update(host.World);
            }
        }

        Reading(500);
        Assert.Equal(0, raised);
        Reading(1000);
        Assert.Equal(1, raised);
        Reading(1200);
        Reading(950); // under the threshold, yet not far enough to warn again
        Reading(1100);
        Assert.Equal(1, raised);
        Reading(850);
        Reading(1000);
        Assert.Equal(2, raised);
        Assert.Equal(7, readings);
    }
}

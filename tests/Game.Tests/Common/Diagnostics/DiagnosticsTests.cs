/*
 * Exercises the diagnostic components in a headless host: DynamicResolution reacting to keys,
 * GarbageCollector stepping through its intervals and CameraCanvasScaler writing to the log.
 * Components are added to scene objects, and host frames or key presses then drive them. The
 * render buffers must be registered as a service before DynamicResolution is added. xUnit builds a
 * new instance for each test, so frame numbers start afresh with each host.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Common.Diagnostics;

public sealed class DiagnosticsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class CountingBuffers : IRenderBuffers
    {
        public int Resizes;
        public float WidthScaleFactor { get; private set; } = 1f;
        public float HeightScaleFactor { get; private set; } = 1f;
        public void ResizeBuffers(float widthScale, float heightScale)
        {
            Resizes++;
            WidthScaleFactor = widthScale;
            HeightScaleFactor = heightScale;
        }
        public void CaptureFrameTimings() { }
        public int GetLatestTimings(int count, FrameTiming[] timings)
        {
            // One timing is reported whatever count asks for, so the array needs room for at least
            // one element.
            timings[0] = new FrameTiming { CpuFrameTime = 4, GpuFrameTime = 3 };
            return 1;
        }
    }

    private void Press(Key key, int times)
    {
        for (var i = 0; i < times; i++) host.PressKey(key);
    }

    [Fact]
    public void ScaleStepsStayWithinTheirBoundsAndResizeOnlyOnChange()
    {
        var buffers = new CountingBuffers();
        host.World.Services.Set<IRenderBuffers>(buffers);
        var overlay = host.World.CreateObject("Overlay");
        var text = overlay.AddComponent<Engine.UI.Text>();
        var resolution = overlay.AddComponent<DynamicResolution>();
        resolution.screenText = text;
        host.Frame();
        Assert.Equal(0d, resolution.CpuFrameTime);

        Press(Key.LeftAlt, 1);
        // The scale already sits at its upper bound, so the press changes nothing and must not
        // resize.
        Assert.Equal(0, buffers.Resizes);
        Assert.Equal(1f, resolution.WidthScale);

        // Five presses take 0.1 off each, from 1 down to 0.5; the sixth meets the lower bound and
        // causes no resize, hence 5.
        Press(Key.LeftControl, 6);
        Assert.Equal(0.5f, resolution.WidthScale, 5);
        Assert.Equal(0.5f, resolution.HeightScale, 5);
        Assert.Equal(5, buffers.Resizes);
        Assert.StartsWith("Scale: 0.500x0.500\nResolution: 960x540\nScaleFactor: 0.500x0.500\nGPU: 3.000 CPU: 4.000", text.Value);
    }

    [Fact]
    public void FrameTimesStayZeroForTheFirstTwoFrames()
    {
        host.World.Services.Set<IRenderBuffers>(new CountingBuffers());
        var resolution = host.World.CreateObject("Overlay").AddComponent<DynamicResolution>();
        host.RunFrames(2);
        Assert.Equal(0d, resolution.GpuFrameTime);
        // The third frame is the first to show the reported 3 ms.
        host.Frame();
        Assert.Equal(3d, resolution.GpuFrameTime);
    }

    [Fact]
    public void CollectorCollectsOnMultiplesOfItsIntervalAndMovesOnOnceFiveMillisecondsAddUp()
    {
        var collector = host.World.CreateObject("Gc").AddComponent<GarbageCollector>();
        var collectedOn = new List<long>();
        var ticksPerCollection = 0L;
        collector.collect = () =>
        {
            collectedOn.Add(host.World.Time.Frame);
            return ticksPerCollection;
        };
        // Cheap collections never add up to 5 ms: the first interval stays.
        host.RunFrames(5);
        // With interval 1 each frame number is a multiple, so a collection runs in all five
        // frames.
        Assert.Equal([1L, 2, 3, 4, 5], collectedOn);
        Assert.Equal(1, collector.FrameCount);

        // Stopwatch ticks run at Frequency per second. A single 10 ms collection in frame 6
        // exceeds the 5 ms limit and moves the interval from 1 to 10.
        ticksPerCollection = System.Diagnostics.Stopwatch.Frequency / 100; // 10 ms
        host.Frame();
        Assert.Equal(10, collector.FrameCount);
        collectedOn.Clear();
        host.RunFrames(24);
        // These are frames 7 to 30, of which 10, 20 and 30 are multiples of 10.
        Assert.Equal([10L, 20, 30], collectedOn);
        Assert.StartsWith("Interval,Time\n1,", collector.report);

        // Enough frames to go through the remaining intervals; the final report row is interval
        // 100 at 10 ms, and afterwards nothing more is collected.
        host.RunFrames(1200);
        Assert.True(collector.Finished);
        var count = collectedOn.Count;
        host.RunFrames(200);
        Assert.Equal(count, collectedOn.Count);
        Assert.EndsWith("100,10\n", collector.report);
    }

    [Fact]
    public void CanvasScalerOnlyLogs()
    {
        using var capture = Log.Capture(out var entries);
        var canvas = host.World.CreateObject("Canvas");
        canvas.AddComponent<CameraCanvasScaler>();
        // Adding the component is enough to log both entries; no frame has run.
        Assert.Equal(["2", "3"], entries.Select(e => e.Message));
        Assert.All(entries, e => Assert.Equal(LogLevel.Error, e.Level));
    }
}

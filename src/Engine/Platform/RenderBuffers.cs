namespace Engine;

/// <summary>Timings of one finished frame, in milliseconds.</summary>
public struct FrameTiming
{
    public double CpuFrameTime;
    public double GpuFrameTime;
}

/// <summary>The dynamic scale of the render buffers and the frame timings a host measures.</summary>
public interface IRenderBuffers
{
    float WidthScaleFactor { get; }
    float HeightScaleFactor { get; }
    /// <summary>Resizes the buffers to fractions of the screen size.</summary>
    void ResizeBuffers(float widthScale, float heightScale);
    /// <summary>Takes the timings of the frames finished since the last capture.</summary>
    void CaptureFrameTimings();
    /// <summary>Copies up to <paramref name="count"/> latest captured timings, newest first; the number copied.</summary>
    int GetLatestTimings(int count, FrameTiming[] timings);
}

/// <summary>
/// Render buffers of a host that draws at full size: the scale factors are recorded, and the CPU time of a frame is its
/// real duration (no GPU time is measured). Installed in a world that has no other.
/// </summary>
public sealed class SoftwareRenderBuffers : IRenderBuffers
{
    private readonly World world;
    private readonly List<FrameTiming> captured = new();

    public SoftwareRenderBuffers(World world) => this.world = world;

    public float WidthScaleFactor { get; private set; } = 1f;
    public float HeightScaleFactor { get; private set; } = 1f;

    public void ResizeBuffers(float widthScale, float heightScale)
    {
        WidthScaleFactor = Math.Clamp(widthScale, 0f, 1f);
        HeightScaleFactor = Math.Clamp(heightScale, 0f, 1f);
    }

    public void CaptureFrameTimings()
    {
        captured.Insert(0, new FrameTiming { CpuFrameTime = world.Time.UnscaledDelta * 1000.0 });
        if (captured.Count > 8) captured.RemoveAt(captured.Count - 1);
    }

    public int GetLatestTimings(int count, FrameTiming[] timings)
    {
        var n = Math.Min(Math.Min(count, timings.Length), captured.Count);
        for (var i = 0; i < n; i++) timings[i] = captured[i];
        return n;
    }

    /// <summary>The world's render buffers; software ones are installed when the host set none.</summary>
    public static IRenderBuffers Of(World world)
    {
        if (world.Services.Get<IRenderBuffers>() is { } buffers) return buffers;
        var software = new SoftwareRenderBuffers(world);
        world.Services.Set<IRenderBuffers>(software);
        return software;
    }
}

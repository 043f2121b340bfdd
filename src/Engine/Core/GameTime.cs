namespace Engine;

/// <summary>Frame and fixed-step time of a world.</summary>
public sealed class GameTime
{
    /// <summary>Largest scaled step one frame may take, so a stall does not explode the simulation.</summary>
    public const float MaximumDelta = 1f / 3f;

    /// <summary>Scaled seconds of the current frame; inside a fixed step, the fixed step.</summary>
    public float Delta { get => InFixedStep ? FixedDelta : delta; private set => delta = value; }
    private float delta;
    /// <summary>Real seconds of the current frame, unaffected by the time scale.</summary>
    public float UnscaledDelta { get; private set; }
    /// <summary>Seconds per fixed step (scaled).</summary>
    public float FixedDelta { get; set; } = 0.02f;
    public float TimeScale { get; set; } = 1f;
    /// <summary>Scaled seconds since the world started.</summary>
    public double Elapsed { get; private set; }
    /// <summary>Real seconds since the world started.</summary>
    public double RealElapsed { get; private set; }
    /// <summary>Number of frames stepped so far; the first frame is 1.</summary>
    public long Frame { get; private set; }
    /// <summary>Frames per second the host aims for; -1 lets the host choose.</summary>
    public int TargetFrameRate { get; set; } = -1;
    /// <summary>Whether the host waits for the display's vertical sync.</summary>
    public bool VSync { get; set; } = true;
    /// <summary>True while fixed updates, 2D bodies and routines waiting for the fixed step run.</summary>
    public bool InFixedStep { get; internal set; }

    internal double FixedAccumulator;

    internal void Advance(float realSeconds)
    {
        UnscaledDelta = Math.Max(0, realSeconds);
        delta = Math.Min(UnscaledDelta, MaximumDelta) * Math.Max(0, TimeScale);
        Elapsed += delta;
        RealElapsed += UnscaledDelta;
        Frame++;
        FixedAccumulator += delta;
    }
}

using Common.Utils;
using Engine;

namespace Common.Timer;

/// <summary>
/// A named time source with its own scale. It runs on real time: the engine's global time scale is divided out,
/// and while the game is paused (global scale 0) it yields one fixed step per frame.
/// </summary>
public class TimeReference
{
    private const string DefaultName = "Default";

    private readonly string m_Name;
    private float m_TimeScale = 1f;
    private bool m_AffectsGlobalTimeScale;
    private static TimeReference? m_DefaultInstance;

    public TimeReference(string name) => m_Name = name;

    public string Name => m_Name;

    /// <summary>The own scale relative to the global one; setting it changes the global scale when the reference affects it.</summary>
    public float TimeScale
    {
        get
        {
            var global = GlobalTime?.TimeScale ?? 1f;
            return Comparison.TolerantEquals(global, 0f) ? m_TimeScale : m_TimeScale / global;
        }
        set
        {
            // Only the global scale changes; the own scale stays as constructed.
            if (m_AffectsGlobalTimeScale && GlobalTime is { } time) time.TimeScale = value;
        }
    }

    /// <summary>Seconds this reference gains in the current frame; 0 when no world runs.</summary>
    public float DeltaTime
    {
        get
        {
            var time = GlobalTime;
            if (time == null) return 0f;
            var step = Comparison.TolerantEquals(time.TimeScale, 0f) ? time.FixedDelta : time.Delta;
            return step * TimeScale;
        }
    }

    public bool AffectsGlobalTimeScale
    {
        get => m_AffectsGlobalTimeScale;
        set => m_AffectsGlobalTimeScale = value;
    }

    /// <summary>The shared reference named "Default", created on first use.</summary>
    public static TimeReference GetDefaultInstance() => m_DefaultInstance ??= new TimeReference(DefaultName);

    private static GameTime? GlobalTime => World.Current?.Time;
}

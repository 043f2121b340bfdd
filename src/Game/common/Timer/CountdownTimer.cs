using System;
using System.Globalization;
using Common.Utils;
using Engine;

namespace Common.Timer;

/// <summary>
/// A second-based countdown polled once per frame: <see cref="Update"/> adds the time reference's frame time,
/// <see cref="HasElapsed"/> reports when the length is reached (within tolerance), <see cref="Reset()"/> starts again
/// from zero and drops any excess.
/// </summary>
public class CountdownTimer
{
    private const string NegativeTimeWarning = "The specified time must be greater than zero.";
    private const int SecondsPerMinute = 60;

    private float m_PolledTime;
    private float m_CountdownTime;
    private readonly TimeReference m_TimeReference;
    private int timeLeft;

    public CountdownTimer(float countdownTime, TimeReference timeReference)
    {
        if (countdownTime < 0f) Log.Warning(NegativeTimeWarning);
        m_TimeReference = timeReference;
        m_CountdownTime = countdownTime;
    }

    /// <summary>A timer on the pool's reference of that name.</summary>
    public CountdownTimer(float countdownTime, string timeReferenceName)
        : this(countdownTime, TimeReferencePool.GetInstance().Get(timeReferenceName))
    {
    }

    /// <summary>A timer on the default reference.</summary>
    public CountdownTimer(float countdownTime) : this(countdownTime, TimeReference.GetDefaultInstance())
    {
    }

    /// <summary>Adds this frame's time of the reference.</summary>
    public void Update() => m_PolledTime += m_TimeReference.DeltaTime;

    /// <summary>Starts again from zero with the same length.</summary>
    public void Reset() => m_PolledTime = 0f;

    /// <summary>Starts again from zero with a new length.</summary>
    public void Reset(float countdownTime)
    {
        m_PolledTime = 0f;
        m_CountdownTime = countdownTime;
    }

    public bool HasElapsed() => m_PolledTime > m_CountdownTime || Comparison.TolerantEquals(m_PolledTime, m_CountdownTime);

    /// <summary>Polled time over length, clamped to 0..1 (NaN for a zero length before any time was polled).</summary>
    public float GetRatio() => Math.Clamp(m_PolledTime / m_CountdownTime, 0f, 1f);

    public float GetPolledTime() => m_PolledTime;

    public void SetPolledTime(float polledTime) => m_PolledTime = polledTime;

    public float GetCountdownTime() => m_CountdownTime;

    public void SetCountdownTime(float newTime) => m_CountdownTime = newTime;

    /// <summary>Records the whole seconds still left for <see cref="Decrement"/> and makes the timer elapsed at once.</summary>
    public void EndTimer()
    {
        timeLeft = (int)m_CountdownTime - (int)m_PolledTime;
        m_PolledTime += m_CountdownTime;
    }

    /// <summary>Counts the recorded seconds down by one, not below zero, and returns them as "0:ss".</summary>
    public string Decrement()
    {
        timeLeft = Math.Max(timeLeft - 1, 0);
        return string.Format(CultureInfo.InvariantCulture, "0:{0:d2}", timeLeft);
    }

    /// <summary>The time remaining as "m:ss".</summary>
    public override string ToString()
    {
        var remaining = m_CountdownTime - m_PolledTime;
        var minutes = (int)(remaining / SecondsPerMinute);
        var seconds = (int)remaining % SecondsPerMinute;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:d2}", minutes, seconds);
    }
}

using System;
using System.Collections;
using Engine;

namespace Common.Animations;

/// <summary>
/// Drives one value from <see cref="startValue"/> to <see cref="endValue"/> over <see cref="duration"/> seconds along
/// an easing curve, forwards or backwards, with pause, seek and loops. Lifecycle: <see cref="Play"/> starts a ticker
/// routine that ticks at the end of every frame (or after every fixed step); disabling pauses it and enabling
/// resumes it; every state change raises <see cref="StateChangeEvent"/>.
/// </summary>
public class EasingControl : Behaviour
{
    public enum TimeType { Normal = 0, Real = 1, Fixed = 2 }
    public enum PlayState { Stopped = 0, Paused = 1, Playing = 2, Reversing = 3 }
    public enum EndBehaviour { Constant = 0, Reset = 1 }
    public enum LoopType { Repeat = 0, PingPong = 1 }

    private const string TickerName = "Ticker";

    public event EventHandler? UpdateEvent;
    public event EventHandler? StateChangeEvent;
    public event EventHandler? CompletedEvent;
    public event EventHandler? LoopedEvent;

    public string EASING_REFERENCE = "";
    public TimeType timeType = TimeType.Normal;
    public PlayState playState { get; private set; } = PlayState.Stopped;
    public PlayState previousPlayState { get; private set; } = PlayState.Stopped;
    public EndBehaviour endBehaviour = EndBehaviour.Constant;
    public LoopType loopType = LoopType.Repeat;
    public float startValue;
    public float endValue = 1f;
    public float duration = 1f;
    public int loopCount;
    public Func<float, float, float, float> equation = EasingEquations.Linear;
    public float currentTime { get; private set; }
    public float currentValue { get; private set; }
    public float currentOffset { get; private set; }
    public int loops { get; private set; }

    // The disable hook runs after the engine took the component off; state changes made in it still count as live.
    private bool disabling;

    public bool IsPlaying => playState is PlayState.Playing or PlayState.Reversing;

    /// <summary>Plays forwards, registered in the pool under the reference when it is non-empty; time and value stay where they are.</summary>
    public void Play(string reference)
    {
        EASING_REFERENCE = reference;
        if (!string.IsNullOrEmpty(reference)) TweenReferencePool.GetInstance().Add(reference, this);
        SetPlayState(PlayState.Playing);
    }

    public void Pause()
    {
        if (IsPlaying) SetPlayState(PlayState.Paused);
    }

    public void Resume()
    {
        if (playState == PlayState.Paused) SetPlayState(previousPlayState);
    }

    public void Stop()
    {
        SetPlayState(PlayState.Stopped);
        previousPlayState = PlayState.Stopped;
        loops = 0;
        if (endBehaviour == EndBehaviour.Reset) SeekToTime(0);
    }

    public void Reverse() => SetPlayState(PlayState.Reversing);

    /// <summary>Jumps to a time in seconds; the value follows a straight line, not the curve.</summary>
    public void SeekToTime(float time)
    {
        currentTime = duration > 0 ? Math.Clamp(time / duration, 0f, 1f) : time > 0 ? 1f : 0f;
        var value = startValue + currentTime * (endValue - startValue);
        currentOffset = value - currentValue;
        currentValue = value;
        OnUpdate();
    }

    public void SeekToBeginning() => SeekToTime(0);

    public void SeekToEnd() => SeekToTime(duration);

    public EasingControl SetLoopType(LoopType l) { loopType = l; return this; }
    public EasingControl SetLoopCount(int i) { loopCount = i; return this; }
    public EasingControl SetEquation(Func<float, float, float, float> e) { equation = e; return this; }
    public EasingControl SetTimeType(TimeType t) { timeType = t; return this; }
    public EasingControl SetEndBehavior(EndBehaviour e) { endBehaviour = e; return this; }
    public EasingControl SetDuration(float duration) { this.duration = duration; return this; }
    public EasingControl SetOnStateChange(EventHandler e) { StateChangeEvent += e; return this; }
    public EasingControl SetOnUpdate(EventHandler e) { UpdateEvent += e; return this; }
    public EasingControl SetOnFinish(EventHandler e) { CompletedEvent += e; return this; }

    // Raised by every change of the value; it is not the per-frame callback of the component, which the control does not use.
    protected new virtual void OnUpdate() => UpdateEvent?.Invoke(this, EventArgs.Empty);
    protected virtual void OnLoop() => LoopedEvent?.Invoke(this, EventArgs.Empty);
    protected virtual void OnComplete() => CompletedEvent?.Invoke(this, EventArgs.Empty);
    protected virtual void OnStateChange() => StateChangeEvent?.Invoke(this, EventArgs.Empty);

    /// <summary>
    /// Changes the state, raising the change event and restarting the ticker when it plays. While the component is
    /// inactive the control only records the request: it is paused with the request as its previous state.
    /// </summary>
    internal void SetPlayState(PlayState target)
    {
        if (!(IsActiveAndEnabled || disabling))
        {
            playState = PlayState.Paused;
            previousPlayState = target;
            return;
        }
        if (target == playState) return;
        previousPlayState = playState;
        playState = target;
        OnStateChange();
        StopRoutine(TickerName);
        if (IsPlaying && IsActiveAndEnabled) StartRoutine(Ticker(), TickerName);
    }

    private IEnumerator Ticker()
    {
        while (true)
        {
            switch (timeType)
            {
                case TimeType.Normal:
                    yield return Wait.EndOfFrame;
                    Tick(World.Time.Delta);
                    break;
                case TimeType.Real:
                    yield return Wait.EndOfFrame;
                    Tick(World.Time.UnscaledDelta);
                    break;
                default:
                    yield return Wait.FixedStep;
                    Tick(World.Time.FixedDelta);
                    break;
            }
        }
    }

    /// <summary>Advances by a time step in seconds; a duration of 0 reaches the end at once.</summary>
    internal void Tick(float time)
    {
        float t, target;
        if (playState == PlayState.Playing)
        {
            if (EASING_REFERENCE == TweenReferencePool.Pausable && TweenReferencePool.GetInstance().OnPause) SetPlayState(PlayState.Paused);
            target = 1f;
            t = duration > 0 ? currentTime + time / duration : target;
        }
        else
        {
            target = 0f;
            t = duration > 0 ? currentTime - time / duration : target;
        }
        currentTime = Math.Clamp(t, 0f, 1f);
        var reached = Math.Abs(target - currentTime) < Math.Max(1e-6f * Math.Max(Math.Abs(currentTime), Math.Abs(target)), float.Epsilon * 8f);
        var value = (endValue - startValue) * equation(0f, 1f, currentTime) + startValue;
        currentOffset = value - currentValue;
        currentValue = value;
        OnUpdate();
        if (!reached) return;
        loops++;
        if (loopCount < 0 || loopCount >= loops)
        {
            if (loopType == LoopType.PingPong) SetPlayState(playState == PlayState.Playing ? PlayState.Reversing : PlayState.Playing);
            else SeekToTime(0);
            OnLoop();
        }
        else
        {
            OnComplete();
            Stop();
        }
    }

    protected override void OnEnable()
    {
        if (playState == PlayState.Paused) SetPlayState(previousPlayState);
    }

    protected override void OnDisable()
    {
        disabling = true;
        try
        {
            if (IsPlaying) SetPlayState(PlayState.Paused);
        }
        finally { disabling = false; }
        if (!string.IsNullOrEmpty(EASING_REFERENCE)) TweenReferencePool.GetInstance().Remove(EASING_REFERENCE, this);
    }
}

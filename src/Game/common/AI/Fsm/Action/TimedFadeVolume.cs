using System;
using Common.Timer;
using Engine;

namespace Common.AI.Fsm.Action;

/// <summary>Fades an audio source's volume from one level to another over a duration, then sends its finish event.</summary>
public class TimedFadeVolume : FsmActionAdapter
{
    private AudioSource? audioSource;
    private float volumeFrom;
    private float volumeTo;
    private float duration;
    private string finishEvent = "";
    private readonly CountdownTimer timer;

    public TimedFadeVolume(FsmState owner, string timeReferenceName) : base(owner) => timer = new CountdownTimer(1f, timeReferenceName);

    public void Init(AudioSource audioSource, float volumeFrom, float volumeTo, float duration, string finishEvent)
    {
        this.audioSource = audioSource;
        this.volumeFrom = volumeFrom;
        this.volumeTo = volumeTo;
        this.duration = duration;
        this.finishEvent = finishEvent;
    }

    public override void OnEnter()
    {
        timer.Reset(duration);
        if (audioSource != null) audioSource.Volume = volumeFrom;
    }

    public override void OnUpdate()
    {
        timer.Update();
        var elapsed = timer.HasElapsed();
        if (elapsed && !string.IsNullOrEmpty(finishEvent)) GetOwner().SendEvent(finishEvent);
        // An elapsed timer of length 0 has no ratio; the fade is then at its end.
        var ratio = elapsed ? 1f : Math.Clamp(timer.GetRatio(), 0f, 1f);
        if (audioSource != null) audioSource.Volume = volumeFrom + (volumeTo - volumeFrom) * ratio;
    }
}

using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// A pulse: the object's scale grows from its first scale to <see cref="TargetScale"/> and shrinks back, in
/// <see cref="FramesCount"/> steps each way, one step every <c>AnimationTimeSeconds / FramesCount</c> seconds (in
/// practice every frame), for as long as the object lives.
/// </summary>
public class Breathing : Behaviour
{
    public float TargetScale = 12.5f;
    public int FramesCount = 100;
    public float AnimationTimeSeconds = 0.5f;

    public float InitScale;
    public float _currentScale;
    public float _deltaTime;
    public float _dx;
    public bool _upScale;

    private Routine? pulse;

    protected override void OnCreate()
    {
        InitScale = Transform.LocalScale.X;
        _currentScale = InitScale;
        _deltaTime = AnimationTimeSeconds / FramesCount;
        _dx = (TargetScale - InitScale) / FramesCount;
        _upScale = true;
    }

    protected override void OnStart() => pulse = StartRoutine(Pulse(), nameof(Pulse));

    /// <summary>Restarts the pulse from the current scale and direction.</summary>
    public void BlinkObject()
    {
        StopRoutine(pulse);
        pulse = StartRoutine(Pulse(), nameof(Pulse));
    }

    /// <summary>One step of the pulse.</summary>
    public void Step()
    {
        if (_upScale)
        {
            _currentScale += _dx;
            if (_currentScale > TargetScale)
            {
                _currentScale = TargetScale;
                _upScale = false;
            }
        }
        else
        {
            _currentScale -= _dx;
            if (_currentScale < InitScale)
            {
                _currentScale = InitScale;
                _upScale = true;
            }
        }
        Transform.LocalScale = new Vector2(_currentScale, _currentScale);
    }

    private IEnumerator Pulse()
    {
        while (true)
        {
            Step();
            yield return Wait.Seconds(_deltaTime);
        }
    }
}

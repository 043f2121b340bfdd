using System.Numerics;

namespace Common.Animations;

/// <summary>Tweens its object's local angle about z, in degrees.</summary>
public class TransformLocalEulerTweener : Vector3Tweener
{
    protected override void OnUpdate()
    {
        base.OnUpdate();
        Transform.LocalRotation = CurrentTweenValue.Z;
    }
}

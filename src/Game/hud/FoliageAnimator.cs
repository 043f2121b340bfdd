using System.Collections;
using Engine;
using Engine.Animation;

/// <summary>Every 15 s, after a random pause of 0.1 s to 3 s, sets its animator's trigger "Wave".</summary>
public class FoliageAnimator : Behaviour
{
    public const float Cooldown = 15f;
    public const float MinPause = 0.1f, MaxPause = 3f;

    /// <summary>Seconds until the next wave.</summary>
    public float animationCooldown;
    public Animator? animator;

    protected override void OnStart()
    {
        animator = Object.GetComponent<Animator>();
        animationCooldown = Cooldown;
        StartRoutine(Wave(), nameof(Wave));
    }

    protected override void OnUpdate()
    {
        animationCooldown -= World.Time.Delta;
        if (animationCooldown > 0) return;
        StartRoutine(Wave(), nameof(Wave));
        animationCooldown = Cooldown;
    }

    private IEnumerator Wave()
    {
        yield return Wait.Seconds(World.Random.Range(MinPause, MaxPause));
        if (animator is { IsAlive: true }) animator.SetTrigger("Wave");
    }
}

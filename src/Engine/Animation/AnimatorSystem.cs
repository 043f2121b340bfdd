namespace Engine.Animation;

/// <summary>
/// Advances the world's enabled animators once a frame, after late updates, by scaled or real time as each asks.
/// It runs before the other systems (<see cref="SystemOrder"/>), so UI layout and drawing see this frame's poses.
/// </summary>
public sealed class AnimatorSystem : IWorldSystem
{
    /// <summary>Its place among the world's systems: before UI layout, which must see the animated values.</summary>
    public const int SystemOrder = -1000;

    private readonly List<Animator> animators = new();
    private readonly HashSet<Animator> listed = new();
    private bool removed;

    /// <summary>See SystemOrder; the system draws nothing.</summary>
    public int DrawOrder => SystemOrder;

    /// <summary>The world's animator system, added on first use.</summary>
    public static AnimatorSystem For(World world)
    {
        var system = world.GetSystem<AnimatorSystem>();
        if (system == null) world.AddSystem(system = new AnimatorSystem());
        return system;
    }

    /// <summary>Number of animators being advanced.</summary>
    public int Count => listed.Count;

    internal void Add(Animator animator)
    {
        if (listed.Add(animator) && !animators.Contains(animator)) animators.Add(animator);
    }

    // Removal is deferred to the end of a pass, so animators may be disabled from inside callbacks.
    internal void Remove(Animator animator) => removed |= listed.Remove(animator);

    /// <summary>Advances every enabled animator that is not on manual time.</summary>
    public void Animate(World world)
    {
        var count = animators.Count;
        for (var i = 0; i < count; i++)
        {
            var a = animators[i];
            if (!a.IsActiveAndEnabled || !listed.Contains(a)) continue;
            var dt = a.UpdateMode switch
            {
                AnimatorUpdateMode.Scaled => world.Time.Delta,
                AnimatorUpdateMode.Unscaled => world.Time.UnscaledDelta,
                _ => -1f,
            };
            if (dt < 0) continue;
            try { a.Advance(dt); }
            catch (Exception e) { Log.Error($"Animator on '{a.Object.Name}': {e}", a); }
        }
        if (!removed) return;
        removed = false;
        animators.RemoveAll(a => !listed.Contains(a));
    }

    /// <summary>Draws nothing.</summary>
    public void Draw(World world, DrawList list) { }
}

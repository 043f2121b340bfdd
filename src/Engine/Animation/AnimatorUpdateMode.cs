namespace Engine.Animation;

/// <summary>Which time advances an animator.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>The world's scaled frame time.</summary>
    Scaled,
    /// <summary>Real frame time, unaffected by the time scale (menus while the game is paused).</summary>
    Unscaled,
    /// <summary>Only <see cref="Animator.Advance"/> moves it, so a test or a caller can run it on its own clock.</summary>
    Manual,
}

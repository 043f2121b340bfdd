namespace Engine.Animation;

/// <summary>
/// Names of the properties the engine's own components expose to clips. Other parts of the engine add theirs to
/// <see cref="AnimationBindings"/> under "Component.Property" names of the same form.
/// </summary>
public static class AnimationProperty
{
    /// <summary>Local x and y of the transform; z is kept.</summary>
    public const string LocalPosition = "Transform.LocalPosition";
    /// <summary>Local x and y scale.</summary>
    public const string LocalScale = "Transform.LocalScale";
    /// <summary>One value written to both local scale axes.</summary>
    public const string UniformScale = "Transform.UniformScale";
    /// <summary>Local rotation in degrees.</summary>
    public const string LocalRotation = "Transform.LocalRotation";
    /// <summary>The sprite renderer's tint, red, green, blue and alpha.</summary>
    public const string SpriteColor = "SpriteRenderer.Color";
    /// <summary>The sprite renderer's alpha alone.</summary>
    public const string SpriteAlpha = "SpriteRenderer.Alpha";
    /// <summary>The sprite renderer's sprite (frames).</summary>
    public const string Sprite = "SpriteRenderer.Sprite";
}

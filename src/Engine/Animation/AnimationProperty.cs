namespace Engine.Animation;

/// <summary>
/// Names of animatable properties, "Component.Property". The transform and sprite renderer ones are built in; the
/// UI ones are registered with <see cref="AnimationBindings"/> by the UI under these names, so clips in code and in
/// assets agree with it.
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

    /// <summary>A UI rectangle's anchored position (registered by the UI).</summary>
    public const string AnchoredPosition = "RectTransform.AnchoredPosition";
    /// <summary>A UI graphic's (image's, text's) colour (registered by the UI).</summary>
    public const string GraphicColor = "Graphic.Color";
    /// <summary>A UI graphic's alpha alone (registered by the UI).</summary>
    public const string GraphicAlpha = "Graphic.Alpha";
    /// <summary>A UI image's sprite, for frames (registered by the UI).</summary>
    public const string ImageSprite = "Image.Sprite";
    /// <summary>A canvas group's alpha (registered by the UI).</summary>
    public const string CanvasGroupAlpha = "CanvasGroup.Alpha";
}

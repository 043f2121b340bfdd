using Engine;
using Engine.Animation;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>The open and close animation every stacked screen shares: a fade with a small pop, in real time.</summary>
public static class ScreenAnimation
{
    /// <summary>The animator boolean the screen stack sets.</summary>
    public const string Parameter = "IsOpen";
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.25f;

    private static AnimatorController? controller;

    /// <summary>One controller for every screen: "Hidden" (the default) and "Shown", switched by <see cref="Parameter"/>.</summary>
    public static AnimatorController Controller => controller ??= Build();

    /// <summary>Gives a screen its canvas group and animator; it starts hidden.</summary>
    public static Animator Add(SceneObject screen)
    {
        var group = screen.GetComponent<CanvasGroup>() ?? screen.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        var animator = screen.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.Unscaled;
        animator.Controller = Controller;
        return animator;
    }

    private static AnimatorController Build()
    {
        var show = new AnimationClip("ScreenShow")
            .Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 1f, OpenSeconds * 0.7f, Easing.OutQuad)
            .Tween("", AnimationProperty.UniformScale, 0.86f, 1f, OpenSeconds, Easing.OutBack);
        var hide = new AnimationClip("ScreenHide")
            .TweenTo("", AnimationProperty.CanvasGroupAlpha, new System.Numerics.Vector4(0, 0, 0, 0), CloseSeconds, Easing.InQuad)
            .TweenTo("", AnimationProperty.UniformScale, new System.Numerics.Vector4(0.9f, 0, 0, 0), CloseSeconds, Easing.InQuad);
        var idle = new AnimationClip("ScreenHidden").Tween("", AnimationProperty.CanvasGroupAlpha, 0f, 0f, 0f);
        var c = new AnimatorController("Screen")
            .AddBool(Parameter)
            .AddState("Hidden", idle)
            .AddState("Shown", show)
            .AddState("Closing", hide)
            .AddAnyStateTransition("Shown", t => t.If(Parameter))
            .AddTransition("Shown", "Closing", t => t.IfNot(Parameter));
        c.DefaultState = "Hidden";
        return c.Validate();
    }
}

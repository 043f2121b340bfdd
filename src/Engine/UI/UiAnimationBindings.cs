using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Animation;

namespace Engine.UI;

/// <summary>Registers the UI's animatable properties with the animators when the engine loads.</summary>
internal static class UiAnimationBindings
{
    // At load, before any clip or controller asset looks a UI property up by name.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        AnimationBindings.Register<RectTransform>(AnimationProperty.AnchoredPosition, 2,
            r => new Vector4(r.AnchoredPosition, 0, 0), (r, v) => r.AnchoredPosition = new Vector2(v.X, v.Y));
        AnimationBindings.Register<Graphic>(AnimationProperty.GraphicColor, 4,
            g => AnimationBindings.ToVector(g.Color), (g, v) => g.Color = AnimationBindings.ToColor(v));
        AnimationBindings.Register<Graphic>(AnimationProperty.GraphicAlpha, 1,
            g => new Vector4(g.Color.A, 0, 0, 0), (g, v) => g.Color = g.Color.WithAlpha(v.X));
        AnimationBindings.RegisterSprite<Image>(AnimationProperty.ImageSprite, (i, s) => i.Sprite = s);
        AnimationBindings.Register<CanvasGroup>(AnimationProperty.CanvasGroupAlpha, 1,
            g => new Vector4(g.Alpha, 0, 0, 0), (g, v) => g.Alpha = v.X);
    }
}

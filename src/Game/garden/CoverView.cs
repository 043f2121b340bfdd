using System;
using System.Numerics;
using Engine;

/// <summary>Scales a backdrop picture so that it covers the camera's whole view, centred, whatever its size.</summary>
public sealed class CoverView : Behaviour
{
    public SpriteRenderer? Picture { get; set; }

    protected override void OnLateUpdate()
    {
        if (Picture?.Sprite is not { } sprite || World.MainCamera is not { } camera) return;
        var view = camera.ViewRect;
        var size = sprite.WorldSize;
        if (size.X <= 0 || size.Y <= 0) return;
        var scale = MathF.Max(view.Width / size.X, view.Height / size.Y);
        if (Transform.LocalScale.X != scale) Transform.LocalScale = new Vector2(scale, scale);
    }
}

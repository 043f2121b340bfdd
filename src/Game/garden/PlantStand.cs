using System.Numerics;
using Engine;

/// <summary>Keeps a plant picture standing on its plot: the picture's bottom edge sits a little below the plot's centre.</summary>
public sealed class PlantStand : Behaviour
{
    /// <summary>Where the picture's bottom edge sits, in world units above the plot's centre.</summary>
    public float Base { get; set; } = -0.2f;
    public SpriteRenderer? Picture { get; set; }

    protected override void OnLateUpdate()
    {
        if (Picture?.Sprite is not { } sprite) return;
        var y = Base + sprite.WorldSize.Y * sprite.Pivot.Y * System.MathF.Abs(Transform.LocalScale.Y);
        if (Transform.LocalPosition.Y != y) Transform.LocalPosition = new Vector3(Transform.LocalPosition.X, y, Transform.LocalPosition.Z);
    }
}

namespace Engine;

/// <summary>
/// A per-frame system of the world (animators, tweens, UI). <see cref="Animate"/> runs after late updates;
/// <see cref="Draw"/> adds to the frame's draw list in ascending <see cref="DrawOrder"/>, after world sprites.
/// </summary>
public interface IWorldSystem
{
    int DrawOrder { get; }
    void Animate(World world);
    void Draw(World world, DrawList list);
}

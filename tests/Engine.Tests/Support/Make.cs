namespace Engine.Tests.Support;

/// <summary>Small builders of scene objects for the tests.</summary>
public static class Make
{
    /// <summary>An object with a <see cref="Recorder"/> (or a subclass).</summary>
    public static T Recorded<T>(World world, string name, SceneObject? parent = null) where T : Recorder, new() =>
        world.CreateObject(name, parent).AddComponent<T>();

    public static Recorder Recorded(World world, string name, SceneObject? parent = null) => Recorded<Recorder>(world, name, parent);

    /// <summary>A world-space square sprite of the given side (world units) for drawing and visibility.</summary>
    public static SpriteRenderer Square(SceneObject o, float side = 1)
    {
        var px = side * Sprite.DefaultPixelsPerUnit;
        var texture = new Texture("Test/Square", "", (int)px, (int)px);
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("Test/Square", texture, new Rect(0, 0, px, px), new System.Numerics.Vector2(0.5f, 0.5f));
        return r;
    }

    /// <summary>A camera at the origin showing 5.4 units above and below (one unit is 100 reference pixels).</summary>
    public static Camera Camera(World world) => world.CreateObject("Camera").AddComponent<Camera>();
}

using System.Numerics;

namespace Engine;

/// <summary>An orthographic camera: it shows <see cref="OrthographicSize"/> world units above and below its position.</summary>
public sealed class Camera : Component
{
    public float OrthographicSize { get; set; } = 5.4f;
    public Color Background { get; set; } = new(0.53f, 0.78f, 0.55f);

    private ScreenInfo Screen => World.Screen;

    protected internal override void OnAttached() => World.AddCamera(this);

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2 * OrthographicSize / Screen.Height;

    /// <summary>Half the visible width in world units.</summary>
    public float HalfWidth => OrthographicSize * Screen.Width / Screen.Height;

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var c = Transform.Position;
        var u = UnitsPerPixel;
        return new Vector2(c.X + (screen.X - Screen.Width / 2) * u, c.Y - (screen.Y - Screen.Height / 2) * u);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var c = Transform.Position;
        var u = UnitsPerPixel;
        return new Vector2((world.X - c.X) / u + Screen.Width / 2, Screen.Height / 2 - (world.Y - c.Y) / u);
    }

    /// <summary>The visible world rectangle.</summary>
    public Rect ViewRect
    {
        get
        {
            var c = Transform.Position;
            return new Rect(c.X - HalfWidth, c.Y - OrthographicSize, HalfWidth * 2, OrthographicSize * 2);
        }
    }
}

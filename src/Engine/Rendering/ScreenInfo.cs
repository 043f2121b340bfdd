using System.Numerics;

namespace Engine;

/// <summary>The logical screen: the reference resolution the game lays out in, and the device's dots per inch.</summary>
public sealed class ScreenInfo
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    public float Width { get; set; } = ReferenceWidth;
    public float Height { get; set; } = ReferenceHeight;
    /// <summary>Dots per inch of the logical screen; 96 on desktop, scaled with the window.</summary>
    public float Dpi { get; set; } = 96;
    public Vector2 Size => new(Width, Height);

    /// <summary>Converts centimetres to logical pixels.</summary>
    public float CentimetresToPixels(float cm) => cm / 2.54f * Dpi;
}

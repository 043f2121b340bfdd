using System.Numerics;

namespace Engine.UI;

/// <summary>Helpers for <see cref="TextAnchor"/>.</summary>
public static class TextAnchorExtensions
{
    /// <summary>The anchor as fractions of the free space (x left to right, y top to bottom).</summary>
    public static Vector2 Fraction(this TextAnchor anchor) => new((int)anchor % 3 * 0.5f, (int)anchor / 3 * 0.5f);
}

/*
 * Maps engine colours and rectangles onto raylib's structs, turning float colour channels into
 * bytes.
 */
using System.Numerics;

namespace Engine.Desktop;

/// <summary>Conversions between the engine's value types and raylib's.</summary>
internal static class RaylibConvert
{
    public static Raylib_cs.Color ToNative(this Color c) => new(ToByte(c.R), ToByte(c.G), ToByte(c.B), ToByte(c.A));

    public static Raylib_cs.Rectangle ToNative(this Rect r) => new(r.X, r.Y, r.Width, r.Height);

    public static Raylib_cs.Rectangle ToNative(Vector2 position, Vector2 size) => new(position.X, position.Y, size.X, size.Y);

    /// <summary>
    /// NaN counts as 0, since Clamp would pass it through; 0.5 gives 127.5, which rounds to 128.
    /// </summary>
    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0 : v, 0f, 1f) * 255f);
}

/*
 * Builds pictures in three layers: colour arithmetic, a scaled raster surface, and drawing helpers
 * that take a canvas and design-unit coordinates with y growing downwards. Out.Png creates the
 * surface, passes its canvas to a drawing callback and snapshots the result. Circles, ovals,
 * rounded rectangles and leaves become paths that go through Shape, which derives shadow,
 * gradient, gloss and outline from the path's bounds and one base colour. Helpers that move, turn
 * or clip the canvas restore it before returning, so calls can follow one another freely. The
 * typeface for labels is shared static state, assigned once at startup.
 */
using SkiaSharp;

namespace ArtGen;

/// <summary>Colour helpers of the house style: every fill is shaded from a lit top to a deeper base and outlined in its own darker tone.</summary>
internal static class Pal
{
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Interpolates each channel separately, alpha included, and truncates: halfway from 0 to 255
    /// gives 127. Keep t within 0 to 1, because the casts to byte do not clamp.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t), (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// The target colour borrows c's alpha, so lightening or darkening a translucent colour leaves
    /// its opacity alone.
    /// </summary>
    public static SKColor Light(SKColor c, float t) => Mix(c, new SKColor(255, 252, 240, c.Alpha), t);
    public static SKColor Dark(SKColor c, float t) => Mix(c, new SKColor(40, 24, 40, c.Alpha), t);
    /// <summary>
    /// Replaces the existing alpha instead of multiplying it; a runs from 0 to 1, so 0.55 gives
    /// 140.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)(255 * a));

    /// <summary>The outline tone of a fill: darker and slightly warmer, never pure black.</summary>
    public static SKColor Ink(SKColor c) => Mix(Dark(c, 0.62f), new SKColor(70, 36, 30), 0.25f);

    public static readonly SKColor Leaf = Hex("#5BAE4A");
    public static readonly SKColor LeafDark = Hex("#3F8A3A");
    public static readonly SKColor Stem = Hex("#4E9A40");
    public static readonly SKColor Soil = Hex("#8A5A3B");
    public static readonly SKColor Wood = Hex("#B97A45");
    public static readonly SKColor Gold = Hex("#F5C542");
    public static readonly SKColor Cream = Hex("#FFF6E0");
    public static readonly SKColor Skin = Hex("#F6C9A5");
    public static readonly SKColor Withered = Hex("#A57C4B");
}

/// <summary>A drawing surface in design units: the canvas is scaled so that the picture is <c>DesignWidth</c> units wide.</summary>
internal sealed class Art : IDisposable
{
    public readonly int Width, Height;
    public readonly float Scale;
    public readonly SKSurface Surface;
    public SKCanvas C => Surface.Canvas;

    public Art(int width, int height, float designWidth = 100)
    {
        Width = width;
        Height = height;
        // Width alone sets the scale, so both axes stretch equally and the height in units
        // follows: 256 by 128 pixels at 100 units gives 2.56 pixels a unit and a picture 50 units
        // high.
        Scale = width / designWidth;
        Surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul))!;
        C.Clear(SKColors.Transparent);
        C.Scale(Scale);
    }

    /// <summary>
    /// The image outlives the surface, which lets Out.Png dispose the Art and still return the
    /// picture.
    /// </summary>
    public SKImage Snapshot() => Surface.Snapshot();

    public void Dispose() => Surface.Dispose();
}

/// <summary>The shapes of the house style.</summary>
internal static class Draw
{
    /// <summary>
    /// Measured in design units, so the outline thickens in pixels as the surface's scale grows.
    /// </summary>
    public const float Line = 1.7f;

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };
    public static SKPaint Stroke(SKColor c, float w) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// A soft shape: a blurred drop shadow, a fill shaded from a lit top to a deeper bottom, a gloss on the upper left
    /// and an outline in the fill's ink.
    /// </summary>
    public static void Shape(SKCanvas c, SKPath path, SKColor color, float line = Line, bool gloss = true, bool shadow = true, float light = 0.38f, float dark = 0.22f)
    {
        // Path bounds include curve control points, so for a curved path the box can be larger
        // than the visible shape, and the proportions below follow that box.
        var b = path.Bounds;
        if (shadow)
        {
            using var sp = Fill(new SKColor(60, 30, 20, 50));
            sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Math.Max(0.6f, b.Height * 0.03f));
            c.Save();
            // Offset and blur grow with height but have floors that keep small shapes' shadows
            // visible: a height of 40 gives a shift of 1.8 and a blur of 1.2, while a height of 10
            // gets 1 and 0.6.
            c.Translate(b.Width * 0.02f, Math.Max(1f, b.Height * 0.045f));
            c.DrawPath(path, sp);
            c.Restore();
        }
        using (var fp = Fill(color))
        {
            // The end point sits a quarter of the width to the right, which tilts the light
            // towards the upper left, the same side as the gloss. The unmodified colour lies at
            // the midpoint.
            fp.Shader = SKShader.CreateLinearGradient(new SKPoint(b.Left, b.Top), new SKPoint(b.Left + b.Width * 0.25f, b.Bottom),
                [Pal.Light(color, light), color, Pal.Dark(color, dark)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(path, fp);
        }
        // Gloss goes before the outline so that the stroke covers the highlight's clipped edge.
        if (gloss) Gloss(c, path);
        // Skia draws a stroke of width 0 as a hairline, so leaving the outline out needs this
        // test. The stroke is centred on the path: at 1.7, 0.85 lies outside the shape.
        if (line > 0)
        {
            using var op = Stroke(Pal.Ink(color), line);
            c.DrawPath(path, op);
        }
    }

    /// <summary>A soft white highlight in the upper left of a shape, clipped to it.</summary>
    public static void Gloss(SKCanvas c, SKPath path, float strength = 0.55f)
    {
        var b = path.Bounds;
        c.Save();
        c.ClipPath(path, antialias: true);
        var centre = new SKPoint(b.Left + b.Width * 0.34f, b.Top + b.Height * 0.26f);
        using var gp = Fill(SKColors.White);
        gp.Shader = SKShader.CreateRadialGradient(centre, Math.Max(b.Width, b.Height) * 0.42f,
            [SKColors.White.WithAlpha((byte)(255 * strength)), SKColors.White.WithAlpha(0)], [0f, 1f], SKShaderTileMode.Clamp);
        // The size holds radii, not full widths. For a 100 by 100 shape the oval reaches 36
        // sideways while the gradient runs to 42, so at that edge a seventh of the central alpha
        // is left, about 20 of 140.
        c.DrawOval(centre, new SKSize(b.Width * 0.36f, b.Height * 0.24f), gp);
        c.Restore();
    }

    public static void Circle(SKCanvas c, float x, float y, float r, SKColor color, float line = Line, bool gloss = true, bool shadow = true)
    {
        using var p = new SKPath();
        p.AddCircle(x, y, r);
        Shape(c, p, color, line, gloss, shadow);
    }

    public static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor color, float line = Line, bool gloss = true, bool shadow = true)
    {
        using var p = new SKPath();
        p.AddOval(new SKRect(x - rx, y - ry, x + rx, y + ry));
        Shape(c, p, color, line, gloss, shadow);
    }

    public static void RoundRect(SKCanvas c, SKRect r, float radius, SKColor color, float line = Line, bool gloss = true, bool shadow = true)
    {
        using var p = new SKPath();
        p.AddRoundRect(r, radius, radius);
        Shape(c, p, color, line, gloss, shadow);
    }

    /// <summary>A leaf from its base along an angle (degrees, 0 = right, clockwise), with a midrib.</summary>
    public static void Leaf(SKCanvas c, float x, float y, float length, float angle, SKColor color, float width = 0.42f, float line = Line)
    {
        c.Save();
        c.Translate(x, y);
        // The leaf is built along the positive x axis and turned by the canvas, so its shading
        // turns too: at -90 it points up and its lit side faces left.
        c.RotateDegrees(angle);
        using var p = new SKPath();
        p.MoveTo(0, 0);
        // The curve only approaches its control points. With the default width of 0.42 each side
        // bulges to about 0.28 of the length, so a leaf 10 long is between 5 and 6 wide.
        p.CubicTo(length * 0.3f, -length * width, length * 0.75f, -length * width * 0.8f, length, 0);
        p.CubicTo(length * 0.75f, length * width * 0.8f, length * 0.3f, length * width, 0, 0);
        p.Close();
        Shape(c, p, color, line, gloss: true, shadow: false);
        using var rib = Stroke(Pal.Alpha(Pal.Ink(color), 0.55f), line * 0.6f);
        c.DrawLine(length * 0.08f, 0, length * 0.8f, 0, rib);
        c.Restore();
    }

    /// <summary>A stem as a thick curved line with an outline.</summary>
    public static void Stem(SKCanvas c, SKPoint from, SKPoint control, SKPoint to, float width, SKColor color, float line = Line)
    {
        using var p = new SKPath();
        p.MoveTo(from);
        p.QuadTo(control, to);
        using (var o = Stroke(Pal.Ink(color), width + line * 2)) c.DrawPath(p, o);
        using (var f = Stroke(color, width)) c.DrawPath(p, f);
        using (var h = Stroke(Pal.Light(color, 0.35f), width * 0.3f))
        {
            c.Save();
            // The highlight moves left on the canvas whatever the stem's direction, so on a
            // horizontal stretch it stays on the centre line.
            c.Translate(-width * 0.2f, 0);
            c.DrawPath(p, h);
            c.Restore();
        }
    }

    /// <summary>A star polygon.</summary>
    public static SKPath Star(float x, float y, float outer, float inner, int points, float rotate = -90)
    {
        var p = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            // Vertices alternate between the outer and inner radius at steps of 180 / points
            // degrees, 36 for five points. Starting at -90 puts the first tip at the top. The
            // caller owns the returned path.
            var a = (rotate + i * 180f / points) * MathF.PI / 180f;
            var r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(x + MathF.Cos(a) * r, y + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A star with rounded points.</summary>
    public static SKPath SoftStar(float x, float y, float outer, float inner, int points, float rotate = -90)
    {
        var p = Star(x, y, outer, inner, points, rotate);
        using var effect = SKPathEffect.CreateCorner(outer * 0.18f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        // Bakes the rounding into real geometry, since Shape reads bounds, clips and strokes from
        // the path itself and would not see a paint's effect. The sharp path is then disposed and
        // the caller owns the soft one.
        paint.GetFillPath(p, soft);
        p.Dispose();
        return soft;
    }

    /// <summary>A little four-point twinkle.</summary>
    public static void Twinkle(SKCanvas c, float x, float y, float r, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r);
        // Each side uses the centre as its control point, which bows it inwards: its midpoint lies
        // only r / 4 from the centre on each axis.
        p.QuadTo(x, y, x + r, y);
        p.QuadTo(x, y, x, y + r);
        p.QuadTo(x, y, x - r, y);
        p.QuadTo(x, y, x, y - r);
        p.Close();
        using var f = Fill(color);
        c.DrawPath(p, f);
    }

    /// <summary>A soft round glow.</summary>
    public static void Glow(SKCanvas c, float x, float y, float r, SKColor color, float alpha = 0.6f)
    {
        using var g = Fill(color);
        // Both stops share the same red, green and blue, so only opacity fades, reaching zero
        // exactly at the circle's edge. The alpha argument overrides the colour's own.
        g.Shader = SKShader.CreateRadialGradient(new SKPoint(x, y), r, [Pal.Alpha(color, alpha), Pal.Alpha(color, 0)], [0f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, g);
    }

    /// <summary>A soft ground shadow under an object.</summary>
    public static void GroundShadow(SKCanvas c, float x, float y, float rx, float ry)
    {
        using var g = Fill(new SKColor(50, 30, 20, 70));
        // The blur follows ry, so the shadow spills past the given radii.
        g.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ry * 0.5f);
        c.DrawOval(new SKPoint(x, y), new SKSize(rx, ry), g);
    }

    /// <summary>
    /// Set before any drawing starts; while null, Label uses the default typeface.
    /// </summary>
    public static SKTypeface? Font;

    /// <summary>Bold outlined text, centred on x.</summary>
    public static void Label(SKCanvas c, string text, float x, float y, float size, SKColor color, SKColor? outline = null)
    {
        using var font = new SKFont(Font ?? SKTypeface.Default, size) { Embolden = true, Edging = SKFontEdging.Antialias };
        var w = font.MeasureText(text);
        // Drawn first so the fill covers its inner half: at size 20 the stroke is 4.4 wide and
        // about 2.2 shows around the letters. y is the text baseline, not its middle.
        using (var o = Stroke(outline ?? Pal.Ink(color), size * 0.22f)) c.DrawText(text, x - w / 2, y, font, o);
        using var f = Fill(color);
        c.DrawText(text, x - w / 2, y, font, f);
    }
}

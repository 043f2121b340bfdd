using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>
/// Turns a frame's draw list into raylib calls, inside a camera that scales reference pixels to the window.
/// One method per <see cref="DrawKind"/>; clip rectangles become scissor rectangles in window pixels.
/// </summary>
internal sealed class DrawListRenderer
{
    /// <summary>Distance between the tops of two lines of a text, in font sizes.</summary>
    public const float LineSpacing = 1.25f;

    private readonly TextureCache textures;
    private readonly FontLibrary fonts;
    private ScreenFit fit;
    private Rect? activeClip;

    public DrawListRenderer(TextureCache textures, FontLibrary fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>Draws the list letterboxed into the window; call between BeginDrawing and EndDrawing.</summary>
    public void Render(DrawList list, in ScreenFit screen)
    {
        fit = screen;
        fonts.BeginFrame();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var camera = new Camera2D { Offset = fit.Offset, Target = Vector2.Zero, Rotation = 0, Zoom = fit.Scale };
        Raylib.BeginMode2D(camera);
        activeClip = null;
        SetScissor(null);
        Raylib.DrawRectangleRec(new Rectangle(0, 0, fit.ReferenceSize.X, fit.ReferenceSize.Y), list.Background.ToNative());
        foreach (ref readonly var command in list.Items)
        {
            if (command.Clip != activeClip)
            {
                activeClip = command.Clip;
                SetScissor(activeClip);
            }
            if (activeClip is { Width: <= 0 } or { Height: <= 0 }) continue;
            Draw(in command);
        }
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
    }

    private void Draw(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Sprite: DrawSprite(in c); break;
            case DrawKind.Rect: DrawRect(in c); break;
            case DrawKind.RectOutline: DrawRectOutline(in c); break;
            case DrawKind.Circle: DrawCircle(in c); break;
            case DrawKind.Line: DrawLine(in c); break;
            case DrawKind.Text: DrawText(in c); break;
            case DrawKind.RoundedRect: DrawRoundedRect(in c); break;
            case DrawKind.RadialFill: DrawRadialFill(in c); break;
        }
    }

    private void DrawSprite(in DrawCommand c)
    {
        if (c.Texture == null || textures.Get(c.Texture) is not { } texture) return;
        var dest = RaylibConvert.ToNative(c.Position, c.Size);
        var tint = c.Tint.ToNative();
        if (c.Slice == Vector4.Zero)
        {
            Raylib.DrawTexturePro(texture, c.Source.ToNative(), dest, c.Origin, c.Rotation, tint);
            return;
        }
        var patch = new NPatchInfo
        {
            Source = c.Source.ToNative(), Left = (int)c.Slice.X, Top = (int)c.Slice.Y, Right = (int)c.Slice.Z,
            Bottom = (int)c.Slice.W, Layout = NPatchLayout.NinePatch,
        };
        Raylib.DrawTextureNPatch(texture, patch, dest, c.Origin, c.Rotation, tint);
    }

    private static void DrawRect(in DrawCommand c) =>
        Raylib.DrawRectanglePro(RaylibConvert.ToNative(c.Position, c.Size), c.Origin, c.Rotation, c.Tint.ToNative());

    private static void DrawRectOutline(in DrawCommand c)
    {
        var rect = BeginShape(in c);
        Raylib.DrawRectangleLinesEx(rect, MathF.Max(c.Thickness, 1f), c.Tint.ToNative());
        EndShape(in c);
    }

    // Zero segments lets raylib pick enough for a smooth edge at the radius, where a fixed count facets big circles.
    private static void DrawCircle(in DrawCommand c) =>
        Raylib.DrawCircleSector(c.Position, MathF.Abs(c.Size.X) / 2, 0, 360, 0, c.Tint.ToNative());

    private static void DrawLine(in DrawCommand c) =>
        Raylib.DrawLineEx(c.Position, c.Position + c.Size, MathF.Max(c.Thickness, 1f), c.Tint.ToNative());

    private const int CornerSegments = 12;

    private static void DrawRoundedRect(in DrawCommand c)
    {
        var shortSide = MathF.Min(MathF.Abs(c.Size.X), MathF.Abs(c.Size.Y));
        if (shortSide <= 0) return;
        var roundness = Math.Clamp(2 * c.Thickness / shortSide, 0, 1);
        var rect = BeginShape(in c);
        Raylib.DrawRectangleRounded(rect, roundness, CornerSegments, c.Tint.ToNative());
        EndShape(in c);
    }

    private void DrawRadialFill(in DrawCommand c)
    {
        var texture = c.Texture != null ? textures.Get(c.Texture) : null;
        if (c.Texture != null && texture == null) return;
        var rect = new Rect(c.Position.X, c.Position.Y, c.Size.X, c.Size.Y);
        var fan = RadialFan.Points(rect, c.Slice.X, c.Slice.Y, c.Slice.Z >= 0 ? 1 : -1);
        if (fan.Count < 3) return;
        var tint = c.Tint.ToNative();
        var size = texture is { } t ? new Vector2(t.Width, t.Height) : Vector2.Zero;
        var source = c.Source;
        // Fans turn either way; culling would drop one of them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        // After Begin: a change of drawing mode starts a new batch entry with the default texture.
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i + 1 < fan.Count; i++)
            foreach (var p in (ReadOnlySpan<Vector2>)[fan[0], fan[i], fan[i + 1]])
            {
                var uv = size == Vector2.Zero ? Vector2.Zero : RadialFan.TextureCoordinate(p, rect, source, size);
                Rlgl.TexCoord2f(uv.X, uv.Y);
                Rlgl.Vertex2f(p.X, p.Y);
            }
        Rlgl.SetTexture(0);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawText(in DrawCommand c)
    {
        if (string.IsNullOrEmpty(c.Text) || c.FontSize <= 0) return;
        var library = fonts.With(c.Font);
        var bucket = library.Prepare(c.Text, c.FontSize * fit.Scale);
        var rotated = c.Rotation != 0;
        // Unrotated text starts on a whole window pixel, which keeps small sizes sharp.
        var start = rotated ? Vector2.Zero : SnapToWindowPixel(c.Position - c.Origin);
        if (rotated) BeginLocal(c.Position, c.Rotation, c.Origin);
        DrawGlyphs(library, bucket, c.Text, start, c.FontSize, c.Tint.ToNative());
        // Emboldened text: the glyphs again, a little to the right.
        if (c.Thickness > 0) DrawGlyphs(library, bucket, c.Text, start + new Vector2(c.Thickness, 0), c.FontSize, c.Tint.ToNative());
        if (rotated) Rlgl.PopMatrix();
    }

    // Each glyph is its page's rectangle with the border around it, scaled from its bucket to the text's size.
    private static void DrawGlyphs(FontLibrary library, int bucket, string text, Vector2 start, float size, Raylib_cs.Color color)
    {
        const int pad = FontLibrary.Padding;
        var pen = start;
        var scale = bucket > 0 ? size / bucket : 0;
        for (var i = 0; i < text.Length; i++)
        {
            var cp = CodePoints.Read(text, ref i);
            if (cp == '\n')
            {
                pen = new Vector2(start.X, pen.Y + size * LineSpacing);
                continue;
            }
            if (cp > ' ')
            {
                if (bucket == 0) Raylib.DrawTextCodepoint(Raylib.GetFontDefault(), cp, pen, size, color);
                else if (library.TryGlyph(bucket, cp, out var g) && g.Page >= 0)
                {
                    var source = new Rectangle(g.X - pad, g.Y - pad, g.Width + 2 * pad, g.Height + 2 * pad);
                    var dest = new Rectangle(pen.X + (g.OffsetX - pad) * scale, pen.Y + (g.OffsetY - pad) * scale,
                        source.Width * scale, source.Height * scale);
                    Raylib.DrawTexturePro(library.Page(g.Page), source, dest, Vector2.Zero, 0, color);
                }
            }
            pen.X += library.Advance(cp, size);
        }
    }

    private Vector2 SnapToWindowPixel(Vector2 reference)
    {
        var w = fit.ToWindow(reference);
        return fit.ToReference(new Vector2(MathF.Round(w.X), MathF.Round(w.Y)));
    }

    /// <summary>
    /// A command's rectangle, ready to draw: placed in reference pixels when unrotated, else at the origin of its own
    /// frame (<see cref="BeginLocal"/>), which <see cref="EndShape"/> leaves again.
    /// </summary>
    private static Rectangle BeginShape(in DrawCommand c)
    {
        if (c.Rotation == 0) return RaylibConvert.ToNative(c.Position - c.Origin, c.Size);
        BeginLocal(c.Position, c.Rotation, c.Origin);
        return RaylibConvert.ToNative(Vector2.Zero, c.Size);
    }

    private static void EndShape(in DrawCommand c)
    {
        if (c.Rotation != 0) Rlgl.PopMatrix();
    }

    /// <summary>Moves drawing into a command's frame: its position, rotated clockwise, less its origin.</summary>
    private static void BeginLocal(Vector2 position, float rotation, Vector2 origin)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(position.X, position.Y, 0);
        Rlgl.Rotatef(rotation, 0, 0, 1);
        Rlgl.Translatef(-origin.X, -origin.Y, 0);
    }

    private void SetScissor(Rect? clip)
    {
        Raylib.EndScissorMode();
        var r = clip is { } c ? fit.ToWindow(c) : fit.Viewport;
        // Scissor rectangles are whole pixels; round outward so clipped edges do not lose a pixel row.
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.XMax);
        var y1 = (int)MathF.Ceiling(r.YMax);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}

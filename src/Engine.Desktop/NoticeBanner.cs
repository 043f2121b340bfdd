using System.Numerics;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Shows player notices over the game, one at a time, each for a few seconds of real time.</summary>
internal sealed class NoticeBanner : IPlayerNotices
{
    private static readonly TimeSpan ShownFor = TimeSpan.FromSeconds(8);

    private readonly Queue<string> waiting = new();
    private readonly Func<TimeSpan> now;
    private string? current;
    private TimeSpan until;

    public NoticeBanner(Func<TimeSpan> now) => this.now = now;

    public void Show(string text)
    {
        Log.Warning(text);
        waiting.Enqueue(text);
    }

    /// <summary>Draws the notice of the moment across the top of the window, in window pixels.</summary>
    public void Draw(FontLibrary fonts, in ScreenFit fit)
    {
        if (current != null && now() >= until) current = null;
        if (current == null && waiting.TryDequeue(out var next))
        {
            current = next;
            until = now() + ShownFor;
        }
        if (current == null) return;
        var v = fit.Viewport;
        var size = MathF.Max(14, 30 * fit.Scale);
        var box = new Rectangle(v.X + v.Width * 0.1f, v.Y + size * 0.8f, v.Width * 0.8f, 0);
        TextPanel.Draw(fonts, current, box, size);
    }
}

/// <summary>A rounded panel with lines of text centred in it, drawn straight to the window.</summary>
internal static class TextPanel
{
    private static readonly Raylib_cs.Color Fill = new(48, 40, 56, 235);
    private static readonly Raylib_cs.Color Edge = new(250, 226, 160, 255);
    private static readonly Raylib_cs.Color Ink = new(255, 250, 240, 255);

    /// <summary>Draws the text wrapped to the box's width; a box of height 0 grows to fit the text. Returns the box drawn.</summary>
    public static Rectangle Draw(FontLibrary fonts, string text, Rectangle box, float size)
    {
        fonts.Require(text);
        var font = fonts.For(size);
        var pad = size * 0.8f;
        var lines = Wrap(font, text, size, box.Width - 2 * pad);
        var lineHeight = size * 1.3f;
        if (box.Height <= 0) box.Height = lines.Count * lineHeight + 2 * pad;
        Raylib.DrawRectangleRounded(box, 0.25f, 8, Fill);
        Raylib.DrawRectangleRoundedLinesEx(box, 0.25f, 8, MathF.Max(2, size / 10), Edge);
        var y = box.Y + (box.Height - lines.Count * lineHeight) / 2 + (lineHeight - size) / 2;
        foreach (var line in lines)
        {
            var width = Raylib.MeasureTextEx(font, line, size, 0).X;
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(box.X + (box.Width - width) / 2), MathF.Round(y)), size, 0, Ink);
            y += lineHeight;
        }
        return box;
    }

    private static List<string> Wrap(Font font, string text, float size, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var tried = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, tried, size, 0).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = tried;
            }
            lines.Add(line);
        }
        return lines;
    }
}

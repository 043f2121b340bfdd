/*
 * Checks how text is measured, broken into lines, aligned, shrunk to fit and split into styled
 * runs. Label puts a text in a box at the screen's top left and runs one frame, so Pieces and the
 * recorded draws are ready when it returns; after a later change a test runs another frame before
 * reading them. Width adds up the font's glyph advances and gives the tests an expected value
 * separate from the label's own measuring.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class TextTests
{
    private static Text Label(UiFixture f, string value, float width, float height = 400, float size = 30)
    {
        var label = UiFactory.Label(f.Canvas.Object, "Label", value, size, TextAnchor.UpperLeft);
        label.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(width, height));
        f.Host.Frame();
        return label;
    }

    /// <summary>
    /// Runes are used instead of chars so that a surrogate pair counts as one glyph.
    /// </summary>
    private static float Width(string s, float size) => s.EnumerateRunes().Sum(r => Font.Default!.Advance(r.Value, size));

    [Fact]
    public void The_shipped_font_covers_latin_and_chinese_and_measures_like_the_draw()
    {
        var font = Font.Default!;
        Assert.All("Tulla's Garden 图拉的花园，你好！", c => Assert.True(font.HasGlyph(c), $"missing {c}"));
        Assert.True(font.Advance('图', 30) > font.Advance('i', 30));
        using var f = new UiFixture();
        var label = Label(f, "Tulla's Garden", 2000);
        Assert.Equal(Width("Tulla's Garden", 30), label.PreferredSize(null)!.Value.X, 2);
    }

    [Theory]
    [InlineData("Tulla's Garden grows", 0.62f, new[] { "Tulla's Garden", "grows" })]
    [InlineData("图拉的花园图拉的花园", 0.5f, new[] { "图拉的花园", "图拉的花园" })]
    [InlineData("Sunflowerseeds", 0.6f, new[] { "Sunflowers", "eeds" })]
    [InlineData("Line one\nLine two", 5f, new[] { "Line one", "Line two" })]
    public void Lines_break_at_spaces_between_chinese_characters_and_inside_over_long_words(string value, float widthFraction, string[] expected)
    {
        using var f = new UiFixture();
        var firstLine = expected[0];
        // The box is derived from the expected first line, so the test does not depend on the
        // font's exact widths. Two spare pixels are too few for another character; the 400 used
        // when widthFraction is 1 or more leaves the newline as the only reason to break.
        var width = Width(firstLine, 30) + (widthFraction < 1 ? 2 : 400);
        var label = Label(f, value, width);
        Assert.Equal(expected, label.Pieces);
    }

    [Fact]
    public void Alignment_and_best_fit_place_and_size_the_lines()
    {
        using var f = new UiFixture();
        var label = Label(f, "Bloom", 400, 100);
        label.Alignment = TextAnchor.MiddleCenter;
        f.Host.Frame();
        var run = f.Host.Draw.BySource("Label").Single();
        // The box starts at x = 0, so the centred run begins at half of the width left over.
        Assert.Equal((400 - Width("Bloom", 30)) / 2, run.Position.X, 1);

        label.Value = "A rather long sentence that cannot fit at this size";
        label.BestFit = true;
        label.FontSize = 60;
        label.MinFontSize = 10;
        f.Host.Frame();
        // A ceiling of 59 shows that the text really shrank from the asked 60, and the floor is
        // MinFontSize. The next check then requires each line's bottom to stay inside the 100 px
        // box, with 1 px of tolerance.
        Assert.InRange(label.ShownFontSize, 10, 59);
        Assert.All(f.Host.Draw.BySource("Label"), c => Assert.True(c.Position.Y + c.FontSize <= 100 + 1));
    }

    [Fact]
    public void Markup_is_read_only_where_rich_text_is_on_and_escaped_player_text_stays_literal()
    {
        using var f = new UiFixture();
        var label = Label(f, "<b>Hi</b> <color=#FF0000>you</color>", 2000);
        Assert.Equal(["<b>Hi</b> <color=#FF0000>you</color>"], label.Pieces);

        label.RichText = true;
        f.Host.Frame();
        var runs = f.Host.Draw.BySource("Label");
        // A change of style starts a new run, so the unstyled space between the two tagged words
        // is a run of its own.
        Assert.Equal(["Hi", " ", "you"], runs.Select(r => r.Text));
        Assert.True(runs[0].Thickness > 0);
        Assert.Equal(Color.Red, runs[2].Tint);

        var name = "<color=red>Evil</color> & <size=200>big</size>";
        label.Value = "Hello " + RichText.Escape(name);
        f.Host.Frame();
        // The escaped name comes back exactly as written, including its ampersand, and stays in
        // one piece because none of its tags changes the style.
        Assert.Equal(["Hello " + name], label.Pieces);
        Assert.All(f.Host.Draw.BySource("Label"), c => Assert.Equal(label.Color, c.Tint));
    }

    // Halves are written {D83D} here: test data with lone surrogates does not survive the runner's serialisation.
    [Theory]
    [InlineData("a{D83D}b", "a{FFFD}b")]
    [InlineData("{DE00}x{D83D}", "{FFFD}x{FFFD}")]
    [InlineData("{D83C}{DF38}{DE00}", "🌸{FFFD}")]
    public void Broken_surrogate_pairs_show_as_replacement_characters(string value, string shown)
    {
        // Both strings are decoded first, so {D83C}{DF38}{DE00} becomes a valid pair, the flower,
        // followed by a lone low half. Only that last unit is replaced.
        value = Halves(value);
        shown = Halves(shown);
        using var f = new UiFixture();
        var label = Label(f, value, 2000);
        Assert.Equal([shown], label.Pieces);
        // Measuring must treat a broken half as the replacement character too, or the measured
        // size would not match what is drawn.
        Assert.Equal(TextMetrics.Measure(shown, 30), TextMetrics.Measure(value, 30));
    }

    /// <summary>
    /// Each group of exactly four upper-case hex digits in braces becomes one UTF-16 unit, which
    /// may be half of a pair; other text passes through unchanged.
    /// </summary>
    private static string Halves(string s) =>
        System.Text.RegularExpressions.Regex.Replace(s, "{([0-9A-F]{4})}", m => ((char)Convert.ToInt32(m.Groups[1].Value, 16)).ToString());
}

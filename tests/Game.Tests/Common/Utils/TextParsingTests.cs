/*
 * Pins the edge cases of three text helpers: CSVParser, StringSplitUtil and StringSimilarity. The
 * cases cover empty fields, quotes, nested or unbalanced brackets and texts too short to compare.
 * CSVParser.SplitCsvLine and StringSplitUtil.Split treat a trailing separator differently, so one
 * can't stand in for the other.
 */
using Common.Utils;

namespace Game.Tests.Common.Utils;

public class TextParsingTests
{
    /// <summary>
    /// Empty fields at the start or in the middle are kept, but a trailing comma adds none, while a
    /// trailing carriage return adds an empty one. Outer quotes are removed; doubled quotes inside
    /// stay doubled at this stage.
    /// </summary>
    [Theory]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData(",a", new[] { "", "a" })]
    [InlineData("a,b,", new[] { "a", "b" })]
    [InlineData("a,b\r", new[] { "a", "b", "" })]
    [InlineData("", new string[0])]
    [InlineData("\"x,y\",z", new[] { "x,y", "z" })]
    [InlineData("\"say \"\"hi\"\"\"", new[] { "say \"\"hi\"\"" })]
    [InlineData("\"\"", new[] { "\"\"" })]
    public void CsvLineFields(string line, string[] expected) => Assert.Equal(expected, CSVParser.SplitCsvLine(line));

    [Fact]
    public void CsvGridHasASpareColumnAndRowAndSingleQuotes()
    {
        // The grid is indexed by column, then row. The widest row has 4 fields and there are 3
        // rows, so with one spare each the size is 5 by 4. Cells past the end of a short row stay
        // null. Here doubled quotes do become single ones.
        var grid = CSVParser.SplitCsvGrid("a,b\n1,2,3,4\n\"\"\"q\"\"\",\"\"");
        Assert.Equal(5, grid.GetLength(0));
        Assert.Equal(4, grid.GetLength(1));
        Assert.Equal("4", grid[3, 1]);
        Assert.Null(grid[2, 0]);
        Assert.Equal("\"q\"", grid[0, 2]);
        Assert.Equal("\"", grid[1, 2]);
    }

    /// <summary>
    /// Separators inside brackets don't split, and a bracket within the quoted token '(' opens
    /// nothing. Unlike the CSV line, a trailing separator gives an empty last piece.
    /// </summary>
    [Theory]
    [InlineData("a,b(c,d),e", new[] { "a", "b(c,d)", "e" })]
    [InlineData("a,b,", new[] { "a", "b", "" })]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("a,,b", new[] { "a", "", "b" })]
    [InlineData("a,'(',b", new[] { "a", "'('", "b" })]
    public void SplitKeepsBracketedStretchesWhole(string text, string[] expected) =>
        Assert.Equal(expected, StringSplitUtil.Split(text, [","], "(", ")", "'('", "')'"));

    [Fact]
    public void EmptyTokensNeverMatch()
    {
        // An empty separator matches nowhere, so the text comes back whole instead of being cut at
        // each position.
        Assert.Equal(["a,b"], StringSplitUtil.Split("a,b", [""], "", "", "", ""));
        Assert.False(StringSplitUtil.OccursAtIndex(0, "", "abc"));
        Assert.Equal(["a", "b"], StringSplitUtil.SplitOutermost("a,b", [","], "", "", "", "", "", ""));
    }

    /// <summary>
    /// Only the outermost pair cuts, so the inner (b) stays in the enclosed text. Without an
    /// opening bracket the text is returned whole and a stray closing one is no error. Once there
    /// is an opening one, a misplaced or missing partner discards the content and leaves only empty
    /// strings beside the error.
    /// </summary>
    [Theory]
    [InlineData("x(a(b)c)y", new[] { "x", "y" }, new[] { "a(b)c" }, false)]
    [InlineData("x)a", new[] { "x)a" }, new string[0], false)]
    [InlineData("x(a", new[] { "", "" }, new[] { "" }, true)]
    [InlineData("x)a(b)c", new[] { "", "" }, new[] { "" }, true)]
    [InlineData("(a)(b)", new[] { "", "", "" }, new[] { "a", "b" }, false)]
    public void OutermostScan(string text, string[] main, string[] enclosed, bool error)
    {
        var data = StringSplitUtil.SplitOutermost(text, "(", ")", "[", "]", "\\(", "\\)");
        Assert.Equal(main, data.MainContent);
        Assert.Equal(enclosed, data.EnclosedContent);
        Assert.Equal(error ? "Parse Error: Misplaced or missing \"(\" or \")\"" : null, data.Error);
    }

    [Fact]
    public void OutermostScanSkipsOnlyTheThirdSkipToken() =>
        Assert.Equal(["x\\(y"], StringSplitUtil.SplitOutermost("x\\(y", "(", ")", "x", "y", "\\(", "\\)").MainContent);

    /// <summary>
    /// A closed bracket ends its piece, so c in a(b)c,d stands alone. In a,(b) the bracket joins
    /// the a before the comma. An unclosed bracket counts as plain text, and the commas after it
    /// split.
    /// </summary>
    [Theory]
    [InlineData("a(b)c,d", new[] { "a(b)", "c", "d" })]
    [InlineData("a,(b)", new[] { "a(b)" })]
    [InlineData("(b)c,d", new[] { "(b)", "c", "d" })]
    [InlineData("a,b(c", new[] { "a", "b(c" })]
    [InlineData("a(b),c(d,e", new[] { "a(b)", "c(d", "e" })]
    public void OutermostSplitGluesBracketsToThePieceBefore(string text, string[] expected) =>
        Assert.Equal(expected, StringSplitUtil.SplitOutermost(text, [","], "(", ")", "[", "]", "{", "}"));

    /// <summary>
    /// The score is twice the shared pairs over the pairs of both texts. FRANCE and FRENCH have 5
    /// pairs each and share FR and NC, so 2 * 2 / 10 = 0.4. Pairs don't cross a space, so "ab cd"
    /// has no bc, and two texts without pairs score 0 even when equal.
    /// </summary>
    [Theory]
    [InlineData("FRANCE", "FRENCH", 0.4f)]
    [InlineData("garden", "garden", 1f)]
    [InlineData("Garden", "gARDEN", 1f)]
    [InlineData("abc", "xyz", 0f)]
    [InlineData("ab cd", "bc", 0f)]
    [InlineData("a", "a", 0f)]
    [InlineData("", "", 0f)]
    [InlineData("  ab  ", "ab", 1f)]
    public void SimilarityByLetterPairs(string a, string b, float expected) =>
        Assert.Equal(expected, StringSimilarity.GetSimilarity(a, b), 5);

    [Fact]
    public void LetterPairsOfShortTextsAreNone()
    {
        Assert.Empty(StringSimilarity.GetLetterPairs(""));
        Assert.Empty(StringSimilarity.GetLetterPairs("a"));
        Assert.Equal(["ab", "bc"], StringSimilarity.GetLetterPairs("abc"));
    }
}

/*
 * Checks the bookkeeping of a page set that grows as a text brings new code points: Missing
 * filters out the covered ones, Add takes the rest as a page, and PageFor finds that page again,
 * until Clear empties the set.
 */
namespace Engine.Desktop.Tests;

public class GlyphPagesTests
{
    [Fact]
    public void New_code_points_go_onto_a_new_page_and_each_glyph_draws_from_its_own()
    {
        var pages = new GlyphPages<string>();
        int[] latin = ['A', 'B', 'C'];
        pages.Add("latin", pages.Missing(latin));

        var missing = pages.Missing([.. latin, '图', '拉']);
        Assert.Equal(['图', '拉'], missing);
        pages.Add("chinese", missing);

        Assert.Equal(5, pages.Covered);
        Assert.Equal("latin", pages.PageFor('B'));
        Assert.Equal("chinese", pages.PageFor('拉'));
        Assert.Equal("latin", pages.PageFor('?')); // held by none: the first page's fallback glyph
        Assert.Empty(pages.Missing([.. latin, '图']));

        pages.Clear();
        Assert.Equal(0, pages.Covered);
        Assert.Equal(latin, pages.Missing(latin));
    }
}

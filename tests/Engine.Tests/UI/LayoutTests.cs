/*
 * Checks the rectangles that the layout pass computes from anchors, layout groups and size
 * fitters, and when that pass runs. Tests build objects under the fixture's canvas, run a frame so
 * that layout happens, and only then read RectTransform.Rect. Rectangles are in screen pixels with
 * y growing downwards. The last test counts passes through UiSystem.LayoutPasses instead of
 * comparing positions alone.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// Position is parent corner plus anchor share plus offset minus pivot share. For the centred
    /// row: 100 + 200 + 10 - 40 = 270 across, and 50 + 150 - 20 - 20 = 160 down.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 100f, 50f, 400f, 300f)]       // stretched over the parent
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 10f, -20f, 80f, 40f, 270f, 160f, 80f, 40f)] // centred, offset, fixed size
    [InlineData(1f, 1f, 1f, 1f, -10f, -10f, 60f, 30f, 430f, 310f, 60f, 30f)]  // bottom right corner, pivot there
    public void Anchors_pivot_and_anchored_position_place_the_rectangle(float minX, float minY, float maxX, float maxY,
        float posX, float posY, float w, float h, float x, float y, float ew, float eh)
    {
        using var f = new UiFixture();
        var parent = f.Box("Parent", 100, 50, 400, 300);
        var child = f.World.CreateObject("Child", parent).AddComponent<RectTransform>();
        child.SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));
        child.Pivot = new Vector2(maxX, maxY) == Vector2.One ? Vector2.One : new Vector2(0.5f);
        child.AnchoredPosition = new Vector2(posX, posY);
        // SizeDelta is added to the span between the anchors. Anchors that coincide span nothing,
        // so it is the whole size; stretched anchors already span the parent, so it must be zero.
        child.SizeDelta = minX == maxX ? new Vector2(w, h) : Vector2.Zero;
        f.Host.Frame();
        Assert.Equal(new Rect(x, y, ew, eh), child.Rect);
    }

    [Fact]
    public void Rows_columns_and_grids_place_children_and_fitters_size_to_them()
    {
        using var f = new UiFixture();
        var row = f.Box("Row", 0, 0, 1000, 100);
        var h = row.AddComponent<HorizontalLayoutGroup>();
        h.Spacing = 10;
        h.Padding = new Padding(5, 0, 0, 0);
        h.ChildAlignment = TextAnchor.MiddleLeft;
        for (var i = 0; i < 3; i++) f.Box("R" + i, 0, 0, 50 + i * 10, 40, row);
        // A width of 330 holds three cells of 100 with two gaps (320), but not four (430). The
        // starting height of 10 is replaced by the fitter, and the children's 1 by 1 size by the
        // cell size.
        var grid = f.Box("Grid", 0, 200, 330, 10);
        var g = grid.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50);
        g.Spacing = new Vector2(10, 10);
        grid.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 7; i++) f.Box("G" + i, 0, 0, 1, 1, grid);
        f.Host.Frame();

        // Each x is the previous right edge plus the spacing: 5, then 5 + 50 + 10 = 65, then 65 +
        // 60 + 10 = 135. Middle alignment gives y = (100 - 40) / 2 = 30.
        Assert.Equal([new Rect(5, 30, 50, 40), new Rect(65, 30, 60, 40), new Rect(135, 30, 70, 40)],
            Enumerable.Range(0, 3).Select(i => f.World.Find("R" + i)!.GetComponent<RectTransform>()!.Rect));
        // Index 4 is the second column of the second row: x = 100 + 10, y = 200 + 50 + 10.
        Assert.Equal(new Rect(110, 260, 100, 50), f.World.Find("G4")!.GetComponent<RectTransform>()!.Rect);
        Assert.Equal(170, grid.GetComponent<RectTransform>()!.Rect.Height); // 3 rows of 50 and 2 gaps
    }

    [Fact]
    public void Layout_runs_only_after_a_change()
    {
        using var f = new UiFixture();
        var row = f.Box("Row", 0, 0, 1000, 100);
        row.AddComponent<HorizontalLayoutGroup>();
        var a = f.Box("A", 0, 0, 100, 40, row);
        var b = f.Box("B", 0, 0, 100, 40, row);
        var label = UiFactory.Label(row, "Label", "Hi");
        // The first frames absorb the layout caused by building the row, so the count taken next
        // belongs to a settled screen.
        f.Host.RunFrames(3);
        var passes = f.Ui.LayoutPasses;

        f.Host.RunFrames(10);
        Assert.Equal(passes, f.Ui.LayoutPasses);

        // An inactive child gives up its place, so B moves to the row's left edge.
        a.SetActive(false);
        f.Host.Frame();
        Assert.Equal(0, b.GetComponent<RectTransform>()!.Rect.X);
        b.Transform.SetAsFirstSibling();
        label.Value = "Hello there";
        f.Host.Frame();
        Assert.True(f.Ui.LayoutPasses > passes);
    }
}

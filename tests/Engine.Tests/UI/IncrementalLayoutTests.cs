/*
 * Checks that layouts redone in part end up the same as layouts done from nothing, and that they
 * do no more than a change calls for. Build makes a tree with automatic sizing beside a free
 * panel, and Steps names changes to apply to it. The main test applies a change to a tree already
 * laid out and to a fresh one, then compares rectangles, clips and drawn items. List makes a long
 * scroll view for the tests on scrolling and on leaving out what can't be seen.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Layouts redo only what a change reaches; scrolled and hidden parts come back right.</summary>
public class IncrementalLayoutTests
{
    /// <summary>
    /// A column of rows sized by their content (a wrapping label and a box each) with a fitter, and a free panel of
    /// anchored boxes beside it.
    /// </summary>
    private static void Build(UiFixture f)
    {
        // The height of 10 is only a start: the fitter below replaces it with the height the rows
        // need.
        var column = f.Box("Column", 10, 10, 420, 10);
        var v = column.AddComponent<VerticalLayoutGroup>();
        v.ControlChildWidth = v.ControlChildHeight = v.ChildForceExpandWidth = true;
        v.Spacing = 4;
        v.Padding = Padding.All(6);
        column.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 6; i++)
        {
            // The size of 1 by 1 doesn't last either, since the column sets both width and height
            // of its rows.
            var row = f.Box("R" + i, 0, 0, 1, 1, column);
            row.AddComponent<LayoutElement>();
            var h = row.AddComponent<HorizontalLayoutGroup>();
            // Only heights are controlled here, so the label keeps its width of 200, the width at
            // which a longer text wraps and makes the row higher.
            h.ControlChildHeight = true;
            h.Spacing = 6;
            var label = UiFactory.Label(row, "L" + i, "Row " + i, 20);
            label.RectTransform.SizeDelta = new Vector2(200, 30);
            // Heights run from 30 to 80, so rows differ and a wrong order or offset shows up in
            // the rectangles.
            f.Box("B" + i, 0, 0, 50, 30 + 10 * i, row).AddComponent<Image>();
        }
        var free = f.Box("Free", 600, 10, 500, 500);
        for (var i = 0; i < 3; i++) f.Box("F" + i, 20 + 120 * i, 40, 100, 100, free).AddComponent<Image>();
        f.World.Find("Free")!.AddComponent<RectMask>();
    }

    /// <summary>
    /// Looks a part up by name, so names in a test's tree must be unique; a name that isn't found
    /// fails here with a null reference.
    /// </summary>
    private static RectTransform Node(UiFixture f, string name) => f.World.Find(name)!.GetComponent<RectTransform>()!;

    public static TheoryData<string> Changes => new()
    {
        "text grows", "box grows", "row hidden", "row shown again", "row moved first", "group off", "group off and on",
        "fitter off", "row ignores layout", "row moved to the free panel", "row scaled", "free box moved", "panel moved",
    };

    /// <summary>
    /// Gives the changes for one name in Changes, which must match a case here or the test throws.
    /// A change of several steps gets a frame after each on the tree already laid out, so "group
    /// off and on" passes through a real layout with the group off.
    /// </summary>
    private static IEnumerable<Action<UiFixture>> Steps(string change) => change switch
    {
        "text grows" => [f => f.World.Find("L2")!.GetComponent<Text>()!.Value = "A much longer text that wraps onto several lines of this label"],
        "box grows" => [f => Node(f, "B4").SizeDelta = new Vector2(50, 120)],
        "row hidden" => [f => f.World.Find("R1")!.SetActive(false)],
        "row shown again" => [f => f.World.Find("R1")!.SetActive(false), f => f.World.Find("Column")!.FindChild("R1")!.SetActive(true)],
        "row moved first" => [f => f.World.Find("R3")!.Transform.SetAsFirstSibling()],
        "group off" => [f => f.World.Find("Column")!.GetComponent<VerticalLayoutGroup>()!.Enabled = false],
        "group off and on" =>
        [
            f => f.World.Find("Column")!.GetComponent<VerticalLayoutGroup>()!.Enabled = false,
            f => f.World.Find("Column")!.GetComponent<VerticalLayoutGroup>()!.Enabled = true,
        ],
        "fitter off" => [f => f.World.Find("Column")!.GetComponent<ContentSizeFitter>()!.Enabled = false],
        "row ignores layout" => [f => f.World.Find("R2")!.GetComponent<LayoutElement>()!.IgnoreLayout = true],
        "row moved to the free panel" => [f => f.World.Find("R0")!.Transform.SetParent(f.World.Find("Free")!.Transform)],
        "row scaled" => [f => f.World.Find("R2")!.Transform.LocalScale = new Vector2(1.5f, 0.5f)],
        "free box moved" => [f => Node(f, "F1").AnchoredPosition = new Vector2(300, 420)],
        "panel moved" => [f => Node(f, "Free").AnchoredPosition = new Vector2(640, 200)],
        _ => throw new ArgumentException(change),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_layout_gives_what_a_first_layout_with_it_gives(string change)
    {
        using var laidOut = new UiFixture();
        Build(laidOut);
        laidOut.Host.Frame();
        // A frame after each step makes the layout work from the results of the one before, which
        // is the incremental path under test.
        foreach (var step in Steps(change))
        {
            step(laidOut);
            laidOut.Host.Frame();
        }
        using var fresh = new UiFixture();
        Build(fresh);
        // The steps all come before the first frame here, so no earlier result can influence this
        // layout and it can serve as the reference.
        foreach (var step in Steps(change)) step(fresh);
        fresh.Host.Frame();

        foreach (var rt in fresh.World.FindObjectsOfType<RectTransform>())
        {
            var other = Node(laidOut, rt.Name);
            // The comparison is exact, without tolerance: an incremental layout has to reach the
            // same numbers, not merely similar ones.
            Assert.True(rt.Rect == other.Rect, $"{rt.Name}: {other.Rect}, a first layout gives {rt.Rect}");
            Assert.True(rt.ScreenRect == other.ScreenRect, $"{rt.Name} on screen: {other.ScreenRect}, a first layout gives {rt.ScreenRect}");
            Assert.Equal(rt.ClipRect, other.ClipRect);
        }
        // Rectangles alone would miss a wrong drawing order or an item left out, so the drawn
        // names are compared in sequence too.
        Assert.Equal(Names(fresh), Names(laidOut));
    }

    /// <summary>
    /// Source names in drawing order; a name appears once for each item drawn from it, and
    /// something left out as invisible doesn't appear.
    /// </summary>
    private static List<string?> Names(UiFixture f) => f.Host.Draw.Items.ToArray().Select(c => c.SourceName).ToList();

    [Fact]
    public void A_change_in_a_row_lays_out_the_rows_it_moves_and_leaves_the_free_panel_alone()
    {
        using var f = new UiFixture();
        Build(f);
        f.Host.Frame();
        var below = Node(f, "R3").Rect;
        var free = Node(f, "F0").Rect;
        // The box sets the height of its row before and after, so the row grows by the full
        // difference and the rows below move by as much.
        Node(f, "B2").SizeDelta = new Vector2(50, 100);
        f.Host.Frame();

        Assert.Equal(below.Y + 50, Node(f, "R3").Rect.Y); // B2 grew from 50 to 100
        Assert.Equal(free, Node(f, "F0").Rect);
    }

    /// <summary>A column of 60 rows of 40 px (4 px apart) in a view 300 px high at the screen's top left.</summary>
    private static ScrollRect List(UiFixture f)
    {
        var scroll = UiFactory.ScrollView(f.Canvas.Object, "List", new Vector2(416, 316), horizontal: false, spacing: 4);
        scroll.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(416, 316));
        for (var i = 0; i < 60; i++) UiFactory.Panel(scroll.Content!.Object, "Row" + i, new Vector2(380, 40));
        return scroll;
    }

    [Fact]
    public void Scrolling_moves_rows_and_where_they_are_hit_without_a_layout()
    {
        using var f = new UiFixture();
        var scroll = List(f);
        f.Host.Frame();
        var row = Node(f, "Row20");
        var before = row.ScreenRect;
        // The counter is read after the first frame, so the layout of the list itself isn't
        // charged to the scrolling.
        var passes = f.Ui.LayoutPasses;

        scroll.Content!.AnchoredPosition = new Vector2(0, -800);
        f.Host.Frame();

        Assert.Equal(passes, f.Ui.LayoutPasses);
        // Moving the content by -800 lifts the row's place on screen by the same amount, although
        // no layout ran to work it out.
        Assert.Equal(before.Y - 800, row.ScreenRect.Y, 3);
        // Row 20 starts at 8 + 20 * 44 = 888 in the content, 88 below the view's top (8 + 8 from the screen's top).
        Assert.Equal("Row20", f.Ui.Raycast(new Vector2(200, 8 + 88 + 20))!.Name);
        // Screen y 86 is 878 in the content. Row 19 reaches from 8 + 19 * 44 = 844 to 884, so the
        // point is inside it, just above the 4 px gap.
        Assert.Equal("Row19", f.Ui.Raycast(new Vector2(200, 8 + 88 - 10))!.Name);
    }

    public static TheoryData<string> Returns => new()
    {
        "row scrolled in", "panel moved in from off screen", "panel scaled onto the screen", "icon of a hidden row lifted out of the list",
    };

    [Theory]
    [MemberData(nameof(Returns))]
    public void What_is_outside_its_clip_or_the_screen_is_not_drawn_and_shows_again_when_it_comes_back(string how)
    {
        using var f = new UiFixture();
        var scroll = List(f);
        var panel = UiFactory.Panel(f.Canvas.Object, "Away", new Vector2(200, 200)).RectTransform;
        // The pivot is the centre, so the panel covers x from -500 to -300, wholly left of the
        // screen, and scaling it spreads it evenly to both sides.
        panel.Place(Vector2.Zero, new Vector2(-400, 600), new Vector2(200, 200), new Vector2(0.5f));
        // Row 8 lies just below the view, on screen: its icon lifted beside the list leaves the rows in order.
        var icon = UiFactory.Panel(f.World.Find("Row8")!, "Icon", new Vector2(30, 30));
        f.Host.Frame();
        var name = how switch { "row scrolled in" => "Row58", "icon of a hidden row lifted out of the list" => "Icon", _ => "Away" };
        // The starting state must really be undrawn, or finding the name later would prove
        // nothing.
        Assert.DoesNotContain(name, Names(f));

        switch (how)
        {
            // Position 1 is the bottom end of the list. The last two rows need only 40 + 4 + 40 =
            // 84 px of the 300 in view, so Row58 is visible there.
            case "row scrolled in": scroll.VerticalNormalizedPosition = 1; break;
            case "panel moved in from off screen": panel.AnchoredPosition = new Vector2(400, 600); break;
            case "icon of a hidden row lifted out of the list":
                // A canvas with its own sorting takes the icon out of the list's drawing while it
                // stays a child of the hidden row, so it must be shown even though its parent
                // isn't.
                icon.Object.AddComponent<Canvas>().OverrideSorting = true;
                icon.RectTransform.SetScreenPosition(new Vector2(800, 390));
                break;
            // Six times 200 is 1200, half of it to each side of x = -400, so the panel now reaches
            // to x = 200 without its position having changed.
            default: panel.Transform.LocalScale = new Vector2(6, 1); break;
        }
        f.Host.Frame();

        Assert.Contains(name, Names(f));
        // What is drawn must also be hit. The test point is 5 px inside the part's upper left
        // corner, except for the scaled panel, whose corner is at x = -1000; there x = 100 lies on
        // the visible strip.
        Assert.Equal(name, f.Ui.Raycast(how == "panel scaled onto the screen" ? new Vector2(100, 600) : Node(f, name).ScreenRect.Min + new Vector2(5))!.Name);
        // Only the scrolling case goes on, to check the way back: at position 0 the row must
        // vanish again and the first row return.
        if (how != "row scrolled in") return;
        scroll.VerticalNormalizedPosition = 0;
        f.Host.Frame();
        Assert.DoesNotContain(name, Names(f));
        Assert.Contains("Row0", Names(f));
    }
}

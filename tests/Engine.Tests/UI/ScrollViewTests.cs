/*
 * Checks scrolling by drag, flick, wheel and code, and which widget takes a drag when several
 * could. List builds the common horizontal list; tests then move the host's pointer over several
 * frames and read the content's AnchoredPosition, which goes negative as the view moves towards
 * later items. Drags made with release: false leave the pointer down, so the test can look at the
 * state in mid-drag and must call PointerUp itself. DraggedSeed is a slot with its own drag
 * handlers, used to show that it takes the drag before the list does.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Testing;

namespace Engine.Tests.UI;

public class ScrollViewTests
{
    /// <summary>A horizontal list of 20 items of 100 px in a 600 px view at the screen's top left.</summary>
    private static ScrollRect List(UiFixture f, Action<SceneObject, int>? item = null)
    {
        // The outer size is 16 larger than the view each way, which leaves a viewport of 600 by
        // 120 starting at (8, 8). The content is 2016 wide, so it can travel 2016 - 600 = 1416.
        var scroll = UiFactory.ScrollView(f.Canvas.Object, "Bag", new Vector2(616, 136), horizontal: true, spacing: 0);
        scroll.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(616, 136));
        for (var i = 0; i < 20; i++)
        {
            var o = UiFactory.Panel(scroll.Content!.Object, "Item" + i, new Vector2(100, 100), UiTheme.Accent).Object;
            // The callback runs while the list is being built, so a test can add components to an
            // item before any frame or input reaches it.
            item?.Invoke(o, i);
        }
        return scroll;
    }

    [Fact]
    public void A_flick_keeps_moving_after_release_then_slows_and_stops_within_the_ends()
    {
        using var f = new UiFixture();
        var scroll = List(f);
        f.Host.Frame();
        Assert.Equal(2016, scroll.Content!.Rect.Width); // 20 items and the padding of 8 on each side

        // Moving 200 px in only four frames leaves a high speed at release. Velocity is read
        // straight after the drag, before friction has had further frames to reduce it.
        f.Host.Drag(new Vector2(500, 60), new Vector2(300, 60), frames: 4);
        var atRelease = scroll.Content.AnchoredPosition.X;
        Assert.True(scroll.Velocity.X < -1000, $"velocity {scroll.Velocity.X}");
        f.Host.RunFrames(5);
        var coasted = scroll.Content.AnchoredPosition.X;
        Assert.True(coasted < atRelease - 50, $"{coasted} after {atRelease}");
        f.Host.RunSeconds(6);

        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.InRange(scroll.HorizontalNormalizedPosition, 0, 1);
        // The drag alone covers about 200 of 1416, or 0.14, so passing 0.3 shows that most of the
        // distance came from coasting.
        Assert.True(scroll.HorizontalNormalizedPosition > 0.3f);
    }

    [Fact]
    public void Pulled_past_the_start_it_stretches_less_than_the_pull_and_springs_back()
    {
        using var f = new UiFixture();
        var scroll = List(f);
        // The list is already at its start, so this pull of 300 px to the right can only stretch
        // it. Keeping the pointer down holds the stretch for measuring; the upper bound of 290
        // shows that the content lags behind the pointer.
        f.Host.Drag(new Vector2(100, 60), new Vector2(400, 60), frames: 10, release: false);
        var pulled = scroll.Content!.AnchoredPosition.X;
        Assert.InRange(pulled, 20, 290);
        f.Host.PointerUp(new Vector2(400, 60));
        f.Host.RunSeconds(2);
        Assert.Equal(0, scroll.Content.AnchoredPosition.X, 0.5f);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 3);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.6f, 1f)]
    [InlineData(-0.5f, 0f)]
    public void Scrolling_to_a_normalised_position_keeps_it_within_the_range(float asked, float expected)
    {
        using var f = new UiFixture();
        var scroll = List(f);
        // The value is clamped on the way in and can be read back before a frame runs. An input of
        // 0.4 puts the content at -1416 * 0.4 = -566.4, while 1.6 ends at -1416, the same as 1.
        scroll.HorizontalNormalizedPosition = asked;
        Assert.Equal(expected, scroll.HorizontalNormalizedPosition, 3);
        f.Host.Frame();
        Assert.Equal(-(2016 - 600) * expected, scroll.Content!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void Items_outside_the_viewport_are_clipped_and_the_wheel_scrolls()
    {
        using var f = new UiFixture();
        var scroll = List(f);
        scroll.Vertical = false;
        f.Host.Frame();
        var item = f.Host.Draw.BySource("Item5").Single();
        // The clip is the viewport, not the outer box. Item10 starts about 1000 px along, past the
        // viewport's right edge at 608, so the point at x = 1050 would hit it if clipping did not
        // also apply to raycasts.
        Assert.Equal(new Rect(8, 8, 600, 120), item.Clip);
        Assert.Empty(f.Host.Draw.BySource("Item10")); // beyond the viewport: neither drawn nor hit
        Assert.Null(f.Ui.Raycast(new Vector2(1050, 60)));

        // With vertical scrolling off, the wheel moves the content along x, by ScrollSensitivity
        // for each step.
        f.Host.ScrollWheel(new Vector2(300, 60), -2);
        Assert.Equal(-2 * scroll.ScrollSensitivity, scroll.Content!.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_drag_across_a_row_scrolls_the_row_and_a_drag_or_the_wheel_along_the_page_scrolls_the_page()
    {
        using var f = new UiFixture();
        var page = UiFactory.ScrollView(f.Canvas.Object, "Page", new Vector2(800, 600), horizontal: false);
        page.RectTransform.Place(Vector2.Zero, Vector2.Zero, new Vector2(800, 600));
        var rows = new List<ScrollRect>();
        for (var i = 0; i < 8; i++)
        {
            var list = UiFactory.ScrollView(page.Content!.Object, "Row" + i, new Vector2(700, 150), horizontal: true);
            for (var k = 0; k < 12; k++) UiFactory.Panel(list.Content!.Object, $"Cell{i}.{k}", new Vector2(100, 100));
            rows.Add(list);
        }
        f.Host.Frame();

        // The press starts over a row, yet the movement is vertical, so the page must take the
        // drag and the row must stay at 0.
        f.Host.Drag(new Vector2(300, 100), new Vector2(300, 20), frames: 6, release: false);
        Assert.True(page.Content!.AnchoredPosition.Y < -40, $"page at {page.Content.AnchoredPosition.Y}");
        Assert.Equal(0, rows[0].Content!.AnchoredPosition.X);
        f.Host.PointerUp(new Vector2(300, 20));
        // The released page may still coast. It has to be at rest before its position is stored as
        // the reference for the later checks.
        f.Host.RunSeconds(3);

        var pageAt = page.Content.AnchoredPosition.Y;
        // Which row lies under the point depends on how far the page travelled, so it is looked up
        // by screen rectangle and not by a fixed index.
        var row = rows.First(r => r.RectTransform.ScreenRect.Contains(new Vector2(400, 300)));
        // The path goes 250 px across and 10 px down. The larger direction decides, so the slight
        // slope must not move the page.
        f.Host.Drag(new Vector2(400, 300), new Vector2(150, 310), frames: 6);
        Assert.True(row.Content!.AnchoredPosition.X < -100, $"row at {row.Content.AnchoredPosition.X}");
        Assert.Equal(pageAt, page.Content.AnchoredPosition.Y, 1);

        f.Host.ScrollWheel(new Vector2(400, 300), 1); // over a row, the wheel moves the page
        Assert.Equal(pageAt + page.ScrollSensitivity, page.Content.AnchoredPosition.Y, 1);
    }

    /// <summary>A bag slot whose icon follows the pointer above everything and, on release, plants on the world collider under it.</summary>
    private sealed class DraggedSeed : UiComponent, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public RectTransform Icon = null!;
        public string? PlantedOn;

        public void OnBeginDrag(PointerEventData e)
        {
            // The icon's own canvas lifts it out of the list's sorting and clipping for the length
            // of the drag. The Icon object must therefore carry a Canvas before a drag starts.
            Icon.GetComponent<Canvas>()!.OverrideSorting = true;
            Icon.Object.Transform.LocalScale = new Vector2(1.5f);
        }

        public void OnDrag(PointerEventData e) => Icon.SetScreenPosition(e.Position);

        public void OnEndDrag(PointerEventData e)
        {
            // The anchored position is relative to the slot, so zero puts the icon back in its
            // place. Scale and sorting are undone too, which returns it to the list's clipping.
            Icon.AnchoredPosition = Vector2.Zero;
            Icon.Object.Transform.LocalScale = Vector2.One;
            Icon.GetComponent<Canvas>()!.OverrideSorting = false;
            // Without a world position PlantedOn keeps its earlier value; with one, a ray that
            // meets no collider sets it to null.
            if (e.WorldPosition is { } world) PlantedOn = e.World.Physics.Raycast(world)?.Name;
        }
    }

    [Fact]
    public void An_item_dragged_out_of_the_list_lands_on_the_world_collider_under_the_pointer()
    {
        using var f = new UiFixture();
        f.World.CreateObject("Camera").AddComponent<Camera>();
        var plot = f.World.CreateObject("Plot");
        plot.Transform.LocalPosition = new Vector3(3, -2, 0);
        plot.AddComponent<BoxCollider>();
        DraggedSeed? seed = null;
        var scroll = List(f, (o, i) =>
        {
            if (i != 2) return;
            seed = o.AddComponent<DraggedSeed>();
            var icon = UiFactory.Panel(o, "Icon", new Vector2(80, 80), UiTheme.Highlight);
            // The icon sits under the pointer throughout the drag. Taking it out of raycasts lets
            // the press reach the slot that holds the handlers.
            icon.RaycastTarget = false;
            icon.Object.AddComponent<Canvas>();
            seed.Icon = icon.RectTransform;
        });

        var target = f.Host.ScreenOf(new Vector2(3, -2));
        f.Host.DragWidget(seed!, target, frames: 12, release: false);
        f.Host.Frame();
        Assert.True(Vector2.Distance(target, f.Host.CentreOf(seed!.Icon)) < 1, "the icon follows the pointer");
        Assert.Null(f.Host.Draw.BySource("Icon").Single().Clip); // drawn outside the list's clipping
        f.Host.PointerUp(target);
        f.Host.Frame();

        Assert.Equal("Plot", seed.PlantedOn);
        Assert.Equal(0, scroll.Content!.AnchoredPosition.X); // the slot took the drag, not the list
    }
}

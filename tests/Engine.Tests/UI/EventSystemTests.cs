/*
 * Checks how pointer input finds its way through the UI: which element a press hits, when it
 * counts as a click, and how UI, gestures and colliders share one press. Each test builds a small
 * screen in a UiFixture, sends taps, drags or clicks through its host, and compares what listeners
 * and handlers collected. Presses are matched against the UI as last drawn, so a change made
 * directly on a component may need a frame before the next tap. Many tests place a button at (100,
 * 100) and tap (150, 130), a point inside it.
 */
using System.Numerics;
using Engine.Gestures;
using Engine.UI;
using Engine.UI.Testing;

namespace Engine.Tests.UI;

public class EventSystemTests
{
    /// <summary>
    /// The name serves as both object name and label. The size is 200 by 80, so a button at (100,
    /// 100) reaches to (300, 180); two buttons at the same place overlap fully, which is how the
    /// tests make them compete for a press.
    /// </summary>
    private static Button PlacedButton(UiFixture f, string name, float x, float y, SceneObject? parent = null)
    {
        var button = UiFactory.Button(parent ?? f.Canvas.Object, name, name);
        button.RectTransform.Place(Vector2.Zero, new Vector2(x, y), new Vector2(200, 80));
        return button;
    }

    [Fact]
    public void Tapping_a_button_clicks_it_once_and_a_drag_off_it_does_not()
    {
        using var f = new UiFixture();
        var button = PlacedButton(f, "Play", 100, 100);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        f.Host.Click("Play");
        Assert.Equal(1, clicks);

        // The press starts inside the button and is let go far outside, so it must not count as a
        // click.
        f.Host.Drag(new Vector2(150, 130), new Vector2(600, 600));
        Assert.Equal(1, clicks);

        button.Interactable = false;
        // The press still goes to the button's place, but a button that is not interactable raises
        // no click.
        f.Host.Click(button);
        Assert.Equal(1, clicks);
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Theory]
    [InlineData(false, true, "Top")]   // a group that blocks nothing lets the press through to the button below
    [InlineData(true, false, "")]      // a non-interactable group still takes the press but clicks nothing
    [InlineData(true, true, "Top")]
    public void Canvas_groups_control_raycasts_and_interaction(bool blocks, bool interactable, string expectedWhenOpen)
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        PlacedButton(f, "Below", 100, 100).OnClick.AddListener(() => clicked.Add("Below"));
        var overlay = f.Box("Overlay", 0, 0, 800, 800);
        var group = overlay.AddComponent<CanvasGroup>();
        PlacedButton(f, "Top", 100, 100, overlay).OnClick.AddListener(() => clicked.Add("Top"));
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;

        f.Host.Tap(new Vector2(150, 130));

        // expectedWhenOpen applies only where the group blocks raycasts; otherwise the press falls
        // through to Below, whatever Interactable says.
        var expected = blocks ? expectedWhenOpen : "Below";
        Assert.Equal(expected == "" ? [] : new[] { expected }, clicked);
    }

    [Fact]
    public void A_group_faded_out_lets_presses_through_to_what_is_beneath()
    {
        using var f = new UiFixture();
        var clicked = new List<string>();
        PlacedButton(f, "Below", 100, 100).OnClick.AddListener(() => clicked.Add("Below"));
        var screen = f.Box("Screen", 0, 0, 1920, 1080);
        screen.AddComponent<Image>();
        var group = screen.AddComponent<CanvasGroup>();
        PlacedButton(f, "Hidden", 100, 100, screen).OnClick.AddListener(() => clicked.Add("Hidden"));

        // Nearly invisible is not invisible: at 0.05 the group still takes the press, so Hidden is
        // clicked first, and only at 0 does Below receive it.
        group.Alpha = 0.05f;
        f.Host.Tap(new Vector2(150, 130));
        group.Alpha = 0;
        f.Host.Frame(); // presses meet the UI as last drawn
        f.Host.Tap(new Vector2(150, 130));

        Assert.Equal(["Hidden", "Below"], clicked);
        // The full-screen image covers this point, where no button lies, so the faded group must
        // have stopped counting as UI altogether.
        Assert.False(f.Ui.IsPointerOverUi(new Vector2(1500, 900)));
    }

    [Fact]
    public void A_click_that_destroys_its_own_screen_leaves_no_fault_and_the_tap_of_the_press_sees_no_ui()
    {
        using var f = new UiFixture();
        Log.Capture(out var entries);
        var screen = UiFactory.Canvas(f.World, "Popup", sortingOrder: 10);
        var close = PlacedButton(f, "Close", 100, 100, screen.Object);
        // The canvas is destroyed inside its own click callback, while the release is still being
        // handled, so the code that raised the click must cope with its target being gone.
        close.OnClick.AddListener(() => screen.Object.DestroyImmediate());
        var overUi = new List<bool>();
        // The UI is asked during the gesture itself, which shows what a game listener would see at
        // that moment.
        GestureSystem.For(f.World).Gesture += g => { if (g.Kind == GestureKind.Tap) overUi.Add(f.Ui.IsPointerOverUi()); };

        f.Host.Click(close);
        f.Host.Tap(new Vector2(150, 130));
        f.Host.RunFrames(2);

        Assert.False(screen.IsAlive);
        // The first tap began on the Close button, but the click came earlier and removed the
        // screen, so the pointer is over nothing by then. The second tap lands on the same, now
        // empty, spot.
        Assert.Equal([false, false], overUi);
        Assert.DoesNotContain(entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void Override_sorting_canvas_is_hit_and_drawn_above_its_parents()
    {
        using var f = new UiFixture();
        var upper = UiFactory.Canvas(f.World, "Upper", sortingOrder: 5);
        UiFactory.Canvas(f.World, "Town", CanvasRenderMode.CameraSpace, sortingOrder: 50);
        PlacedButton(f, "OnUpper", 100, 100, upper.Object);
        var raised = f.Box("Raised", 0, 0, 400, 400);
        var nested = raised.AddComponent<Canvas>();
        // Raised sits inside the fixture's canvas, which is drawn beneath Upper. With its own
        // order of 10 it is sorted apart from that parent and comes above Upper's 5.
        nested.OverrideSorting = true;
        nested.SortingOrder = 10;
        PlacedButton(f, "OnRaised", 100, 100, raised);

        Assert.Equal("OnRaised", f.Ui.Raycast(new Vector2(150, 130))!.Name);
        // Camera-space canvases draw with the world, beneath every overlay canvas, whatever their order.
        Assert.Equal(["Town", "Canvas", "Upper", "Raised"], f.Ui.DrawOrderOfCanvases.Select(c => c.Name));
        f.Host.Frame();
        var names = f.Host.Draw.Items.ToArray().Select(c => c.SourceName).ToList();
        // Later items are painted over earlier ones, so the last item of OnRaised must follow the
        // last of OnUpper.
        Assert.True(names.LastIndexOf("OnRaised") > names.LastIndexOf("OnUpper"));
    }

    private sealed class PressCounter : Behaviour
    {
        public int Presses;
        protected internal override void OnPointerPress() => Presses++;
    }

    [Fact]
    public void Ui_over_a_collider_takes_the_press_and_the_click_comes_before_the_tap_gesture()
    {
        using var f = new UiFixture();
        var camera = f.World.CreateObject("Camera").AddComponent<Camera>();
        var plot = f.World.CreateObject("Plot");
        // The collider is centred on the origin and, at 20 units, larger than the 10.8 units the
        // camera shows vertically, so the plot lies under both taps and only the button can make a
        // difference.
        plot.AddComponent<BoxCollider>().Size = new Vector2(20, 20);
        var counter = plot.AddComponent<PressCounter>();
        var order = new List<string>();
        var button = PlacedButton(f, "Over", 100, 100);
        button.OnClick.AddListener(() => order.Add("click"));
        GestureSystem.For(f.World).Gesture += g =>
        {
            if (g.Kind == GestureKind.Tap) order.Add(f.Ui.IsPointerOverUi() ? "tap over UI" : "tap");
        };

        f.Host.Tap(new Vector2(150, 130));
        // The button took the press, so nothing reached the collider underneath it.
        Assert.Equal(0, counter.Presses);
        // The click is handled before the gesture is raised, and the gesture can still tell that
        // it happened over the UI.
        Assert.Equal(["click", "tap over UI"], order);

        f.Host.Tap(new Vector2(1200, 700));
        Assert.Equal(1, counter.Presses);
        // The last entry is a plain tap: away from the button the press counts as being over the
        // world.
        Assert.Equal("tap", order[^1]);
        Assert.NotNull(camera);
    }

    private sealed class Recorder : UiComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerEnter(PointerEventData e) => Events.Add("enter");
        public void OnPointerExit(PointerEventData e) => Events.Add("exit");
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
        public void OnPointerClick(PointerEventData e) => Events.Add("click");
        public void OnBeginDrag(PointerEventData e) => Events.Add("begin");
        /// <summary>
        /// Runs of drag events are folded into one entry, so the expected lists don't depend on how
        /// many moves a drag is split into. This reads the last entry and would throw on an empty
        /// list, but a drag is preceded by "down" and "begin".
        /// </summary>
        public void OnDrag(PointerEventData e) { if (Events[^1] != "drag") Events.Add("drag"); }
        public void OnEndDrag(PointerEventData e) => Events.Add("end");
        public void OnDrop(PointerEventData e) => Events.Add("drop");
    }

    [Fact]
    public void Pointer_events_arrive_in_order_and_a_drag_ends_with_a_drop_on_the_target()
    {
        using var f = new UiFixture();
        var source = f.Box("Source", 0, 0, 100, 100);
        source.AddComponent<Image>();
        var from = source.AddComponent<Recorder>();
        var target = f.Box("Target", 500, 0, 100, 100);
        target.AddComponent<Image>();
        var to = target.AddComponent<Recorder>();

        f.Host.Tap(new Vector2(50, 50));
        // The events of a plain tap; no "exit" follows because the pointer stays where it was
        // released.
        Assert.Equal(["enter", "down", "up", "click"], from.Events);

        from.Events.Clear();
        f.Host.Drag(new Vector2(50, 50), new Vector2(550, 50));
        // No second "enter" comes first, as the pointer still rests on the source from the tap.
        // Drags continue after it has left the source, so "exit" splits them into two entries, and
        // a press that became a drag ends without a click.
        Assert.Equal(["down", "begin", "drag", "exit", "drag", "up", "end"], from.Events);
        // The target never gets "down" or "up", which stay with the object that was pressed; it
        // only sees the pointer arrive and the drop.
        Assert.Equal(["enter", "drop"], to.Events);
    }
}

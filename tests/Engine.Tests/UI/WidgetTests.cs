/*
 * Checks images, buttons, toggles, sliders and dropdowns through what they draw, the state they
 * report and the events they raise. Tests place widgets on the fixture's canvas and act through
 * the host's pointer or by setting properties. They then run a frame, or enough seconds for a
 * colour fade to finish, before reading draws and tints. Values and events are often read straight
 * after the input, without a frame between. TestSprite and Picture supply the small sprite and the
 * image shared by the drawing checks.
 */
using System.Numerics;
using Engine.UI;
using Engine.UI.Testing;

namespace Engine.Tests.UI;

public class WidgetTests
{
    /// <summary>
    /// The four border values all differ, so a mix-up of sides shows in the sliced draw.
    /// </summary>
    private static Sprite TestSprite(float w, float h) =>
        new("UI/Test", new Texture("UI/Test", "none.png", (int)w, (int)h), new Rect(0, 0, w, h), new Vector2(0.5f)) { Border = new Vector4(4, 6, 8, 10) };

    /// <summary>
    /// The setup runs before the frame, so the first recorded draw already has the wanted settings.
    /// The box is 200 by 100 and the sprite 50 by 50, which makes stretching and aspect easy to
    /// tell apart.
    /// </summary>
    private static Image Picture(UiFixture f, Action<Image> setup)
    {
        var o = f.Box("Picture", 100, 100, 200, 100);
        var image = o.AddComponent<Image>();
        image.Sprite = TestSprite(50, 50);
        setup(image);
        f.Host.Frame();
        return image;
    }

    [Fact]
    public void Images_fill_slice_and_keep_their_aspect()
    {
        using var f = new UiFixture();
        Picture(f, i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0.25f; });
        var c = f.Host.Draw.BySource("Picture").Single();
        // A fill of 0.25 cuts the drawn width and the source equally: 200 to 50 and 50 to 12.5.
        // The visible part is therefore cropped, not squeezed.
        Assert.Equal((new Vector2(100, 100), new Vector2(50, 100), new Rect(0, 0, 12.5f, 50)), (c.Position, c.Size, c.Source));

        f.World.Find("Picture")!.GetComponent<Image>()!.FillMethod = FillMethod.Vertical;
        f.Host.Frame();
        c = f.Host.Draw.BySource("Picture").Single();
        // The vertical fill grows from the bottom: a quarter of 100 is 25, so its top lies at 100
        // + 75 = 175.
        Assert.Equal((new Vector2(100, 175), new Vector2(200, 25)), (c.Position, c.Size));

        var image = f.World.Find("Picture")!.GetComponent<Image>()!;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.6f;
        f.Host.Frame();
        c = f.Host.Draw.BySource("Picture").Single();
        Assert.Equal((DrawKind.RadialFill, 0.6f, 1f), (c.Kind, c.Slice.X, c.Slice.Z));

        image.Type = ImageType.Sliced;
        f.Host.Frame();
        // The draw carries the sprite's border with its second and fourth values exchanged: (4, 6,
        // 8, 10) becomes (4, 10, 8, 6).
        Assert.Equal(new Vector4(4, 10, 8, 6), f.Host.Draw.BySource("Picture").Single().Slice);

        image.Type = ImageType.Simple;
        image.PreserveAspect = true;
        f.Host.Frame();
        c = f.Host.Draw.BySource("Picture").Single();
        // The square sprite is limited by the height of 100, and the spare 100 px of width is
        // split evenly, giving x = 100 + 50.
        Assert.Equal((new Vector2(150, 100), new Vector2(100, 100)), (c.Position, c.Size));
        image.SetNativeSize();
        Assert.Equal(new Vector2(50, 50), image.RectTransform.SizeDelta);
    }

    [Theory]
    [InlineData("own flag")]
    [InlineData("group above")]
    [InlineData("group above, out of view")]
    public void A_settled_button_shows_a_later_change_of_what_allows_it(string how)
    {
        using var f = new UiFixture();
        var panel = f.Box("Panel", 0, 0, 400, 400);
        var group = panel.AddComponent<CanvasGroup>();
        var button = UiFactory.Button(panel, "Go", "Go");
        // The text of the case steers the test: its ending picks the position here, and in Allow
        // only "own flag" uses the button's own switch, while the other two cases act on the group
        // above it.
        button.RectTransform.Place(Vector2.Zero, new Vector2(how.EndsWith("out of view") ? 2500 : 10, 10), new Vector2(200, 80));
        // The button must have finished its first fade and come to rest, because the test is about
        // a change that arrives when nothing else is moving.
        f.Host.RunSeconds(1);
        var tint = button.TargetGraphic!;
        Assert.Equal(button.Colors.Normal, tint.StateTint);

        void Allow(bool on)
        {
            if (how == "own flag") button.Interactable = on;
            else group.Interactable = on;
        }
        Allow(false);
        // The colour fades over time, so a single frame might show a tint between the two states.
        f.Host.RunSeconds(1);
        Assert.Equal((SelectionState.Disabled, button.Colors.Disabled), (button.State, tint.StateTint));
        Allow(true);
        f.Host.RunSeconds(1);
        Assert.Equal((SelectionState.Normal, button.Colors.Normal), (button.State, tint.StateTint));
    }

    [Fact]
    public void Buttons_show_their_state_by_tint_or_by_sprite()
    {
        using var f = new UiFixture();
        var tinted = UiFactory.Button(f.Canvas.Object, "Tinted", "Tint");
        tinted.RectTransform.Place(Vector2.Zero, new Vector2(0, 0), new Vector2(200, 80));
        var swapped = UiFactory.Button(f.Canvas.Object, "Swapped", "Swap");
        swapped.RectTransform.Place(Vector2.Zero, new Vector2(0, 200), new Vector2(200, 80));
        var pressed = TestSprite(10, 10);
        swapped.Transition = Transition.SpriteSwap;
        // Only the pressed state has a sprite here. In the other states there is no override and
        // the image shows its own sprite.
        swapped.SpriteState = new SpriteState(null, pressed, null, null);
        var image = (Image)swapped.TargetGraphic!;

        f.Host.PointerMove(f.Host.CentreOf(tinted));
        f.Host.RunSeconds(0.5);
        Assert.Equal(SelectionState.Highlighted, tinted.State);
        Assert.Equal(tinted.Colors.Highlighted, tinted.TargetGraphic!.StateTint);

        f.Host.PointerMove(f.Host.CentreOf(swapped));
        f.Host.PointerDown(f.Host.CentreOf(swapped));
        f.Host.Frame();
        Assert.Equal(SelectionState.Pressed, swapped.State);
        Assert.Same(pressed, image.ActiveSprite);
        // In sprite mode the state is shown by the picture alone, so the tint stays white even
        // while pressed.
        Assert.Equal(Color.White, image.StateTint);
        f.Host.PointerUp(f.Host.CentreOf(swapped));
        f.Host.Frame();
        Assert.Null(image.OverrideSprite);

        // Hidden under the pointer (its screen closed) and shown again elsewhere: it comes back unlit.
        f.Host.PointerDown(f.Host.CentreOf(swapped));
        f.Host.Frame();
        swapped.Object.SetActive(false);
        f.Host.Frame();
        // The release comes while the button is inactive and the pointer then moves away. Neither
        // the press nor the hover may survive until the button is shown again.
        f.Host.PointerUp(f.Host.CentreOf(swapped));
        f.Host.PointerMove(new Vector2(1500, 900));
        f.Host.Frame();
        swapped.Object.SetActive(true);
        f.Host.Frame();
        Assert.Equal(SelectionState.Normal, swapped.State);
        Assert.Null(image.OverrideSprite);
    }

    [Fact]
    public void A_toggle_group_keeps_one_tab_on_and_reports_each_change()
    {
        using var f = new UiFixture();
        var group = f.Canvas.Object.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        // Select is lazy, so ToArray is needed to create the toggles once; without it each later
        // enumeration would build three more. The listener is added after creation, so the first
        // tab's starting state is not among the changes.
        var tabs = Enumerable.Range(0, 3).Select(i =>
        {
            var t = UiFactory.Toggle(f.Canvas.Object, "Tab" + i, "Tab " + i, i == 0, group);
            t.RectTransform.Place(Vector2.Zero, new Vector2(0, i * 100), new Vector2(300, 64));
            t.OnValueChanged.AddListener(on => changes.Add($"{i}:{on}"));
            return t;
        }).ToArray();

        f.Host.Click(tabs[2]);
        // The second click lands on the tab that is already on. It must neither turn it off nor
        // raise an event, so two clicks add just the pair below, with the old tab's change ahead
        // of the new one's.
        f.Host.Click(tabs[2]);

        Assert.Equal([false, false, true], tabs.Select(t => t.IsOn));
        Assert.Equal(["0:False", "2:True"], changes);
        f.Host.Frame();
        // Only a tab that is on draws its check mark, so a single draw confirms on screen what
        // IsOn says.
        Assert.Single(f.Host.Draw.BySource("Check"));

        // Set all off in code, the group leaves them so; a click turns one on and it stays on.
        tabs[2].IsOn = false;
        f.Host.Click(tabs[1]);
        f.Host.Click(tabs[1]);
        Assert.Equal([false, true, false], tabs.Select(t => t.IsOn));
        Assert.Equal(["0:False", "2:True", "2:False", "1:True"], changes);
    }

    [Fact]
    public void A_slider_follows_presses_and_drags_within_its_range()
    {
        using var f = new UiFixture();
        var slider = UiFactory.Slider(f.Canvas.Object, "Volume", 0, 10);
        slider.WholeNumbers = true;
        slider.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(400, 48));
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // The track starts at x = 100 and is 400 wide, so x = 200 is a quarter of the way along; y
        // = 124 is the middle of its height of 48.
        f.Host.Tap(new Vector2(200, 124));
        Assert.Equal(3, slider.Value); // a quarter of the way: 2.5, rounded half up
        // The drag ends at x = 900, well past the right edge at 500, so the value has to stop at
        // the maximum of 10. The fill's right anchor follows as a share of the range, 10 / 10 = 1.
        f.Host.Drag(new Vector2(200, 124), new Vector2(900, 124));
        Assert.Equal(10, slider.Value);
        Assert.Equal(10, values[^1]);
        f.Host.Frame();
        Assert.Equal(1f, slider.FillRect!.AnchorMax.X);
    }

    [Fact]
    public void A_dropdown_opens_above_everything_and_closes_on_a_choice_or_a_click_outside()
    {
        using var f = new UiFixture();
        var dropdown = UiFactory.Dropdown(f.Canvas.Object, "Language", ["English", "简体中文", "Deutsch"]);
        dropdown.RectTransform.Place(Vector2.Zero, new Vector2(100, 100), new Vector2(420, 72));
        var chosen = new List<int>();
        dropdown.OnValueChanged.AddListener(chosen.Add);

        f.Host.Click(dropdown);
        Assert.True(dropdown.IsExpanded);
        // The choice is clicked by its visible text. The event carries the option's index counted
        // from zero, so the second entry reports 1.
        f.Host.Click("简体中文");
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], chosen);
        Assert.Equal("简体中文", dropdown.CaptionText!.Value);

        f.Host.Click(dropdown);
        // A tap outside only closes the list. The recorded choices stay the same, so dismissing it
        // raises no event.
        f.Host.Tap(new Vector2(1500, 900));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([1], chosen);

        // Its screen closing under an open list takes the list and its screen-wide blocker away too.
        f.Host.Click(dropdown);
        dropdown.Object.SetActive(false);
        f.Host.RunFrames(2);
        Assert.False(dropdown.IsExpanded);
        // No other widget covers this point, so a hit here could only come from a blocker left
        // behind, which would swallow later clicks.
        Assert.False(f.Ui.IsPointerOverUi(new Vector2(1500, 900)));
    }
}

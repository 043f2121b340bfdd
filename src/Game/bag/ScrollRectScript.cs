using Engine;
using Engine.UI;

/// <summary>
/// Hold-to-scroll for one page of the bag: while a scroll button is held, the page's horizontal list moves by a
/// fixed share of its range each frame, towards the start (down button) or the end (up button), until the pointer
/// is released.
/// </summary>
public class ScrollRectScript : Behaviour
{
    /// <summary>The share of the whole scroll range moved per frame.</summary>
    public const float Step = 0.4f;

    /// <summary>The horizontal scroll view on this object, found when it starts.</summary>
    public ScrollRect? ScrollView;
    public bool mouseDown, buttonDown, buttonUp;

    protected override void OnStart() => ScrollView ??= GetComponent<ScrollRect>();

    protected override void OnUpdate()
    {
        if (!mouseDown) return;
        if (buttonDown) ScrollDown();
        else if (buttonUp) ScrollUp();
    }

    public void ButtonDownisPressed()
    {
        mouseDown = true;
        buttonDown = true;
    }

    public void ButtonUpisPressed()
    {
        mouseDown = true;
        buttonUp = true;
    }

    /// <summary>One frame's step towards the start; a release this frame stops instead.</summary>
    public void ScrollDown()
    {
        if (World.Input.PointerReleased)
        {
            mouseDown = false;
            buttonDown = false;
            return;
        }
        if (ScrollView != null) ScrollView.HorizontalNormalizedPosition -= Step;
    }

    /// <summary>One frame's step towards the end; a release this frame stops instead.</summary>
    public void ScrollUp()
    {
        if (World.Input.PointerReleased)
        {
            mouseDown = false;
            buttonUp = false;
            return;
        }
        if (ScrollView != null) ScrollView.HorizontalNormalizedPosition += Step;
    }
}

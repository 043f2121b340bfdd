/*
 * Builds the parts of pop-up screens in code, on top of UiFactory. A caller starts with Screen,
 * keeps the returned root to show and hide, and hangs titles, captions, buttons, gauges and icons
 * on the returned card. Each call makes new objects under the parent it is given and returns what
 * the caller may still need to change; nothing is remembered between calls. Opening and closing
 * motion comes from ScreenAnimation.
 */
using System;
using System.Numerics;
using Engine;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>The pieces the base scene's pop-up screens share: a dimmed stacked screen, a card, captions and buttons.</summary>
public static class PanelKit
{
    public static readonly Color Card = Color.FromBytes(255, 248, 231);
    public static readonly Color CardEdge = Color.FromBytes(196, 150, 98);
    public static readonly Color Band = Color.FromBytes(150, 104, 70);
    public static readonly Color Soft = Color.FromBytes(244, 232, 206);
    public static readonly Color Gem = Color.FromBytes(92, 170, 236);
    public static readonly Color Coin = Color.FromBytes(244, 186, 64);

    /// <summary>A full-screen stacked screen with a dimmed backdrop and a centred card; starts hidden.</summary>
    public static (SceneObject Screen, SceneObject Card) Screen(SceneObject canvas, string name, Vector2 size)
    {
        var root = UiFactory.Rect(canvas, name, Vector2.Zero);
        root.Stretch();
        var dim = root.Object.AddComponent<Image>();
        dim.Color = Color.Black.WithAlpha(0.45f);
        // Sets the canvas group to alpha 0 and attaches the animator controller that the stacked
        // screens share.
        ScreenAnimation.Add(root.Object);
        // The border is 16 larger than the face each way and the face is inset by 8 a side, so a
        // size of 800 by 600 gives an 816 by 616 border around a face of exactly 800 by 600.
        var edge = UiFactory.Panel(root.Object, "Card", size + new Vector2(16, 16), CardEdge, 44);
        edge.RectTransform.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size + new Vector2(16, 16));
        var card = UiFactory.Panel(edge.Object, "Face", size, Card, 38);
        card.RectTransform.Stretch(8, 8, 8, 8);
        root.Object.SetActive(false);
        // The object returned as Card is the one named "Face", so children are laid out inside the
        // border.
        return (root.Object, card.Object);
    }

    /// <summary>The card's title band.</summary>
    public static Text Title(SceneObject card, string english, string chinese, string spanish, float width)
    {
        var band = UiFactory.Panel(card, "TitleBand", new Vector2(width * 0.6f, 84), Band, 42);
        // Anchor and pivot are both top middle, so -34 lifts the band's top edge 34 above the
        // card; 50 of its 84 height overlaps the card.
        band.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -34), new Vector2(width * 0.6f, 84), new Vector2(0.5f, 0));
        band.RaycastTarget = false;
        var text = Caption(band.Object, "Title", english, chinese, spanish, 46, TextAnchor.MiddleCenter);
        text.RectTransform.Stretch();
        text.Color = Card;
        text.Bold = true;
        return text;
    }

    /// <summary>A caption in the player's language.</summary>
    public static Text Caption(SceneObject parent, string name, string english, string chinese, string spanish, float size, TextAnchor alignment)
    {
        var text = UiFactory.Label(parent, name, english, size, alignment);
        // Otherwise a caption lying on a button could take the button's tap.
        text.RaycastTarget = false;
        var local = text.Object.AddComponent<LocalLabel>();
        local.English = english;
        local.Chinese = chinese;
        local.Spanish = spanish;
        return text;
    }

    /// <summary>A text placed at an anchor of its parent.</summary>
    public static Text Text(SceneObject parent, string name, string value, float size, Vector2 anchor, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = UiFactory.Label(parent, name, value, size, alignment);
        text.RectTransform.Place(anchor, position, box);
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A rounded button with a caption in the player's language, placed at an anchor of its parent.</summary>
    public static Button Button(SceneObject parent, string name, string english, string chinese, string spanish,
        Vector2 anchor, Vector2 position, Vector2 size, Action onClick, Color? color = null)
    {
        var button = UiFactory.Button(parent, name, english, size);
        button.RectTransform.Place(anchor, position, size);
        if (color is { } c) button.Object.GetComponent<Image>()!.Color = c;
        // Relies on UiFactory.Button naming its text child "Label"; under another name the lookup
        // finds nothing and this line throws.
        var label = button.Object.Transform.Find("Label")!.Object.GetComponent<Text>()!;
        label.FontSize = 34;
        var local = label.Object.AddComponent<LocalLabel>();
        local.English = english;
        local.Chinese = chinese;
        local.Spanish = spanish;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>The round close button at the card's top right corner.</summary>
    public static Button Close(SceneObject card, Action onClick)
    {
        var close = UiFactory.Button(card, "Close", "X", new Vector2(84, 84));
        close.RectTransform.Place(new Vector2(1, 0), new Vector2(-12, 12), new Vector2(84, 84), new Vector2(1, 0));
        close.Object.GetComponent<Image>()!.Color = Color.FromBytes(226, 96, 96);
        // Half of 84, which turns the square into a circle.
        close.Object.GetComponent<Image>()!.CornerRadius = 42;
        close.OnClick.AddListener(onClick);
        return close;
    }

    /// <summary>A horizontal gauge: a dark track with a filled bar, whose image is returned.</summary>
    public static Image Gauge(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fillColor, Vector2? pivot = null)
    {
        var track = UiFactory.Panel(parent, name, size, Color.FromBytes(96, 66, 44), size.Y / 2);
        track.RectTransform.Place(anchor, position, size, pivot);
        track.RaycastTarget = false;
        // The bar is inset by 5 a side, so its radius is 5 smaller to keep the ends round: a
        // height of 40 gives radius 20 for the track and 15 for the bar. The height must exceed 10
        // for a bar to remain.
        var fill = UiFactory.Panel(track.Object, "Fill", Vector2.Zero, fillColor, size.Y / 2 - 5);
        fill.RectTransform.Stretch(5, 5, 5, 5);
        // A level is shown by cutting the bar, not resizing it; none is set here, so the caller
        // sets it on the returned image.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>A small square icon of a sprite, or of a colour while the picture is missing.</summary>
    public static Image Icon(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, string? path, Color fallback, Vector2? pivot = null)
    {
        var icon = UiFactory.Panel(parent, name, new Vector2(size, size), fallback, size / 2);
        icon.RectTransform.Place(anchor, position, new Vector2(size, size), pivot);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        // A null path or a failed load keeps the circle in the fallback colour.
        if (path != null && Resources.LoadSprite(path) is { } sprite)
        {
            icon.Sprite = sprite;
            // White keeps the fallback colour from tinting the picture, and the zero radius keeps
            // its corners.
            icon.Color = Color.White;
            icon.CornerRadius = 0;
        }
        return icon;
    }
}

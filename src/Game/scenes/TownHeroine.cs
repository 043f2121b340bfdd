/*
 * Builds Tulla's card on the town map as a child of the object it is given and returns the card's
 * object. A transparent image over the whole card takes the presses, and the picture, the sign and
 * its label let them through to it. Her look comes from a loaded picture or, without one, from
 * four drawn shapes. The card's button is handed at the end to a TalkToTulla component.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>Tulla standing on the town map: pressing her plays one of her chats for the player's level.</summary>
public static class TownHeroine
{
    public const string Name = "Tulla";
    public const string Portrait = "Characters/Tulla";
    /// <summary>
    /// Centre of the card: with a height of 250 it covers y 515 to 765, so the sign at its foot
    /// lies across TownMap's road, whose middle is at 745.
    /// </summary>
    private static readonly Vector2 At = new(760, 640);
    private static readonly Vector2 Size = new(200, 250);
    private static readonly Color Hair = Color.FromBytes(168, 96, 60);
    private static readonly Color Skin = Color.FromBytes(255, 220, 190);
    private static readonly Color Dress = Color.FromBytes(120, 170, 90);

    public static SceneObject Build(SceneObject parent)
    {
        var card = UiFactory.Rect(parent, Name, Size);
        card.Place(Vector2.Zero, At, Size, new Vector2(0.5f, 0.5f));
        var hit = card.Object.AddComponent<Image>();
        // Unseen, yet still the button's target graphic, so the full 200 by 250 rectangle can be
        // pressed and not just the painted parts.
        hit.Color = Color.White.WithAlpha(0);
        var button = card.Object.AddComponent<Button>();
        button.TargetGraphic = hit;
        button.Transition = Transition.None;
        if (ShellArt.Load(Portrait) is { } picture)
        {
            var art = UiFactory.Panel(card.Object, "Picture", Vector2.Zero, Color.White, 0);
            art.RectTransform.Stretch(0, 0, 0, 50);
            art.Sprite = picture;
            art.PreserveAspect = true;
            art.RaycastTarget = false;
        }
        else
        {
            // Drawn in soft shapes until her picture exists.
            var o = card.Object;
            TitleScreen.Shape(o, "Shadow", new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(130, 28), Color.Black.WithAlpha(0.15f), 14);
            TitleScreen.Shape(o, "Dress", new Vector2(0.5f, 1), new Vector2(0, -56), new Vector2(110, 100), Dress, 40, new Vector2(0.5f, 1));
            // Hair goes before the face, since its larger circle (112 against 84) would otherwise
            // cover it.
            TitleScreen.Shape(o, "Hair", new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(112, 112), Hair, 56, new Vector2(0.5f, 0));
            TitleScreen.Shape(o, "Face", new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(84, 84), Skin, 42, new Vector2(0.5f, 0));
        }
        var plate = UiFactory.Panel(card.Object, "Sign", new Vector2(160, 50), ShellArt.Rose, 16);
        plate.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(160, 50), new Vector2(0.5f, 1));
        plate.RaycastTarget = false;
        var label = UiFactory.Label(plate.Object, "Label", Name, 30, TextAnchor.MiddleCenter);
        label.RectTransform.Stretch();
        label.Color = ShellArt.Cream;
        label.Bold = true;
        label.RaycastTarget = false;
        label.Object.AddComponent<LangText>().Identifier = Name;
        card.Object.AddComponent<TalkToTulla>().thisButton = button;
        return card.Object;
    }
}

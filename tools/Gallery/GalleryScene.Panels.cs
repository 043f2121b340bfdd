/*
 * Fills the picture and list columns of the gallery, and can then put the finished scene into a
 * livelier state. Build calls Pictures and Lists with a column and the two drawn sprites; both add
 * widgets top to bottom, and the column's layout group places them. Interact runs later and finds
 * widgets by object name, so the names given here and in Controls act as keys that must stay in
 * step with it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Gallery;

internal static partial class GalleryScene
{
    private static void Pictures(SceneObject column, Sprite flower, Sprite frame)
    {
        var images = Row(column, "Images", 120);
        Picture(images, "Simple", flower, i => i.PreserveAspect = true);
        Picture(images, "Radial", flower, i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial360; i.FillAmount = 0.7f; });
        Picture(images, "Vertical", flower, i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Vertical; i.FillAmount = 0.5f; });
        var sliced = Picture(images, "Sliced", frame, i => i.Type = ImageType.Sliced);
        // Replaces the 100 by 100 size from Picture with an oblong one, so the slicing shows: a
        // plain stretch would distort the round corners.
        sliced.RectTransform.SizeDelta = new Vector2(150, 100);
        UiFactory.Label(sliced.Object, "Label", "9-slice", 26, TextAnchor.MiddleCenter).RectTransform.Stretch();

        var xp = UiFactory.Label(column, "ExperienceLabel", "Experience 经验 70%", 28);
        xp.RectTransform.SizeDelta = new Vector2(550, 40);
        var bar = UiFactory.ProgressBar(column, "Experience", 0.7f, new Vector2(550, 28));
        // The returned bar sits inside another image, and the rounding is set on that parent. The
        // lookup throws if the parent has no Image.
        bar.RectTransform.ParentRect!.Object.GetComponent<Image>()!.CornerRadius = 8;

        Paragraph(column, "Wrapped", "Water your flowers every morning and they will bloom. 每天早上给花浇水，它们就会开花。", 30, 120);
        var rich = Paragraph(column, "Rich", "<b>Bold 粗体</b> <color=#D9534F>red 红色</color> <size=40>big 大</size> plain", 30, 56);
        rich.RichText = true;
        // Only the player's text is escaped, so its colour tag appears as typed while the bold tag
        // before it still works as markup. Escaping the joined string would disable both.
        var player = Paragraph(column, "Escaped", "<b>Player:</b> " + RichText.Escape("<color=red>Tulla</color> & co"), 28, 44);
        player.RichText = true;
        // The size of 48 is deliberately too big for a box 44 high; BestFit may then shrink the
        // text, down to 12.
        var fit = Paragraph(column, "BestFit", "Best fit shrinks long text to its box 自动缩小", 48, 44);
        fit.BestFit = true;
        fit.MinFontSize = 12;
        var right = Paragraph(column, "Right", "Right aligned 右对齐", 28, 40);
        right.Alignment = TextAnchor.MiddleRight;
    }

    /// <summary>
    /// The sprite is assigned before setup runs, so the callback can adjust an image that already
    /// has its picture.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, Sprite sprite, Action<Image> setup)
    {
        var image = UiFactory.Rect(parent, name, new Vector2(100, 100)).Object.AddComponent<Image>();
        image.Sprite = sprite;
        setup(image);
        return image;
    }

    private static Text Paragraph(SceneObject parent, string name, string text, float size, float height)
    {
        var label = UiFactory.Label(parent, name, text, size, TextAnchor.UpperLeft);
        // The width is what remains of the column after 24 of padding on each side: 600 - 48 =
        // 552. The height is fixed by the caller and does not follow the text, so longer text
        // needs a larger value.
        label.RectTransform.SizeDelta = new Vector2(ColumnWidth - 48, height);
        return label;
    }

    private static void Lists(SceneObject column, Sprite flower, Sprite frame)
    {
        UiFactory.InputField(column, "NameField", "Your name 你的名字", ContentType.Name, 16).RectTransform.SizeDelta = new Vector2(550, 64);
        UiFactory.InputField(column, "EmailField", "E-mail 电子邮件", ContentType.EmailAddress).RectTransform.SizeDelta = new Vector2(550, 64);
        var secret = UiFactory.InputField(column, "PasswordField", "Password 密码", ContentType.Password);
        secret.RectTransform.SizeDelta = new Vector2(550, 64);
        secret.Value = "garden";

        // Twelve slots of 110 with eleven gaps of 12 need 1452 units, well over the 550 in view,
        // so there is something to scroll.
        var bag = UiFactory.ScrollView(column, "Bag", new Vector2(550, 140), horizontal: true, spacing: 12);
        for (var i = 0; i < 12; i++)
        {
            var slot = UiFactory.Rect(bag.Content!.Object, "Slot" + i, new Vector2(110, 110)).Object.AddComponent<Image>();
            slot.Sprite = frame;
            slot.Type = ImageType.Sliced;
            var icon = UiFactory.Rect(slot.Object, "Icon", new Vector2(80, 80)).Object.AddComponent<Image>();
            icon.Sprite = flower;
            // The icon and the count lie over the slot, so they give up pointer hits and leave
            // them to the slot.
            icon.RaycastTarget = false;
            var count = UiFactory.Label(slot.Object, "Count", "×" + (i + 1), 24, TextAnchor.LowerRight);
            count.RectTransform.Stretch(6, 6, 10, 4);
            count.RaycastTarget = false;
        }

        // Ten lines of 52 with nine gaps of 8 come to 592 in a view 190 high, so this list
        // overflows too.
        var quests = UiFactory.ScrollView(column, "Quests", new Vector2(550, 190), horizontal: false, spacing: 8);
        for (var i = 1; i <= 10; i++)
        {
            var line = UiFactory.Panel(quests.Content!.Object, "Quest" + i, new Vector2(510, 52), i % 2 == 0 ? UiTheme.Track : UiTheme.Field, 10);
            UiFactory.Label(line.Object, "Label", $"Quest 任务 {i}: grow {i} roses 种{i}朵玫瑰", 26).RectTransform.Stretch(16, 0, 16, 0);
        }

        // Starts without a picture. GallerySmoke finds it by the name "Capture" and loads a
        // screenshot into it; in a normal run nothing does.
        var capture = UiFactory.Rect(column, "Capture", new Vector2(320, 150)).Object.AddComponent<RawImage>();
        capture.PreserveAspect = true;
    }

    /// <summary>Puts the gallery into states worth seeing: a focused input with text, a hovered button, an open list.</summary>
    public static void Interact(World world)
    {
        // Build must have run first: the lookups use the null-forgiving operator, so a missing or
        // renamed object ends in a NullReferenceException.
        var name = world.Find("NameField")!.GetComponent<InputField>()!;
        name.Value = "tulla 图拉";
        name.Focus();
        world.Find("Quests")!.GetComponent<ScrollRect>()!.VerticalNormalizedPosition = 0.3f;
        world.Find("Bag")!.GetComponent<ScrollRect>()!.HorizontalNormalizedPosition = 0.15f;
        // The pointer goes to a position on screen, so layout must have settled before this;
        // GallerySmoke runs 30 frames first, and 30 more afterwards to let the changes show.
        world.Input.PushPointerMove(CentreOf(world, "Plant"));
        world.Find("Language")!.GetComponent<Dropdown>()!.Show();
    }

    private static Vector2 CentreOf(World world, string name) => world.Find(name)!.GetComponent<RectTransform>()!.ScreenRect.Center;
}

using Engine;
using Engine.UI;

namespace Garden.Scenes;

/// <summary>
/// Resource paths of the garden controls' pictures. A control whose picture is missing keeps the colour and the
/// rounded corners it was built with.
/// </summary>
public static class GardenArt
{
    public const string ButtonGreen = "UI/ButtonGreen";
    public const string ButtonOrange = "UI/ButtonOrange";
    public const string ButtonPink = "UI/ButtonPink";
    public const string ButtonBlue = "UI/ButtonBlue";
    public const string ButtonGray = "UI/ButtonGray";
    public const string Panel = "UI/Panel";
    public const string PanelWood = "UI/PanelWood";
    public const string WaterIcon = "UI/Icons/Water";
    public const string GalleryIcon = "UI/Icons/Trophy";
    public const string CheckIcon = "UI/Icons/Check";

    /// <summary>Gives an image its picture, sliced, when the picture exists.</summary>
    public static void Skin(Image image, string path)
    {
        if (Resources.LoadSprite(path) is not { } sprite) return;
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = Color.White;
        image.CornerRadius = 0;
    }

    /// <summary>Shows a picture in an icon when it exists; otherwise the icon stays hidden.</summary>
    public static void Icon(Image image, string path)
    {
        var sprite = Resources.LoadSprite(path);
        image.Sprite = sprite;
        image.Enabled = sprite != null;
    }
}

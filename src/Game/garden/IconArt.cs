using System;
using Engine;
using Engine.UI;

/// <summary>Shows a picture in an icon, or while the picture is missing a round dot of a colour that stands for it.</summary>
internal static class IconArt
{
    public static readonly Color Coin = Color.FromBytes(250, 196, 64);
    public static readonly Color Gem = Color.FromBytes(90, 200, 230);
    public static readonly Color ImbueGlow = Color.FromBytes(200, 170, 250);

    public static void Show(Image? image, Sprite? sprite, Color standIn)
    {
        if (image == null) return;
        image.Sprite = sprite;
        image.Color = sprite == null ? standIn : Color.White;
        var size = image.RectTransform.SizeDelta;
        image.CornerRadius = sprite == null ? MathF.Min(size.X, size.Y) / 2 : 0;
    }
}

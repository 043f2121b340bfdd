using Engine;

namespace Garden.Scenes;

/// <summary>Resource paths of the title screen's and the town map's pictures, and the colours drawn until they exist.</summary>
public static class ShellArt
{
    public const string TitleBackground = "Backgrounds/Title";
    public const string TitleLogo = "UI/Logo";
    public const string TownMap = "Backgrounds/Town";
    /// <summary>A town place's picture: this folder plus the place's name ("Town/Garden").</summary>
    public const string PlaceFolder = "Town/";

    public static readonly Color Sky = Color.FromBytes(168, 216, 240);
    public static readonly Color SkyLow = Color.FromBytes(214, 238, 228);
    public static readonly Color Hill = Color.FromBytes(138, 196, 108);
    public static readonly Color HillDark = Color.FromBytes(104, 168, 86);
    public static readonly Color Path = Color.FromBytes(236, 214, 162);
    public static readonly Color Water = Color.FromBytes(120, 186, 226);
    public static readonly Color Wood = Color.FromBytes(150, 104, 70);
    public static readonly Color Cream = Color.FromBytes(255, 248, 231);
    public static readonly Color Rose = Color.FromBytes(236, 116, 150);
    public static readonly Color Ink = Color.FromBytes(74, 59, 42);

    /// <summary>The sprite at a path, or null until the art exists (the image then draws its colour).</summary>
    public static Sprite? Load(string path) => Resources.LoadSprite(path);
}

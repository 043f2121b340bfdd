namespace Engine.UI;

/// <summary>A piece of one line in one style, placed from the text block's top left.</summary>
internal readonly record struct TextRun(string Text, float X, float Y, float Size, Color? Color, bool Bold);

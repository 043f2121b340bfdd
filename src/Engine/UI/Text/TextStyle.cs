namespace Engine.UI;

/// <summary>The look of a stretch of text: colour (null: the text's own), pixel size and boldness.</summary>
internal readonly record struct TextStyle(Color? Color, float Size, bool Bold);

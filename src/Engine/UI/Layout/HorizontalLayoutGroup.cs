namespace Engine.UI;

/// <summary>Places children in a row, left to right.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(0);

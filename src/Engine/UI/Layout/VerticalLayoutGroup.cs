namespace Engine.UI;

/// <summary>Places children in a column, top to bottom.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(1);

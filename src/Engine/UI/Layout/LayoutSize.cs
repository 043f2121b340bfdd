namespace Engine.UI;

/// <summary>What a layout reads of one child along one axis.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

namespace Engine.Animation;

/// <summary>A parameter of a controller with its starting value (bools and triggers: 0 or 1).</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterType Type, int DefaultValue = 0);

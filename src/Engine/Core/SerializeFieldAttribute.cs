namespace Engine;

/// <summary>Marks a non-public field that the JSON facade writes and reads like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute;

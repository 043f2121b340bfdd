namespace Engine.Store;

/// <summary>One product the game sells: the store's identifier and its kind.</summary>
public sealed record ProductDefinition(string Id, ProductType Type);

using System;

namespace Garden.Gameplay.Factory;

/// <summary>No asset of the wanted kind exists at a resource path.</summary>
public sealed class MissingAssetException(string kind, string path)
    : Exception($"No {kind} at '{path}'.")
{
    public string Path { get; } = path;
}

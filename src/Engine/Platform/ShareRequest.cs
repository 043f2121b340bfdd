namespace Engine;

/// <summary>What a share offers: a picture file (null for none), a subject and a text.</summary>
public readonly record struct ShareRequest(string? FilePath, string Subject, string Text);

namespace Engine.Desktop;

/// <summary>No window could be opened: there is no display, or it refused the window.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message);

namespace Engine;

/// <summary>The engine's general error, raised by failed assertions; the frame loop logs it like any other.</summary>
public class EngineException : Exception
{
    public EngineException() { }

    public EngineException(string message) : base(message) { }
}

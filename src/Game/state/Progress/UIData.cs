namespace Garden.Gameplay.Model;

/// <summary>A named payload for a screen.</summary>
public class UIData
{
    public string? Name;
    public object? Data;
}

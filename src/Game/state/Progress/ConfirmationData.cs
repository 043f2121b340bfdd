namespace Garden.Gameplay.Model;

/// <summary>A named payload for a confirmation panel.</summary>
public class ConfirmationData
{
    public string? Name;
    public object? Data;
}

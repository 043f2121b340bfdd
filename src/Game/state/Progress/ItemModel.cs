namespace Garden.Gameplay.Model;

/// <summary>The item shown by the item-information panel, with the quantity owned.</summary>
public class ItemModel
{
    public object? Object;
    public int Counter;
}

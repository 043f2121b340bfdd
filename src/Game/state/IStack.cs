namespace Garden.Gameplay.Model;

/// <summary>A counted inventory entry.</summary>
internal interface IStack
{
    int Quantity { get; set; }
}

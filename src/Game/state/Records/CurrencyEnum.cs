namespace Garden.Gameplay.Model;

/// <summary>The currency of a bonus setting.</summary>
public enum CurrencyEnum
{
    Coin = 0,
    Gem = 1,
    Essense = 2,
}

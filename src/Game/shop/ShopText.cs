namespace Garden.Gameplay.ViewModel;

/// <summary>Texts of the text sheet as the shop shows them.</summary>
public static class ShopText
{
    /// <summary>The text of a key in the player's language; the key itself while no text sheet is read.</summary>
    public static string Res(string key) => Dictionary.i?.Res(key) ?? key;
}

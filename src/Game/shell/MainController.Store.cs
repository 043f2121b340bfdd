using Engine;
using Engine.Store;
using Garden.Gameplay.Model;
using Tabulor;

public partial class MainController
{
    /// <summary>The store's products: one consumable per row of the prices sheet, in key order, kept in the hub.</summary>
    public static void SetIAPBuilder()
    {
        var builder = ProductConfiguration.Create(StoreModule.StandardStore());
        GameData.Builder = builder;
        foreach (var key in SheetWalk.Keys<Iap_PRICESIdentifier>())
        {
            var id = key.GetRecord()?.ProductID;
            if (string.IsNullOrWhiteSpace(id))
            {
                Log.Warning($"Start-up: the price row {key} names no product and is not offered by the store.");
                continue;
            }
            builder.AddProduct(id, ProductType.Consumable);
        }
    }
}

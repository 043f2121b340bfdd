namespace Engine.Store;

/// <summary>How the store treats a product once bought.</summary>
public enum ProductType
{
    /// <summary>Bought again and again (gem packs).</summary>
    Consumable,
    /// <summary>Bought once and kept.</summary>
    NonConsumable,
    /// <summary>Renewed until cancelled.</summary>
    Subscription,
}

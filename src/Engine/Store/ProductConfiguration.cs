namespace Engine.Store;

/// <summary>
/// The products a store purchase service starts with: made for one store module (plus optional extra modules), then
/// filled one product at a time. A second product with an identifier already present replaces the first.
/// </summary>
public sealed class ProductConfiguration
{
    private readonly List<ProductDefinition> products = new();

    private ProductConfiguration(StoreModule module, IReadOnlyList<StoreModule> extraModules)
    {
        Module = module;
        ExtraModules = extraModules;
    }

    public StoreModule Module { get; }
    public IReadOnlyList<StoreModule> ExtraModules { get; }
    /// <summary>The products in the order they were first added.</summary>
    public IReadOnlyList<ProductDefinition> Products => products;

    /// <summary>A new, empty configuration for a store.</summary>
    public static ProductConfiguration Create(StoreModule module, params StoreModule[] extraModules) => new(module, extraModules);

    /// <summary>Adds a product; an empty identifier is refused with an error, since no store could sell it.</summary>
    public ProductConfiguration AddProduct(string id, ProductType type)
    {
        if (string.IsNullOrWhiteSpace(id)) throw new ArgumentException("A product needs an identifier.", nameof(id));
        var definition = new ProductDefinition(id, type);
        var i = products.FindIndex(p => p.Id == id);
        if (i >= 0) products[i] = definition; else products.Add(definition);
        return this;
    }
}

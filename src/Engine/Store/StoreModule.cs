namespace Engine.Store;

/// <summary>The store a product configuration is made for; the desktop stands in for the platform's standard store.</summary>
public sealed class StoreModule
{
    private static readonly StoreModule Standard = new("Standard");

    private StoreModule(string name) => Name = name;

    public string Name { get; }

    /// <summary>The platform's standard store.</summary>
    public static StoreModule StandardStore() => Standard;
}

namespace Engine.Store;

/// <summary>
/// The desktop's purchase service: it has no store behind it, so it starts with whatever products it is given and
/// answers through the main thread, as a real service would.
/// </summary>
public sealed class LocalPurchaseService : IPurchaseService
{
    private IReadOnlyList<ProductDefinition> products = [];

    public bool IsStarted { get; private set; }

    public IReadOnlyList<ProductDefinition> Products => products;

    public void Start(ProductConfiguration configuration, Action<bool, string?> onStarted)
    {
        if (IsStarted)
        {
            MainThread.Post(() => onStarted(false, "The purchase service is already started."));
            return;
        }
        IsStarted = true;
        products = configuration.Products.ToArray();
        MainThread.Post(() => onStarted(true, null));
    }

    /// <summary>The world's purchase service; the local one is installed when the host set none.</summary>
    public static IPurchaseService Of(World world)
    {
        if (world.Services.Get<IPurchaseService>() is { } service) return service;
        var local = new LocalPurchaseService();
        world.Services.Set<IPurchaseService>(local);
        return local;
    }
}

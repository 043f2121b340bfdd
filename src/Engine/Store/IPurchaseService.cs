namespace Engine.Store;

/// <summary>
/// The platform's in-app purchase service: started once with a product configuration; its answer arrives later,
/// on the main thread. Purchases build on it.
/// </summary>
public interface IPurchaseService
{
    /// <summary>True once a start has been asked for; a second start is refused.</summary>
    bool IsStarted { get; }

    /// <summary>The products the service was started with; empty before.</summary>
    IReadOnlyList<ProductDefinition> Products { get; }

    /// <summary>Starts the service; <paramref name="onStarted"/> gets true, or false with the reason, on a later frame.</summary>
    void Start(ProductConfiguration configuration, Action<bool, string?> onStarted);
}

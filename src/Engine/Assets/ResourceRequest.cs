namespace Engine;

/// <summary>An asynchronous load of a data asset; it completes on the main thread on a later frame.</summary>
public sealed class ResourceRequest<T> where T : DataAsset
{
    private Action<ResourceRequest<T>>? completed;

    public string Path { get; }
    public bool IsDone { get; private set; }
    /// <summary>The loaded asset, or null when none exists at the path.</summary>
    public T? Asset { get; private set; }

    internal ResourceRequest(string path) => Path = path;

    /// <summary>Runs once when the load is done; added after completion, it runs at once.</summary>
    public event Action<ResourceRequest<T>> Completed
    {
        add { if (IsDone) value(this); else completed += value; }
        remove => completed -= value;
    }

    internal void Complete(T? asset)
    {
        Asset = asset;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}

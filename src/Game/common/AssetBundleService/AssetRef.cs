namespace Common.AssetBundleService;

/// <summary>An object the service keeps for release: a resource to unload, or else an object to destroy.</summary>
public class AssetRef
{
    public object? Asset;
    public string? Url;
    public bool IsDiskAsset;
    public AssetType Type;

    public AssetRef(object? asset, string? url, bool isDiskAsset, AssetType type)
    {
        Asset = asset;
        Url = url;
        IsDiskAsset = isDiskAsset;
        Type = type;
    }
}

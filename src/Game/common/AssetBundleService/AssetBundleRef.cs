using Engine;

namespace Common.AssetBundleService;

/// <summary>A downloaded archive by key; its archive may since have been unloaded.</summary>
public class AssetBundleRef
{
    public AssetArchive? AssetBundleInst;
    public int Version;
    public string Url;
    public AssetType Type;

    public AssetBundleRef(string strUrlIn, int intVersionIn, AssetType type)
    {
        Url = strUrlIn;
        Version = intVersionIn;
        Type = type;
    }
}

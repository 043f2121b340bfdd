namespace Engine;

/// <summary>
/// Base class of loadable data assets. <see cref="Resources.Load{T}"/> creates the asset, sets its
/// <see cref="Path"/> and hands it the asset file's text once through <see cref="OnLoad"/>.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The resource path the asset was loaded from (no extension).</summary>
    public string Path { get; internal set; } = "";

    /// <summary>True until <see cref="Resources.Unload"/> releases the asset.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>Fills the asset from its file's text (UTF-8).</summary>
    protected internal abstract void OnLoad(string text);

    /// <summary>Runs when the asset is released; drop cached data here.</summary>
    protected internal virtual void OnUnload() { }
}

namespace Common.AssetBundleService;

/// <summary>How long a loaded result stays loaded.</summary>
public enum Persistence
{
    None = 0,
    Partial = 1,
    Full = 2,
}

/// <summary>The kind of a loaded archive.</summary>
public enum AssetType
{
    Undeclared = 0,
    UI = 1,
    LoadingScreen = 2,
}

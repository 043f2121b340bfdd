namespace Engine;

/// <summary>
/// What a game tells the engine about itself: its name (the window title), where its per-user data lives, where its
/// assets are and what its log and lock files are called. The app sets one record; both hosts take it through the
/// <see cref="World"/> they run.
/// </summary>
public sealed record EngineOptions
{
    /// <summary>Options that name nothing of any game, for tools and engine tests.</summary>
    public static EngineOptions Default { get; } = new();

    /// <summary>The game's name, shown as the window title.</summary>
    public string GameName { get; init; } = "Game";
    /// <summary>The name of the per-user data folder (under $XDG_DATA_HOME or ~/.local/share).</summary>
    public string DataFolderName { get; init; } = "Game";
    /// <summary>Environment variable that overrides the data folder (tests, CI).</summary>
    public string DataFolderVariable { get; init; } = "GAME_DATA_DIR";
    /// <summary>The assets folder; null finds "assets" beside the solution or the executable.</summary>
    public string? AssetRoot { get; init; }
    /// <summary>Environment variable that points the engine at another assets folder.</summary>
    public string AssetRootVariable { get; init; } = "GAME_ASSETS";
    /// <summary>The log file in the data folder.</summary>
    public string LogFileName { get; init; } = "game.log";
    /// <summary>Where an oversized log is kept once, in the data folder.</summary>
    public string PreviousLogFileName { get; init; } = "game.previous.log";
    /// <summary>The file that keeps a second copy of the game off the same data folder.</summary>
    public string LockFileName { get; init; } = "game.lock";
    /// <summary>The name of the scene that is never unloaded.</summary>
    public string BaseSceneName { get; init; } = "Base";
}

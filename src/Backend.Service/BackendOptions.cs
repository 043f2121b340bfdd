namespace Garden.Backend;

/// <summary>Settings of one backend: which title it serves, where it keeps its data and how much it accepts.</summary>
public sealed class BackendOptions
{
    /// <summary>The title identifier every login must name; a setting, not a secret.</summary>
    public string TitleId { get; set; } = "TullasGarden";

    /// <summary>The SQLite database file; created with its schema when missing.</summary>
    public string DatabasePath { get; set; } = "backend.db";

    /// <summary>Name of the server script that hands out content upload addresses.</summary>
    public string UploadScriptName { get; set; } = "GetContentUploadUrl";

    /// <summary>Largest request body of an operation, in bytes.</summary>
    public int MaxBodyBytes { get; set; } = 64 * 1024;

    /// <summary>Largest stored content item (the cloud copy of a save), in bytes.</summary>
    public int MaxContentBytes { get; set; } = 8 * 1024 * 1024;

    /// <summary>How long a content upload or download address stays valid.</summary>
    public TimeSpan TransferLifetime { get; set; } = TimeSpan.FromMinutes(15);

    /// <summary>Sessions a player keeps; signing in again drops the oldest beyond this.</summary>
    public int SessionsKept { get; set; } = 8;
}

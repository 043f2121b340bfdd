namespace Engine.Online;

/// <summary>
/// Where the game backend is: "ServerUrl" and "TitleId" of online.json in the data folder, overridden by the
/// environment variables GARDEN_BACKEND_URL and GARDEN_BACKEND_TITLE. No server address means the game hosts
/// its own server on a loopback port.
/// </summary>
public sealed class BackendSettings
{
    public const string FileName = "online.json";
    public const string UrlVariable = "GARDEN_BACKEND_URL";
    public const string TitleVariable = "GARDEN_BACKEND_TITLE";
    public const string DefaultTitleId = "TullasGarden";
    /// <summary>The embedded server's database file in the data folder.</summary>
    public const string DatabaseFile = "backend.db";

    public string? ServerUrl;
    public string TitleId = DefaultTitleId;
    public double TimeoutSeconds = 10;

    /// <summary>The server address when one is set and valid (an absolute http or https address), else null.</summary>
    public Uri? Server =>
        Uri.TryCreate(ServerUrl, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps) ? u : null;

    public TimeSpan Timeout => TimeSpan.FromSeconds(TimeoutSeconds is > 0 and < 600 ? TimeoutSeconds : 10);

    public static BackendSettings Load(string dataFolder, Func<string, string?>? getEnv = null)
    {
        getEnv ??= Environment.GetEnvironmentVariable;
        var settings = new BackendSettings();
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            if (File.Exists(path)) Json.Populate(File.ReadAllText(path), settings);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            Log.Warning($"{FileName} could not be read, so the game uses its own server: {e.Message}");
            settings = new BackendSettings();
        }
        if (getEnv(UrlVariable) is { Length: > 0 } url) settings.ServerUrl = url.Trim();
        if (getEnv(TitleVariable) is { Length: > 0 } title) settings.TitleId = title.Trim();
        if (string.IsNullOrWhiteSpace(settings.TitleId)) settings.TitleId = DefaultTitleId;
        if (!string.IsNullOrWhiteSpace(settings.ServerUrl) && settings.Server == null)
        {
            Log.Warning($"The backend address \"{settings.ServerUrl}\" is not an http or https address, so the game uses its own server.");
            settings.ServerUrl = null;
        }
        return settings;
    }
}

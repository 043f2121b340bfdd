namespace Engine.Online;

// Requests of the backend's client operations. A null TitleId takes the client's own.

public sealed class LoginWithDeviceIDRequest
{
    public string? TitleId;
    public string DeviceId = "";
    public bool CreateAccount;
}

public sealed class LoginWithCustomIDRequest
{
    public string? TitleId;
    public string CustomId = "";
    public bool CreateAccount;
}

public sealed class LoginWithSocialRequest
{
    public string? TitleId;
    public string AccessToken = "";
    public bool CreateAccount;
}

public sealed class LinkSocialAccountRequest
{
    public string AccessToken = "";
    public bool ForceLink;
}

public sealed class UnlinkSocialAccountRequest;

public sealed class GetUserDataRequest
{
    /// <summary>Whose data; empty for the signed-in player (another player's is refused).</summary>
    public string? PlayerId;
    public List<string>? Keys;
}

public sealed class UpdateUserDataRequest
{
    public Dictionary<string, string?> Data = new();
    public List<string>? KeysToRemove;
}

public sealed class StatisticUpdate
{
    public string StatisticName = "";
    public int Value;
}

public sealed class UpdatePlayerStatisticsRequest
{
    public List<StatisticUpdate> Statistics = new();
}

public sealed class GetPlayerStatisticsRequest;

public sealed class GetUserInventoryRequest;

public sealed class ExecuteServerScriptRequest
{
    public string FunctionName = "";
    /// <summary>The script's argument object: a class with public fields, or a dictionary.</summary>
    public object? FunctionParameter;
    public bool GenerateEvent;
}

public sealed class GetContentDownloadUrlRequest
{
    public string Key = "";
}

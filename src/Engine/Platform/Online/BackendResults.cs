using System.Text.Json;

namespace Engine.Online;

// Answers of the backend's client operations.

public sealed class LoginResult
{
    public string PlayerId = "";
    public string SessionTicket = "";
    public bool NewlyCreated;
}

public sealed class EmptyResult;

public sealed class GetUserDataResult
{
    public Dictionary<string, string> Data = new();
}

public sealed class StatisticValue
{
    public string StatisticName = "";
    public int Value;
    public int Version;
}

public sealed class GetPlayerStatisticsResult
{
    public List<StatisticValue> Statistics = new();
}

public sealed class ItemInstance
{
    public string ItemInstanceId = "";
    public string ItemId = "";
    public string DisplayName = "";
    public string Annotation = "";
}

public sealed class GetUserInventoryResult
{
    public List<ItemInstance> Inventory = new();
    public Dictionary<string, int> VirtualCurrency = new();
}

public sealed class ScriptExecutionError
{
    public string Error = "";
    public string Message = "";
}

public sealed class ExecuteServerScriptResult
{
    public string FunctionName = "";
    /// <summary>What the script returned, as JSON; null when it returned nothing.</summary>
    public JsonElement? FunctionResult;
    /// <summary>Set when the script ran but failed; the call then did nothing.</summary>
    public ScriptExecutionError? Error;

    /// <summary>The result as text: a JSON string's value, other JSON as written, null when absent.</summary>
    public string? FunctionResultText =>
        FunctionResult is not { } r || r.ValueKind is JsonValueKind.Null or JsonValueKind.Undefined ? null
        : r.ValueKind == JsonValueKind.String ? r.GetString() : r.GetRawText();
}

public sealed class GetContentDownloadUrlResult
{
    public string URL = "";
}

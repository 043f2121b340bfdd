/*
 * Defines the JSON shapes the backend reads and writes, and the one set of serializer options used
 * for both. Request classes have settable, nullable members, so an omitted reference member
 * arrives as null and must be checked by the code that uses it. Results are records that travel
 * inside SuccessEnvelope, and refusals travel in ErrorEnvelope.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Garden.Backend.Api;

/// <summary>The JSON of requests and answers: member names as declared, numbers strictly as numbers.</summary>
internal static class Wire
{
    /// <summary>
    /// Shared by RequestBody and BackendServer, so a change here alters both directions. Names are
    /// written as declared but read in any case, a number sent as text is refused, null members are
    /// left out of answers, and input nested deeper than 16 levels is a JsonException. The
    /// serializer locks the options on first use.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = true,
        NumberHandling = JsonNumberHandling.Strict,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        MaxDepth = 16,
    };
}

internal sealed class LoginWithDeviceIdRequest
{
    public string? TitleId { get; set; }
    public string? DeviceId { get; set; }
    public bool CreateAccount { get; set; }
}

internal sealed class LoginWithCustomIdRequest
{
    public string? TitleId { get; set; }
    public string? CustomId { get; set; }
    public bool CreateAccount { get; set; }
}

internal sealed class LoginWithSocialRequest
{
    public string? TitleId { get; set; }
    public string? AccessToken { get; set; }
    public bool CreateAccount { get; set; }
}

internal sealed record LoginResult(string PlayerId, string SessionTicket, bool NewlyCreated);

internal sealed class LinkSocialAccountRequest
{
    public string? AccessToken { get; set; }
    public bool ForceLink { get; set; }
}

internal sealed class GetUserDataRequest
{
    public string? PlayerId { get; set; }
    /// <summary>
    /// BackendStore.UserData applies no filter when its key list is null or empty.
    /// </summary>
    public List<string>? Keys { get; set; }
}

internal sealed record GetUserDataResult(IReadOnlyDictionary<string, string> Data);

internal sealed class UpdateUserDataRequest
{
    public Dictionary<string, string?>? Data { get; set; }
    public List<string>? KeysToRemove { get; set; }
}

internal sealed class StatisticUpdate
{
    public string? StatisticName { get; set; }
    /// <summary>
    /// An omitted value arrives as 0, indistinguishable from a sent 0.
    /// </summary>
    public int Value { get; set; }
}

internal sealed class UpdatePlayerStatisticsRequest
{
    public List<StatisticUpdate>? Statistics { get; set; }
}

/// <summary>
/// Version is 1 after the first store of a statistic and grows by 1 with each later one.
/// </summary>
internal sealed record StatisticValue(string StatisticName, int Value, int Version);

internal sealed record GetPlayerStatisticsResult(IReadOnlyList<StatisticValue> Statistics);

internal sealed record GetUserInventoryResult(IReadOnlyList<Store.ItemInstance> Inventory, IReadOnlyDictionary<string, int> VirtualCurrency);

internal sealed class ExecuteServerScriptRequest
{
    public string? FunctionName { get; set; }
    /// <summary>
    /// Kept as raw JSON because each script has its own arguments; ServerScripts.Run replaces
    /// anything but an object with {}.
    /// </summary>
    public JsonElement? FunctionParameter { get; set; }
    public bool GenerateEvent { get; set; }
}

internal sealed record ScriptError(string Error, string Message);

/// <summary>
/// ServerScripts.Run fills either FunctionResult or Error and leaves the other null, so the null
/// one is absent from the JSON.
/// </summary>
internal sealed record ExecuteServerScriptResult(string FunctionName, object? FunctionResult, ScriptError? Error);

internal sealed class GetContentDownloadUrlRequest
{
    public string? Key { get; set; }
}

internal sealed record ContentUrlResult(string URL);

internal sealed class SocialSignInRequest
{
    public string? AccountName { get; set; }
}

internal sealed record SocialSignInResult(string AccessToken);

/// <summary>
/// Serializes as {}, giving an envelope a Data object that has no members.
/// </summary>
internal sealed record Empty;

internal sealed record SuccessEnvelope(int Code, string Status, object Data);

/// <summary>
/// Code repeats the HTTP status and Status is its name; ErrorDetails is omitted when null.
/// </summary>
internal sealed record ErrorEnvelope(int Code, string Status, string Error, string ErrorMessage, IReadOnlyDictionary<string, string[]>? ErrorDetails);

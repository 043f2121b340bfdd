/*
 * Looks up a script by name, runs it for one player and wraps its outcome in an
 * ExecuteServerScriptResult. Run normalizes the argument to a JSON object, and the scripts read it
 * through Int and Text and do their work through the store. A ScriptFailure thrown anywhere on
 * that path becomes the Error of a normal answer, while a BackendFault or other exception passes
 * through Run to the caller.
 */
using System.Text.Json;
using Garden.Backend.Store;

namespace Garden.Backend.Api;

/// <summary>
/// The title's server scripts, run by name for the signed-in player with a JSON argument object. A script that
/// refuses its arguments or cannot do its work answers with a script error; currencies change only here.
/// </summary>
internal sealed class ServerScripts
{
    public const string GemGrant = "GM";
    public const string SecondGemGrant = "G2";
    public const string ContentType = "Dat/Json";

    /// <summary>
    /// The shape shared by the table's entries; baseAddress matters only to UploadAddress, which
    /// builds an address from it.
    /// </summary>
    private delegate Task<object?> Script(string playerId, JsonElement args, string baseAddress);

    private readonly BackendStore store;
    private readonly Dictionary<string, Script> table;

    public ServerScripts(BackendStore store, BackendOptions options)
    {
        this.store = store;
        // Names match case-sensitively. The upload script's name comes from the options and is
        // assigned last, so a setting equal to a name above would replace that script.
        table = new(StringComparer.Ordinal)
        {
            ["ConsumeGMVC"] = (p, a, _) => Consume(p, GemGrant, a),
            ["ConsumeGMVC2"] = (p, a, _) => Consume(p, SecondGemGrant, a),
            ["GetReferralCount"] = GetReferralCount,
            ["RedeemReferral"] = Redeem,
            ["SaveUserDetails"] = Redeem,
            ["SendRaffleEntry"] = SendRaffleEntry,
            [options.UploadScriptName] = UploadAddress,
        };
    }

    public async Task<ExecuteServerScriptResult> Run(string playerId, string name, JsonElement? args, string baseAddress)
    {
        if (!table.TryGetValue(name, out var script))
            throw new BackendFault(404, "ScriptNotFound", "The title has no server script of that name.");
        // Int and Text call TryGetProperty, which throws on anything but an object. A missing,
        // null or array argument therefore becomes {}, and each script then reports or defaults
        // its missing members.
        var argument = args is { ValueKind: JsonValueKind.Object } a ? a : JsonDocument.Parse("{}").RootElement;
        try
        {
            return new ExecuteServerScriptResult(name, await script(playerId, argument, baseAddress), null);
        }
        catch (ScriptFailure e)
        {
            return new ExecuteServerScriptResult(name, null, new ScriptError(e.Error, e.Message));
        }
    }

    /// <summary>
    /// Returns the amount taken. The balance check and the subtraction happen together inside
    /// TryConsumeCurrency, so there is no separate balance read here that could go stale.
    /// </summary>
    private async Task<object?> Consume(string playerId, string code, JsonElement args)
    {
        var amount = Int(args, "amount");
        if (amount <= 0) throw new ScriptFailure("InvalidArgument", "amount must be a positive whole number.");
        if (!await store.TryConsumeCurrency(playerId, code, amount))
            throw new ScriptFailure("InsufficientFunds", $"The balance of {code} is below {amount}.");
        return amount;
    }

    private Task<object?> GetReferralCount(string playerId, JsonElement args, string baseAddress)
    {
        // Without a code, the count is that of the signed-in player's own referrals.
        var code = Text(args, "referralCode");
        return Task.FromResult<object?>(store.ReferralCount(string.IsNullOrEmpty(code) ? playerId : code));
    }

    private async Task<object?> Redeem(string playerId, JsonElement args, string baseAddress)
    {
        var code = Text(args, "referralCode").Trim();
        // An unusable code gives an empty item list, the same answer the store gives for an
        // unknown or already used referral, not a script error.
        if (code.Length == 0 || code.Length > 64) return Array.Empty<ItemInstance>();
        return await store.Redeem(playerId, code);
    }

    private async Task<object?> SendRaffleEntry(string playerId, JsonElement args, string baseAddress)
    {
        var badge = Text(args, "objectiveBadge");
        if (badge.Length is 0 or > 64) throw new ScriptFailure("InvalidArgument", "objectiveBadge is required.");
        // A negative referrals value is raised to 0, which any player meets; a missing one fails
        // in Int.
        var result = await store.EnterContest(playerId, badge, Math.Max(0, Int(args, "referrals")));
        // The client gets the enum's number as text, for example "1" for Entered and "3" for
        // AlreadyEntered.
        return ((int)result).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private async Task<object?> UploadAddress(string playerId, JsonElement args, string baseAddress)
    {
        string key;
        // Check throws BackendFault, which would fail the whole request; converting it keeps the
        // refusal inside the script result.
        try { key = ContentKeys.Check(store, playerId, Text(args, "key")); }
        catch (BackendFault e) { throw new ScriptFailure(e.Error, e.Message); }
        var type = Text(args, "contentType");
        // A content type that is empty or longer than 64 characters falls back to ContentType. The
        // token is bound to this key and to the upload direction.
        var token = await store.NewTransfer(key, BackendStore.Upload, string.IsNullOrEmpty(type) || type.Length > 64 ? ContentType : type);
        return baseAddress + "/Content/" + token;
    }

    /// <summary>
    /// Accepts only JSON numbers that fit an int: "5" as text, 5.5 and 3000000000 are all refused.
    /// </summary>
    private static int Int(JsonElement args, string name) =>
        args.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n)
            ? n
            : throw new ScriptFailure("InvalidArgument", $"{name} must be a whole number.");

    /// <summary>
    /// A missing or null member reads as an empty string, so callers decide whether the text is
    /// required; other non-text values are refused.
    /// </summary>
    private static string Text(JsonElement args, string name) =>
        !args.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null ? ""
        : v.ValueKind == JsonValueKind.String ? v.GetString()! : throw new ScriptFailure("InvalidArgument", $"{name} must be text.");

    /// <summary>
    /// Private so that only scripts here can raise it, and Run can catch it without catching store
    /// or server faults.
    /// </summary>
    private sealed class ScriptFailure(string error, string message) : Exception(message)
    {
        public string Error { get; } = error;
    }
}

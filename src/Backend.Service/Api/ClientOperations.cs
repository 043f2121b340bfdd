/*
 * Maps operation names to handlers that check a request, call the store and return a result
 * object. Run finds the handler; logins then read the body, check the title and open a session,
 * while the others first turn the session ticket into a player and only then read the body. The
 * player always comes from the ticket, so handlers act on the caller's own account. Refusals are
 * thrown as BackendFault rather than returned. The instance keeps no state per request; what lasts
 * is in the store.
 */
using Garden.Backend.Store;
using Microsoft.AspNetCore.Http;

namespace Garden.Backend.Api;

/// <summary>The client operations by name. Logins need the title identifier; every other operation needs a session ticket.</summary>
internal sealed partial class ClientOperations
{
    public const string TicketHeader = "X-Session-Ticket";
    public const int MaxIdentityLength = 128;
    public const int MaxDataKeyLength = 64;
    /// <summary>
    /// Counts UTF-16 units as string.Length does, so the limit is 16384 characters, not bytes.
    /// </summary>
    public const int MaxDataValueLength = 16 * 1024;

    /// <summary>The statistics the game reports; no other name is stored.</summary>
    public static readonly IReadOnlySet<string> StatisticNames = new HashSet<string>(StringComparer.Ordinal)
    {
        "PlayerLevel", "UnlockFeatures", "CompletedAchievements", "UnlockFlowers", "UnlockFairies", "UnlockGnomes", "OverallRanking",
    };

    private readonly BackendStore store;
    private readonly BackendOptions options;
    private readonly ServerScripts scripts;
    /// <summary>
    /// Filled once in the constructor and only read afterwards. A new operation needs an entry here
    /// to be reachable.
    /// </summary>
    private readonly Dictionary<string, Func<HttpContext, Task<object>>> table;

    public ClientOperations(BackendStore store, BackendOptions options)
    {
        this.store = store;
        this.options = options;
        scripts = new ServerScripts(store, options);
        // Ordinal comparison makes names case-sensitive: "getuserdata" is an unknown operation.
        table = new(StringComparer.Ordinal)
        {
            ["LoginWithDeviceID"] = LoginWithDeviceId,
            ["LoginWithCustomID"] = LoginWithCustomId,
            ["LoginWithSocial"] = LoginWithSocial,
            ["LinkSocialAccount"] = LinkSocialAccount,
            ["UnlinkSocialAccount"] = UnlinkSocialAccount,
            ["GetUserData"] = GetUserData,
            ["UpdateUserData"] = UpdateUserData,
            ["UpdatePlayerStatistics"] = UpdatePlayerStatistics,
            ["GetPlayerStatistics"] = GetPlayerStatistics,
            ["GetUserInventory"] = GetUserInventory,
            ["ExecuteServerScript"] = ExecuteServerScript,
            ["GetContentDownloadUrl"] = GetContentDownloadUrl,
        };
    }

    /// <summary>
    /// An unknown name throws at once, before a task exists, whereas faults inside the async
    /// handlers surface when their task is awaited.
    /// </summary>
    public Task<object> Run(string operation, HttpContext context) =>
        table.TryGetValue(operation, out var handler)
            ? handler(context)
            : throw new BackendFault(404, "UnknownOperation", "There is no operation of that name.");

    /// <summary>
    /// Handlers read their bodies through here, so the configured size limit applies to all of
    /// them.
    /// </summary>
    private Task<T> Body<T>(HttpContext context) where T : class, new() => RequestBody.Read<T>(context.Request, options.MaxBodyBytes);

    /// <summary>The player whose session ticket the request carries.</summary>
    private string Player(HttpContext context)
    {
        var ticket = context.Request.Headers[TicketHeader].ToString();
        // A missing header reads as an empty string. Missing, overlong and unknown tickets give
        // the same fault, and the first two never reach the store.
        if (string.IsNullOrEmpty(ticket) || ticket.Length > 256) throw BackendFault.NotAuthenticated();
        return store.PlayerOfTicket(ticket) ?? throw BackendFault.NotAuthenticated();
    }

    /// <summary>
    /// Requires an exact, case-sensitive match with the configured title, and tells a missing
    /// identifier from a wrong one by different faults.
    /// </summary>
    private void CheckTitle(string? titleId)
    {
        if (string.IsNullOrEmpty(titleId)) throw BackendFault.InvalidParams("TitleId", "The title identifier is required.");
        if (!string.Equals(titleId, options.TitleId, StringComparison.Ordinal))
            throw new BackendFault(400, "InvalidTitleId", "This server does not serve that title.");
    }

    /// <summary>
    /// Returns the value unchanged if it has 1 to 128 characters and no control characters. The
    /// field name goes into the fault, so the client learns which input was refused.
    /// </summary>
    private static string Identity(string field, string? value)
    {
        if (string.IsNullOrEmpty(value)) throw BackendFault.InvalidParams(field, $"{field} is required.");
        if (value.Length > MaxIdentityLength || value.Any(char.IsControl))
            throw BackendFault.InvalidParams(field, $"{field} must be at most {MaxIdentityLength} printable characters.");
        return value;
    }

    /// <summary>
    /// Shared end of the three logins. The kind and key together name the identity, and a session
    /// is opened only once a player is found or created.
    /// </summary>
    private async Task<object> Login(string kind, string key, bool create)
    {
        // A null result becomes a 404, the answer for an unknown identity when the client did not
        // ask for an account to be created.
        var found = await store.FindOrCreatePlayer(kind, key, create)
            ?? throw new BackendFault(404, "AccountNotFound", "No player is registered under this identity.");
        var ticket = await store.NewSession(found.PlayerId);
        return new LoginResult(found.PlayerId, ticket, found.Created);
    }

    private async Task<object> LoginWithDeviceId(HttpContext context)
    {
        var r = await Body<LoginWithDeviceIdRequest>(context);
        CheckTitle(r.TitleId);
        return await Login(BackendStore.DeviceIdentity, Identity("DeviceId", r.DeviceId), r.CreateAccount);
    }

    private async Task<object> LoginWithCustomId(HttpContext context)
    {
        var r = await Body<LoginWithCustomIdRequest>(context);
        CheckTitle(r.TitleId);
        return await Login(BackendStore.CustomIdentity, Identity("CustomId", r.CustomId), r.CreateAccount);
    }

    private async Task<object> LoginWithSocial(HttpContext context)
    {
        var r = await Body<LoginWithSocialRequest>(context);
        CheckTitle(r.TitleId);
        return await Login(BackendStore.SocialIdentity, SocialAccount(r.AccessToken), r.CreateAccount);
    }

    /// <summary>
    /// Exchanges the access token for the account it belongs to. Players are registered under that
    /// account, not under the token, so login and linking agree on the key.
    /// </summary>
    private string SocialAccount(string? accessToken)
    {
        var token = Identity("AccessToken", accessToken);
        return store.SocialAccountOf(token) ?? throw new BackendFault(401, "InvalidSocialAccessToken", "The social access token is not valid.");
    }

    private async Task<object> LinkSocialAccount(HttpContext context)
    {
        var player = Player(context);
        var r = await Body<LinkSocialAccountRequest>(context);
        // The token is resolved before Link is called, so an invalid one changes nothing.
        // ForceLink is passed on, and the store decides what it does.
        await store.Link(player, BackendStore.SocialIdentity, SocialAccount(r.AccessToken), r.ForceLink);
        return new Empty();
    }

    private async Task<object> UnlinkSocialAccount(HttpContext context)
    {
        var player = Player(context);
        // The operation takes no parameters, but the body is still read, so it goes through the
        // same reader and size limit as the others.
        await Body<Empty>(context);
        await store.Unlink(player, BackendStore.SocialIdentity);
        return new Empty();
    }

    private async Task<object> GetUserData(HttpContext context)
    {
        var player = Player(context);
        var r = await Body<GetUserDataRequest>(context);
        // An absent or empty PlayerId means the caller; naming oneself is also allowed, and any
        // other player is refused.
        if (!string.IsNullOrEmpty(r.PlayerId) && r.PlayerId != player)
            throw BackendFault.Forbidden("A player reads only their own data.");
        return new GetUserDataResult(store.UserData(player, r.Keys));
    }

    /// <summary>
    /// Sorts the request into keys to write and keys to remove, then hands both to the store in one
    /// call. With Data holding a = "1" and b = null, and KeysToRemove holding c, it writes a and
    /// removes c and b.
    /// </summary>
    private async Task<object> UpdateUserData(HttpContext context)
    {
        var player = Player(context);
        var r = await Body<UpdateUserDataRequest>(context);
        var write = new Dictionary<string, string>();
        // Copied into a new list because null values in Data add further keys to it; a missing
        // list counts as empty.
        var remove = new List<string>(r.KeysToRemove ?? []);
        foreach (var (key, value) in r.Data ?? [])
        {
            // One bad key or value refuses the whole request, since the store is called only after
            // the loop.
            if (key.Length is 0 or > MaxDataKeyLength || key.Any(char.IsControl))
                throw BackendFault.InvalidParams("Data", $"A key must be 1 to {MaxDataKeyLength} printable characters.");
            // A null value asks for removal, while an empty string is stored as a value.
            if (value == null) remove.Add(key);
            else if (value.Length > MaxDataValueLength)
                throw BackendFault.InvalidParams("Data", $"A value must be at most {MaxDataValueLength} characters.");
            else write[key] = value;
        }
        await store.UpdateUserData(player, write, remove);
        return new Empty();
    }

    /// <summary>
    /// Checks every name against StatisticNames before storing, so one unknown name leaves all
    /// statistics as they were. A missing list counts as empty, and repeated names are passed on in
    /// the order sent.
    /// </summary>
    private async Task<object> UpdatePlayerStatistics(HttpContext context)
    {
        var player = Player(context);
        var r = await Body<UpdatePlayerStatisticsRequest>(context);
        var list = new List<(string, int)>();
        foreach (var s in r.Statistics ?? [])
        {
            if (s.StatisticName == null || !StatisticNames.Contains(s.StatisticName))
                throw BackendFault.InvalidParams("Statistics", "Unknown statistic name.");
            list.Add((s.StatisticName, s.Value));
        }
        await store.UpdateStatistics(player, list);
        return new Empty();
    }

    private async Task<object> GetPlayerStatistics(HttpContext context)
    {
        var player = Player(context);
        await Body<Empty>(context);
        // ToList runs the query here, so the result holds finished values rather than a sequence
        // read later.
        return new GetPlayerStatisticsResult(store.Statistics(player).Select(s => new StatisticValue(s.Name, s.Value, s.Version)).ToList());
    }

    private async Task<object> GetUserInventory(HttpContext context)
    {
        var player = Player(context);
        await Body<Empty>(context);
        return new GetUserInventoryResult(store.Items(player), store.Currencies(player));
    }

    private async Task<object> ExecuteServerScript(HttpContext context)
    {
        var player = Player(context);
        var r = await Body<ExecuteServerScriptRequest>(context);
        // Function names follow the same rule as identities: 1 to 128 characters without control
        // characters.
        var name = Identity("FunctionName", r.FunctionName);
        // The server's address goes along because the script runner does not see the request
        // itself.
        return await scripts.Run(player, name, r.FunctionParameter, BaseAddress(context.Request));
    }

    private async Task<object> GetContentDownloadUrl(HttpContext context)
    {
        var player = Player(context);
        var r = await Body<GetContentDownloadUrlRequest>(context);
        // The key is checked for this player before a transfer is created, so a refused key leaves
        // no token behind.
        var key = ContentKeys.Check(store, player, r.Key);
        var token = await store.NewTransfer(key, BackendStore.Download, "");
        // The link carries only the token; the content key stays on the server with the transfer.
        return new ContentUrlResult(BaseAddress(context.Request) + "/Content/" + token);
    }

    /// <summary>
    /// Built from the request, so links use the scheme, host and port the client called. There is
    /// no trailing slash, so callers add their own.
    /// </summary>
    internal static string BaseAddress(HttpRequest request) => request.Scheme + "://" + request.Host.Value;
}

using Microsoft.Data.Sqlite;
using static Garden.Backend.Store.Database;

namespace Garden.Backend.Store;

/// <summary>Accounts, their identities and their sessions. Every method works on one player's own records.</summary>
internal sealed partial class BackendStore
{
    public const string DeviceIdentity = "device";
    public const string CustomIdentity = "custom";
    public const string SocialIdentity = "social";

    private readonly Database db;
    private readonly BackendOptions options;
    private readonly TimeProvider time;

    public BackendStore(BackendOptions options, TimeProvider time)
    {
        this.options = options;
        this.time = time;
        db = new Database(options.DatabasePath);
    }

    public void Close() => db.Close();

    private long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>The player signed in under an identity, made first when allowed; null when there is none and none may be made.</summary>
    public Task<(string PlayerId, bool Created)?> FindOrCreatePlayer(string kind, string key, bool create) =>
        db.Write<(string, bool)?>((c, tx) =>
        {
            if (PlayerOf(c, tx, kind, key) is { } found) return (found, false);
            if (!create) return null;
            var id = Tokens.NewPlayerId();
            Execute(c, tx, "INSERT INTO players (id, created) VALUES ($id, $now)", ("$id", id), ("$now", Now));
            Execute(c, tx, "INSERT INTO identities (kind, key, player_id) VALUES ($k, $key, $id)", ("$k", kind), ("$key", key), ("$id", id));
            return (id, true);
        });

    private static string? PlayerOf(SqliteConnection c, SqliteTransaction? tx, string kind, string key) =>
        Scalar(c, tx, "SELECT player_id FROM identities WHERE kind = $k AND key = $key", ("$k", kind), ("$key", key)) as string;

    /// <summary>A new session ticket for the player; only its hash is stored, and the oldest sessions beyond the kept number go.</summary>
    public Task<string> NewSession(string playerId) =>
        db.Write((c, tx) =>
        {
            var ticket = Tokens.New();
            Execute(c, tx, "INSERT INTO sessions (ticket_hash, player_id, created) VALUES ($h, $p, $now)",
                ("$h", Tokens.Hash(ticket)), ("$p", playerId), ("$now", Now));
            Execute(c, tx, """
                DELETE FROM sessions WHERE player_id = $p AND ticket_hash NOT IN
                    (SELECT ticket_hash FROM sessions WHERE player_id = $p ORDER BY created DESC, rowid DESC LIMIT $keep)
                """, ("$p", playerId), ("$keep", options.SessionsKept));
            return ticket;
        });

    /// <summary>The player a session ticket belongs to, or null.</summary>
    public string? PlayerOfTicket(string ticket) =>
        db.Read(c => Scalar(c, null, "SELECT player_id FROM sessions WHERE ticket_hash = $h", ("$h", Tokens.Hash(ticket))) as string);

    /// <summary>The keys of the player's identities of one kind.</summary>
    public IReadOnlyList<string> IdentitiesOf(string playerId, string kind) =>
        db.Read(c =>
        {
            using var cmd = Command(c, null, "SELECT key FROM identities WHERE player_id = $p AND kind = $k", ("$p", playerId), ("$k", kind));
            using var r = cmd.ExecuteReader();
            var keys = new List<string>();
            while (r.Read()) keys.Add(r.GetString(0));
            return (IReadOnlyList<string>)keys;
        });

    public bool PlayerExists(string playerId) =>
        db.Read(c => Scalar(c, null, "SELECT 1 FROM players WHERE id = $p", ("$p", playerId)) != null);

    /// <summary>Links an identity to the player; refused when another player holds it (unless forced) or the player already has one of that kind.</summary>
    public Task Link(string playerId, string kind, string key, bool force) =>
        db.Write((c, tx) =>
        {
            var holder = PlayerOf(c, tx, kind, key);
            if (holder == playerId) return 0;
            if (holder != null && !force)
                throw new BackendFault(409, "LinkedAccountAlreadyClaimed", "This account is already linked to another player.");
            if (Scalar(c, tx, "SELECT 1 FROM identities WHERE player_id = $p AND kind = $k", ("$p", playerId), ("$k", kind)) != null)
                throw new BackendFault(409, "AccountAlreadyLinked", "This player is already linked to an account of this kind.");
            Execute(c, tx, "DELETE FROM identities WHERE kind = $k AND key = $key", ("$k", kind), ("$key", key));
            Execute(c, tx, "INSERT INTO identities (kind, key, player_id) VALUES ($k, $key, $p)", ("$k", kind), ("$key", key), ("$p", playerId));
            return 0;
        });

    /// <summary>Removes the player's identity of one kind; refused when the player has none.</summary>
    public Task Unlink(string playerId, string kind) =>
        db.Write((c, tx) =>
        {
            if (Execute(c, tx, "DELETE FROM identities WHERE player_id = $p AND kind = $k", ("$p", playerId), ("$k", kind)) == 0)
                throw new BackendFault(400, "AccountNotLinked", "This player has no linked account of this kind.");
            return 0;
        });

    /// <summary>A new access token of the social-login stand-in for a local account name.</summary>
    public Task<string> NewSocialToken(string account) =>
        db.Write((c, tx) =>
        {
            var token = Tokens.New();
            Execute(c, tx, "INSERT INTO social_tokens (token_hash, account, created) VALUES ($h, $a, $now)",
                ("$h", Tokens.Hash(token)), ("$a", account), ("$now", Now));
            return token;
        });

    /// <summary>The local account a social access token was issued for, or null.</summary>
    public string? SocialAccountOf(string token) =>
        db.Read(c => Scalar(c, null, "SELECT account FROM social_tokens WHERE token_hash = $h", ("$h", Tokens.Hash(token))) as string);
}

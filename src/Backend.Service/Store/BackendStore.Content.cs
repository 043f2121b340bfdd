/*
 * Stores content items and the temporary tokens that give access to them. NewTransfer ties a token
 * to a key and a direction, Transfer resolves it back while it is live, and the key it yields is
 * what PutContent and Content take. These last two do no access check, so callers must have
 * settled the key beforehand.
 */
using static Garden.Backend.Store.Database;

namespace Garden.Backend.Store;

internal sealed partial class BackendStore
{
    public const string Upload = "up";
    public const string Download = "down";

    /// <summary>A new transfer address token for one content key and direction, valid for the configured lifetime.</summary>
    public Task<string> NewTransfer(string key, string direction, string contentType) =>
        db.Write((c, tx) =>
        {
            // The plain token exists only in the return value; the table keeps its hash, and
            // Transfer hashes the presented token to find the row.
            var token = Tokens.New();
            // Expired rows are cleared whenever a new token is issued.
            Execute(c, tx, "DELETE FROM transfers WHERE expires < $now", ("$now", Now));
            // Expiry is in milliseconds, like Now: a lifetime of 15 minutes adds 900000.
            Execute(c, tx, "INSERT INTO transfers (token_hash, key, direction, content_type, expires) VALUES ($h, $k, $d, $t, $e)",
                ("$h", Tokens.Hash(token)), ("$k", key), ("$d", direction), ("$t", contentType),
                ("$e", Now + (long)options.TransferLifetime.TotalMilliseconds));
            return token;
        });

    /// <summary>The content key and type of a live transfer token of that direction, or null.</summary>
    public (string Key, string ContentType)? Transfer(string token, string direction) =>
        db.Read<(string, string)?>(c =>
        {
            // A token is still good at the exact millisecond it expires, matching the strict < of
            // the cleanup. The lookup leaves the row in place, so an address works repeatedly
            // until then.
            using var cmd = Command(c, null, "SELECT key, content_type FROM transfers WHERE token_hash = $h AND direction = $d AND expires >= $now",
                ("$h", Tokens.Hash(token)), ("$d", direction), ("$now", Now));
            using var r = cmd.ExecuteReader();
            return r.Read() ? (r.GetString(0), r.GetString(1)) : null;
        });

    /// <summary>
    /// There is one row per key, so a later upload replaces the bytes, type and time of the earlier
    /// one.
    /// </summary>
    public Task PutContent(string key, byte[] bytes, string contentType) =>
        db.Write((c, tx) => Execute(c, tx, """
            INSERT INTO content (key, bytes, content_type, updated) VALUES ($k, $b, $t, $now)
            ON CONFLICT (key) DO UPDATE SET bytes = excluded.bytes, content_type = excluded.content_type, updated = excluded.updated
            """, ("$k", key), ("$b", bytes), ("$t", contentType), ("$now", Now)));

    /// <summary>
    /// Null means nothing is stored under the key; an empty upload still gives a result, with zero
    /// bytes.
    /// </summary>
    public (byte[] Bytes, string ContentType)? Content(string key) =>
        db.Read<(byte[], string)?>(c =>
        {
            using var cmd = Command(c, null, "SELECT bytes, content_type FROM content WHERE key = $k", ("$k", key));
            using var r = cmd.ExecuteReader();
            return r.Read() ? ((byte[])r.GetValue(0), r.GetString(1)) : null;
        });
}

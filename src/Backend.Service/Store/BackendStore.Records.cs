/*
 * Keeps each player's user data, statistics, currency balances and items, in tables keyed by
 * player id. Reads go through db.Read and copy their rows into a collection before returning;
 * changes go through db.Write, whose callback gets a transaction that must be passed to every
 * command. Currency rises through GrantCurrency and falls through TryConsumeCurrency, which puts
 * the balance test in the UPDATE itself and reports success when exactly one row changed. None of
 * these methods checks that the player exists.
 */
using static Garden.Backend.Store.Database;

namespace Garden.Backend.Store;

/// <summary>A granted catalogue item.</summary>
public sealed record ItemInstance(string ItemInstanceId, string ItemId, string DisplayName, string Annotation);

internal sealed partial class BackendStore
{
    /// <summary>
    /// Counted per player over all stored entries, not per request.
    /// </summary>
    public const int MaxUserDataKeys = 64;

    /// <summary>
    /// A null or empty key list returns every entry. Otherwise the rows are filtered after reading,
    /// and a requested key with no entry is simply absent from the result.
    /// </summary>
    public IReadOnlyDictionary<string, string> UserData(string playerId, IReadOnlyCollection<string>? keys) =>
        db.Read(c =>
        {
            using var cmd = Command(c, null, "SELECT key, value FROM user_data WHERE player_id = $p", ("$p", playerId));
            using var r = cmd.ExecuteReader();
            var data = new Dictionary<string, string>();
            while (r.Read())
                if (keys == null || keys.Count == 0 || keys.Contains(r.GetString(0))) data[r.GetString(0)] = r.GetString(1);
            return (IReadOnlyDictionary<string, string>)data;
        });

    /// <summary>Writes the given entries, and removes the named ones, in one step.</summary>
    public Task UpdateUserData(string playerId, IReadOnlyDictionary<string, string> data, IReadOnlyCollection<string> remove) =>
        db.Write((c, tx) =>
        {
            // An existing key is overwritten and a new one inserted; entries not named in data
            // stay as they are.
            foreach (var (key, value) in data)
                Execute(c, tx, """
                    INSERT INTO user_data (player_id, key, value, updated) VALUES ($p, $k, $v, $now)
                    ON CONFLICT (player_id, key) DO UPDATE SET value = excluded.value, updated = excluded.updated
                    """, ("$p", playerId), ("$k", key), ("$v", value), ("$now", Now));
            // Removals run after the writes, so a key present in both data and remove ends up
            // removed.
            foreach (var key in remove)
                Execute(c, tx, "DELETE FROM user_data WHERE player_id = $p AND key = $k", ("$p", playerId), ("$k", key));
            // Counting comes last so that only the final state matters: a player with 64 entries
            // can add one and remove another in the same call, but adding one alone makes 65 and
            // is refused. The refusal relies on db.Write not committing when its callback throws.
            if (Convert.ToInt32(Scalar(c, tx, "SELECT COUNT(*) FROM user_data WHERE player_id = $p", ("$p", playerId))) > MaxUserDataKeys)
                throw new BackendFault(400, "DataLimitExceeded", $"A player keeps at most {MaxUserDataKeys} user data entries.");
            return 0;
        });

    /// <summary>Stores each statistic's newest value and counts its versions.</summary>
    public Task UpdateStatistics(string playerId, IEnumerable<(string Name, int Value)> statistics) =>
        db.Write((c, tx) =>
        {
            // The version counts writes, not changes: storing the same value again still raises
            // it, and a name listed twice is raised twice, keeping the later value.
            foreach (var (name, value) in statistics)
                Execute(c, tx, """
                    INSERT INTO statistics (player_id, name, value, version) VALUES ($p, $n, $v, 1)
                    ON CONFLICT (player_id, name) DO UPDATE SET value = excluded.value, version = statistics.version + 1
                    """, ("$p", playerId), ("$n", name), ("$v", value));
            // The callback has to return something; callers see only a Task.
            return 0;
        });

    /// <summary>
    /// Sorted by name, so the order is stable between calls; a player without statistics gets an
    /// empty list.
    /// </summary>
    public IReadOnlyList<(string Name, int Value, int Version)> Statistics(string playerId) =>
        db.Read(c =>
        {
            using var cmd = Command(c, null, "SELECT name, value, version FROM statistics WHERE player_id = $p ORDER BY name", ("$p", playerId));
            using var r = cmd.ExecuteReader();
            var list = new List<(string, int, int)>();
            while (r.Read()) list.Add((r.GetString(0), r.GetInt32(1), r.GetInt32(2)));
            return (IReadOnlyList<(string, int, int)>)list;
        });

    /// <summary>
    /// A currency the player was never granted has no row and is missing from the map, not listed
    /// as 0.
    /// </summary>
    public IReadOnlyDictionary<string, int> Currencies(string playerId) =>
        db.Read(c =>
        {
            using var cmd = Command(c, null, "SELECT code, balance FROM currencies WHERE player_id = $p", ("$p", playerId));
            using var r = cmd.ExecuteReader();
            // Balances are read as 64-bit and capped for the int result: a stored 2147483648 is
            // reported as 2147483647, while the row keeps its full value.
            var map = new Dictionary<string, int>();
            while (r.Read()) map[r.GetString(0)] = (int)Math.Min(int.MaxValue, r.GetInt64(1));
            return (IReadOnlyDictionary<string, int>)map;
        });

    /// <summary>Adds to a balance: the operator's grant, never reachable by a player's request.</summary>
    public Task GrantCurrency(string playerId, string code, int amount) =>
        db.Write((c, tx) =>
        {
            // Refuses zero and negative amounts, so a grant can never lower a balance.
            if (amount <= 0) throw new ArgumentOutOfRangeException(nameof(amount));
            // The first grant creates the row and later ones add to it: 50 granted onto 100 gives
            // 150. The addition is done in SQL, so no balance read earlier can be written back.
            Execute(c, tx, """
                INSERT INTO currencies (player_id, code, balance) VALUES ($p, $c, $a)
                ON CONFLICT (player_id, code) DO UPDATE SET balance = currencies.balance + excluded.balance
                """, ("$p", playerId), ("$c", code), ("$a", amount));
            return 0;
        });

    /// <summary>Takes an amount from a balance in one step that checks it; false, with nothing taken, when the balance is short.</summary>
    public Task<bool> TryConsumeCurrency(string playerId, string code, int amount) =>
        db.Write((c, tx) => amount > 0 && Execute(c, tx,
            "UPDATE currencies SET balance = balance - $a WHERE player_id = $p AND code = $c AND balance >= $a",
            ("$p", playerId), ("$c", code), ("$a", amount)) == 1);

    public IReadOnlyList<ItemInstance> Items(string playerId) =>
        db.Read(c =>
        {
            // Oldest first; rowid settles the order of items granted at the same millisecond.
            using var cmd = Command(c, null,
                "SELECT instance_id, item_id, display_name, annotation FROM items WHERE player_id = $p ORDER BY granted, rowid", ("$p", playerId));
            using var r = cmd.ExecuteReader();
            var list = new List<ItemInstance>();
            while (r.Read()) list.Add(new ItemInstance(r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3)));
            return (IReadOnlyList<ItemInstance>)list;
        });

    /// <summary>
    /// Takes the caller's connection and transaction instead of opening its own write, so the item
    /// is stored together with the caller's other changes. Redeem uses this to tie the badge to the
    /// referral row, passing the referrer's id as the annotation.
    /// </summary>
    private ItemInstance GrantItem(Microsoft.Data.Sqlite.SqliteConnection c, Microsoft.Data.Sqlite.SqliteTransaction tx,
        string playerId, string itemId, string displayName, string annotation)
    {
        // Each grant gets a fresh instance id, so a player can hold several instances of the same
        // itemId.
        var item = new ItemInstance(Tokens.NewPlayerId(), itemId, displayName, annotation);
        Execute(c, tx, """
            INSERT INTO items (instance_id, player_id, item_id, display_name, annotation, granted) VALUES ($i, $p, $item, $d, $a, $now)
            """, ("$i", item.ItemInstanceId), ("$p", playerId), ("$item", itemId), ("$d", displayName), ("$a", annotation), ("$now", Now));
        return item;
    }
}

namespace Garden.Backend.Store;

/// <summary>
/// The schema, one numbered step at a time. The database's user_version is the number of steps applied; a step is
/// never changed once shipped, a change is a new step at the end.
/// </summary>
internal static class Migrations
{
    public static readonly string[] Steps =
    [
        // 1: accounts, sessions and player records.
        """
        CREATE TABLE players (id TEXT PRIMARY KEY, created INTEGER NOT NULL);
        CREATE TABLE identities (kind TEXT NOT NULL, key TEXT NOT NULL, player_id TEXT NOT NULL REFERENCES players(id),
            PRIMARY KEY (kind, key));
        CREATE INDEX identities_player ON identities (player_id, kind);
        CREATE TABLE sessions (ticket_hash TEXT PRIMARY KEY, player_id TEXT NOT NULL REFERENCES players(id), created INTEGER NOT NULL);
        CREATE INDEX sessions_player ON sessions (player_id, created);
        CREATE TABLE user_data (player_id TEXT NOT NULL REFERENCES players(id), key TEXT NOT NULL, value TEXT NOT NULL,
            updated INTEGER NOT NULL, PRIMARY KEY (player_id, key));
        CREATE TABLE statistics (player_id TEXT NOT NULL REFERENCES players(id), name TEXT NOT NULL, value INTEGER NOT NULL,
            version INTEGER NOT NULL, PRIMARY KEY (player_id, name));
        CREATE TABLE currencies (player_id TEXT NOT NULL REFERENCES players(id), code TEXT NOT NULL,
            balance INTEGER NOT NULL CHECK (balance >= 0), PRIMARY KEY (player_id, code));
        CREATE TABLE items (instance_id TEXT PRIMARY KEY, player_id TEXT NOT NULL REFERENCES players(id), item_id TEXT NOT NULL,
            display_name TEXT NOT NULL, annotation TEXT NOT NULL, granted INTEGER NOT NULL);
        CREATE INDEX items_player ON items (player_id);
        """,
        // 2: the social-login stand-in's tokens.
        """
        CREATE TABLE social_tokens (token_hash TEXT PRIMARY KEY, account TEXT NOT NULL, created INTEGER NOT NULL);
        """,
        // 3: content storage and its short-lived transfer addresses.
        """
        CREATE TABLE content (key TEXT PRIMARY KEY, bytes BLOB NOT NULL, content_type TEXT NOT NULL, updated INTEGER NOT NULL);
        CREATE TABLE transfers (token_hash TEXT PRIMARY KEY, key TEXT NOT NULL, direction TEXT NOT NULL,
            content_type TEXT NOT NULL, expires INTEGER NOT NULL);
        """,
        // 4: state of the server scripts: referrals and contest entries.
        """
        CREATE TABLE referrals (player_id TEXT PRIMARY KEY REFERENCES players(id), referrer_id TEXT NOT NULL REFERENCES players(id),
            created INTEGER NOT NULL);
        CREATE INDEX referrals_referrer ON referrals (referrer_id);
        CREATE TABLE contest_entries (player_id TEXT NOT NULL REFERENCES players(id), badge TEXT NOT NULL, created INTEGER NOT NULL,
            PRIMARY KEY (player_id, badge));
        """,
    ];
}

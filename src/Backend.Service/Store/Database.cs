using Microsoft.Data.Sqlite;

namespace Garden.Backend.Store;

/// <summary>
/// The SQLite file: opened in write-ahead-logging mode, migrated on open, refused when a newer server made it.
/// Reads run on their own connections side by side; writes go through one gate, each in one transaction.
/// </summary>
internal sealed class Database
{
    private readonly string connectionString;
    private readonly SemaphoreSlim writeGate = new(1, 1);

    public Database(string path)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        Migrate();
    }

    /// <summary>The schema version this server writes.</summary>
    public static int SchemaVersion => Migrations.Steps.Length;

    public SqliteConnection Open()
    {
        var c = new SqliteConnection(connectionString);
        c.Open();
        Execute(c, null, "PRAGMA foreign_keys = ON; PRAGMA synchronous = NORMAL; PRAGMA busy_timeout = 10000;");
        return c;
    }

    /// <summary>Closes the pooled connections, so that the file is free once the server stops.</summary>
    public void Close()
    {
        using var c = new SqliteConnection(connectionString);
        SqliteConnection.ClearPool(c);
    }

    public T Read<T>(Func<SqliteConnection, T> work)
    {
        using var c = Open();
        return work(c);
    }

    public async Task<T> Write<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        await writeGate.WaitAsync();
        try
        {
            using var c = Open();
            using var tx = c.BeginTransaction();
            var result = work(c, tx);
            tx.Commit();
            return result;
        }
        finally { writeGate.Release(); }
    }

    public static SqliteCommand Command(SqliteConnection c, SqliteTransaction? tx, string sql, params (string Name, object? Value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.Transaction = tx;
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    public static int Execute(SqliteConnection c, SqliteTransaction? tx, string sql, params (string, object?)[] args)
    {
        using var cmd = Command(c, tx, sql, args);
        return cmd.ExecuteNonQuery();
    }

    public static object? Scalar(SqliteConnection c, SqliteTransaction? tx, string sql, params (string, object?)[] args)
    {
        using var cmd = Command(c, tx, sql, args);
        var v = cmd.ExecuteScalar();
        return v is DBNull ? null : v;
    }

    private void Migrate()
    {
        using var c = Open();
        Execute(c, null, "PRAGMA journal_mode = WAL;");
        var version = Convert.ToInt32(Scalar(c, null, "PRAGMA user_version;"));
        if (version > SchemaVersion)
            throw new InvalidOperationException(
                $"The backend database was made by a newer server (schema {version}, this server knows {SchemaVersion}); it is left untouched.");
        for (var step = version; step < SchemaVersion; step++)
        {
            using var tx = c.BeginTransaction();
            Execute(c, tx, Migrations.Steps[step]);
            // PRAGMA takes no parameters; the number is ours.
            Execute(c, tx, $"PRAGMA user_version = {step + 1};");
            tx.Commit();
        }
    }
}

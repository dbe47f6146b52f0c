using System.Data.Common;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Npgsql;

namespace Zephrin.Server;

/// <summary>SQLite in the data folder, or PostgreSQL. A write is on disk by the time it returns.</summary>
sealed class Database(ServerOptions options) : IDisposable
{
    const int SigningKeyBytes = 32;

    DbContextOptions? contextOptions;

    /// <summary>Made at the first start and kept in the database, so that every instance accepts the others' tokens.</summary>
    public byte[] SigningKey { get; private set; } = [];

    bool IsPostgres => !string.IsNullOrEmpty(options.Postgres);

    string SqliteSource =>
        new SqliteConnectionStringBuilder { DataSource = Path.Combine(options.DataFolder, "zephrin.db") }.ToString();

    public void Prepare()
    {
        using var connection = IsPostgres ? OpenPostgres() : OpenSqlite();
        Migrator.Apply(connection, IsPostgres);
        SigningKey = LoadOrCreateSigningKey(connection);
    }

    /// <summary>Has the model built and the query compiler compiled ahead of the first player, touching no database.</summary>
    public void WarmUp()
    {
        using var db = Open();
        var (player, keys) = ("", new[] { "" });
        db.Items.Where(row => row.PlayerId == player && keys.Contains(row.Key)).ToQueryString();
    }

    public ServerDb Open() => new(contextOptions ??= IsPostgres ? PostgresOptions() : SqliteOptions());

    /// <summary>Throws unless the database answers.</summary>
    public async Task ProbeAsync()
    {
        await using var db = Open();
        await db.Players.AnyAsync();
    }

    public void Dispose()
    {
        if (IsPostgres)
            return;

        using var pooled = new SqliteConnection(SqliteSource);
        SqliteConnection.ClearPool(pooled);
    }

    // Each provider has methods of its own, so that the other's assemblies are never loaded.
    DbConnection OpenSqlite()
    {
        PrivateFolder.Create(options.DataFolder);
        var connection = new SqliteConnection(SqliteSource);
        connection.Open();
        connection.Run("PRAGMA journal_mode = WAL");
        return connection;
    }

    DbConnection OpenPostgres()
    {
        var connection = new NpgsqlConnection(options.Postgres);
        connection.Open();
        return connection;
    }

    DbContextOptions SqliteOptions() => CommonOptions().UseSqlite(SqliteSource).Options;

    DbContextOptions PostgresOptions() => CommonOptions().UseNpgsql(options.Postgres).Options;

    static DbContextOptionsBuilder CommonOptions() =>
        new DbContextOptionsBuilder().UseQueryTrackingBehavior(QueryTrackingBehavior.NoTracking);

    static byte[] LoadOrCreateSigningKey(DbConnection connection)
    {
        var fresh = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SigningKeyBytes));
        connection.Run("""INSERT INTO "Secrets" VALUES ('signing-key', @value) ON CONFLICT DO NOTHING""", fresh);
        var stored = connection.Run("""SELECT "Value" FROM "Secrets" WHERE "Name" = 'signing-key'""");
        return Convert.FromBase64String((string)stored!);
    }
}

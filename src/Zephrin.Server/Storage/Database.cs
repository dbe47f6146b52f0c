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
    const string FileName = "zephrin.db";
    const UnixFileMode OthersMayRead = UnixFileMode.GroupRead | UnixFileMode.OtherRead;

    // SQLite opens its journal, WAL and shared-memory files beside the database, with the database file's mode.
    static readonly string[] CompanionSuffixes = ["", "-journal", "-wal", "-shm"];

    DbContextOptions? contextOptions;

    /// <summary>Made at the first start and kept in the database, so that every instance accepts the others' tokens.</summary>
    public byte[] SigningKey { get; private set; } = [];

    bool IsPostgres => !string.IsNullOrEmpty(options.Postgres);

    string SqlitePath => Path.Combine(options.DataFolder, FileName);

    string SqliteSource => new SqliteConnectionStringBuilder { DataSource = SqlitePath }.ToString();

    public void Prepare()
    {
        using var connection = IsPostgres ? OpenPostgres() : OpenSqlite();
        Migrator.Apply(connection, IsPostgres);
        SigningKey = LoadOrCreateSigningKey(connection);
    }

    /// <summary>The files holding the signing key that other users of this computer may read.</summary>
    public IEnumerable<string> ExposedFiles()
    {
        if (IsPostgres || OperatingSystem.IsWindows())
            return [];

        return CompanionSuffixes.Select(suffix => SqlitePath + suffix)
            .Where(path => File.Exists(path) && !OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & OthersMayRead) != 0);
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
        CreatePrivately(SqlitePath);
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

    /// <summary>Creates an empty file that only this user can read, unless it exists; SQLite takes an empty file as a new database.</summary>
    static void CreatePrivately(string path)
    {
        if (OperatingSystem.IsWindows() || File.Exists(path))
            return;

        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite,
            };
            using var _ = new FileStream(path, options);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another instance made it first, privately as well.
        }
    }

    static byte[] LoadOrCreateSigningKey(DbConnection connection)
    {
        var fresh = Convert.ToBase64String(RandomNumberGenerator.GetBytes(SigningKeyBytes));
        connection.Run("""INSERT INTO "Secrets" VALUES ('signing-key', @value) ON CONFLICT DO NOTHING""", fresh);
        var stored = connection.Run("""SELECT "Value" FROM "Secrets" WHERE "Name" = 'signing-key'""");
        return Convert.FromBase64String((string)stored!);
    }
}

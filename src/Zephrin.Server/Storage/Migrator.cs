using System.Data.Common;

namespace Zephrin.Server;

/// <summary>
/// Brings a database up to date with the scripts in Migrations/, which both databases can run. It is all one
/// transaction: a start that is killed leaves neither half a schema nor a lock behind, and instances take turns.
/// </summary>
static class Migrator
{
    const string ResourcePrefix = "Migrations/";

    public static void Apply(DbConnection connection, bool isPostgres)
    {
        connection.Run(isPostgres ? "BEGIN; SELECT pg_advisory_xact_lock(hashtext('zephrin migrations'))" : "BEGIN IMMEDIATE");
        try
        {
            ApplyMissing(connection);
            connection.Run("COMMIT");
        }
        catch
        {
            connection.Run("ROLLBACK");
            throw;
        }
    }

    /// <summary>Returns the first value of the result, if any. The statement may use the parameter @value.</summary>
    public static object? Run(this DbConnection connection, string sql, string? value = null)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        if (value is not null)
        {
            var parameter = command.CreateParameter();
            parameter.ParameterName = "@value";
            parameter.Value = value;
            command.Parameters.Add(parameter);
        }

        return command.ExecuteScalar();
    }

    static void ApplyMissing(DbConnection connection)
    {
        var assembly = typeof(Migrator).Assembly;
        var scripts = assembly.GetManifestResourceNames()
            .Where(name => name.StartsWith(ResourcePrefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .ToArray();

        connection.Run("""CREATE TABLE IF NOT EXISTS "Migrations" ("Name" TEXT NOT NULL PRIMARY KEY)""");
        var applied = Convert.ToInt32(connection.Run("""SELECT COUNT(*) FROM "Migrations" """));
        if (applied > scripts.Length)
            throw new InvalidOperationException("The database was written by a newer version of Zephrin.");

        foreach (var script in scripts[applied..])
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(script)!);
            connection.Run(reader.ReadToEnd());
            connection.Run("""INSERT INTO "Migrations" VALUES (@value)""", script[ResourcePrefix.Length..]);
        }
    }
}

using System.Diagnostics;

namespace Zephrin.Server.Tests;

/// <summary>
/// The PostgreSQL that the tests run on besides SQLite: the one that tests/with-postgres.sh names, or else a throw-away one
/// that the same script starts for as long as this process lives. Without PostgreSQL on the machine the script says so,
/// and the tests run on SQLite alone.
/// </summary>
static class TestPostgres
{
    static readonly Lazy<string?> server = new(Find);

    // Its input is open while this process lives; when it closes, the script stops the server and removes its folder.
    static Process? holder;

    public static string? ConnectionString => server.Value;

    static string? Find()
    {
        if (Environment.GetEnvironmentVariable("ZEPHRIN_TEST_POSTGRES") is { Length: > 0 } named)
            return named;
        if (!OperatingSystem.IsLinux() || Script() is not { } script)
            return null;

        var start = new ProcessStartInfo("bash") { RedirectStandardInput = true, RedirectStandardOutput = true };
        foreach (var argument in (string[])[script, "bash", "-c", "echo \"$ZEPHRIN_TEST_POSTGRES\"; read -r _"])
            start.ArgumentList.Add(argument);
        holder = Process.Start(start)!;
        return holder.StandardOutput.ReadLine() is { Length: > 0 } started ? started : null;
    }

    static string? Script()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var script = Path.Combine(folder.FullName, "tests", "with-postgres.sh");
            if (File.Exists(script))
                return script;
        }
        return null;
    }
}

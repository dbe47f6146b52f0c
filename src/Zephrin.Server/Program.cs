/*
 * Runs a ServerHost as a console program, prints where it listens and waits for shutdown; the exit
 * code is 0 after an orderly end and 1 after an exception.
 */
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Zephrin.Server;

/// <summary>The server on its own, for a community. See docs/hosting.md.</summary>
static class Program
{
    static async Task<int> Main(string[] args)
    {
        try
        {
            await using var server = await ServerHost.StartAsync(ReadOptions(args), standAlone: true);
            Console.WriteLine($"Services at {server.Address} and rooms on UDP port {server.RelayPort}");
            await server.WaitForShutdownAsync();
            return 0;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"The server could not run: {e.GetBaseException().Message}");
            return 1;
        }
    }

    static ServerOptions ReadOptions(string[] args)
    {
        var options = new ServerOptions
        {
            ConfigureLogging = logging => logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning),
        };

        // ZEPHRIN_SERVER_ADDRESS is the game's, and may well be set where its server runs too.
        var variables = new ConfigurationBuilder().AddEnvironmentVariables("ZEPHRIN_SERVER_").Build().AsEnumerable()
            .Where(variable => variable.Key != "ADDRESS");
        // Later sources win: a port on the command line beats ZEPHRIN_SERVER_PORT, which beats
        // server.json. A key that matches no option throws, so a misspelt setting stops the start,
        // and ADDRESS would too if it were not dropped above.
        new ConfigurationBuilder()
            .AddJsonFile(Path.GetFullPath("server.json"), optional: true)
            .AddInMemoryCollection(variables)
            .AddCommandLine(args)
            .Build()
            .Bind(options, binder => binder.ErrorOnUnknownConfiguration = true);
        return options;
    }
}

/*
 * Supplies the same paths to the clients that call them and to Api, which maps its handlers on
 * them.
 */
namespace Zephrin.Online;

/// <summary>The services' paths, relative so that a server may sit under a prefix.</summary>
public static class Routes
{
    public const string Health = "health";
    public const string GuestSession = "v1/sessions/guest";
    public const string ProviderSession = "v1/sessions/provider";
    public const string ResumeSession = "v1/sessions/resume";
    public const string EndSession = "v1/sessions/end";
    public const string Identities = "v1/player/identities";
    public const string Name = "v1/player/name";
    public const string Data = "v1/player/data";
    public const string Config = "v1/config";
    public const string RelayTickets = "v1/relay/tickets";

    /// <summary>
    /// The board goes in as given: clients pass it already escaped, and Api passes "{board}" to get
    /// a route pattern.
    /// </summary>
    public static string Scores(string board) => $"v1/leaderboards/{board}/scores";

    public static string OwnScore(string board) => $"{Scores(board)}/own";
}

/*
 * Listens on the loopback address and answers each connection with one HTTP reply. OnCreated
 * starts Accept, which hands each browser to its own Serve without waiting for it. Serve reads the
 * headers, looks for the password and sends either the tree built by Page and Describe or a 401
 * that makes the browser ask for a login. OnDestroyed disposes the listener, which ends the
 * pending accept.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;

namespace Zephrin;

/// <summary>
/// Serves a read-only page of the scene tree to a browser on this machine. Every wait resumes on the main thread, which
/// is what makes it safe to read the tree.
/// </summary>
public sealed class SceneInspector : Component
{
    /// <summary>
    /// The time limit covers reading the request and writing the reply together.
    /// </summary>
    const int LongestRequestBytes = 16 * 1024, RequestMilliseconds = 10_000;
    const string Credentials = "Authorization: Basic ";

    /// <summary>
    /// Port 0 lets the system pick a free port, so Address is useful only after the listener has
    /// started.
    /// </summary>
    readonly TcpListener listener = new(IPAddress.Loopback, 0);

    /// <summary>Goes with any user name. An empty one never matches.</summary>
    public required string Password { get; init; }

    public string Address => $"http://{listener.LocalEndpoint}/";

    protected override void OnCreated()
    {
        listener.Start();
        MyUtils.Log($"The scene inspector is at {Address}", MyUtils.DebugLevel.Important);
        Accept().Forget();
    }

    protected override void OnDestroyed() => listener.Dispose();

    /// <summary>
    /// Reads until the blank line that ends the headers, a full buffer or the end of the stream,
    /// and returns whatever has arrived. The search covers the whole buffer each time, because the
    /// blank line may be split between two reads.
    /// </summary>
    static async Task<string[]> ReadHeaders(Stream stream, CancellationToken timeout)
    {
        var buffer = new byte[LongestRequestBytes];
        var length = 0;
        while (length < buffer.Length && buffer.AsSpan(0, length).IndexOf("\r\n\r\n"u8) < 0)
        {
            var count = await stream.ReadAsync(buffer.AsMemory(length), timeout);
            if (count == 0)
                break;
            length += count;
        }
        return Encoding.ASCII.GetString(buffer, 0, length).Split("\r\n");
    }

    /// <summary>
    /// Contains no await, so no frame runs between two nodes and the page shows one moment of the
    /// scene.
    /// </summary>
    static string Page()
    {
        var page = new StringBuilder("<!doctype html><title>Zephrin scene</title><style>"
            + "body{background:#0b1529;color:#fff;font:14px/1.6 monospace}details,p{margin:0 0 0 20px}i{color:#9fb0cc}</style>");
        page.Append($"<h1>{WebUtility.HtmlEncode(Stage.ActiveScene.Name)}</h1>");
        foreach (var root in Stage.AllNodes(includeInactive: true).Where(node => node.Parent is null))
            Describe(root, page);
        return page.ToString();
    }

    /// <summary>
    /// Calls itself for each child, so a parent becomes a foldable block and a leaf a plain line.
    /// Names are encoded, or a character such as an angle bracket would be taken for markup.
    /// </summary>
    static void Describe(Node node, StringBuilder page)
    {
        var components = node.Components.Select(component => component.GetType().Name + (component.Enabled ? "" : " (off)"));
        var line = $"{WebUtility.HtmlEncode(node.Name)}{(node.Active ? "" : " (inactive)")} "
            + $"<i>{node.LocalPosition.Describe()} {string.Join(", ", components)}</i>";
        if (node.Children.Count == 0)
        {
            page.Append($"<p>{line}</p>");
            return;
        }

        page.Append($"<details><summary>{line}</summary>");
        foreach (var child in node.Children)
            Describe(child, page);
        page.Append("</details>");
    }

    async Task Accept()
    {
        try
        {
            // Browsers open spare connections and leave them silent, so each is served on its own.
            while (!IsGone)
                Serve(await listener.AcceptTcpClientAsync()).Forget();
        }
        catch (Exception closed) when (IsGone && closed is SocketException or ObjectDisposedException)
        {
            // The game is quitting.
        }
    }

    async Task Serve(TcpClient browser)
    {
        // Closing the connection on the way out also marks the end of the reply, which states no
        // length.
        using var connection = browser;
        using var timeout = new CancellationTokenSource(RequestMilliseconds);
        try
        {
            var stream = connection.GetStream();
            var isAdmitted = (await ReadHeaders(stream, timeout.Token)).Any(CarriesPassword);
            var reply = isAdmitted
                ? $"HTTP/1.0 200 OK\r\nContent-Type: text/html; charset=utf-8\r\nCache-Control: no-store\r\n\r\n{Page()}"
                : "HTTP/1.0 401 Unauthorized\r\nWWW-Authenticate: Basic realm=\"Zephrin\", charset=\"UTF-8\"\r\n\r\n";
            await stream.WriteAsync(Encoding.UTF8.GetBytes(reply), timeout.Token);
        }
        catch (Exception failure) when (failure is IOException or OperationCanceledException)
        {
            // A connection that the browser gave up on.
        }
    }

    /// <summary>
    /// False for any header but a Basic login, and for text that is not Base64 or has no colon.
    /// </summary>
    bool CarriesPassword(string header)
    {
        if (Password == "" || !header.StartsWith(Credentials, StringComparison.OrdinalIgnoreCase))
            return false;

        // Large enough for any input, as Base64 turns four characters into at most three bytes.
        var login = new byte[header.Length];
        // Splits at the first colon, so the password may contain more: pilot:a:b gives a:b. The
        // user name before it is ignored, and the comparison's time does not show where two
        // passwords of equal length differ.
        return Convert.TryFromBase64String(header[Credentials.Length..], login, out var length)
            && login.AsSpan(0, length).IndexOf((byte)':') is >= 0 and var colon
            && CryptographicOperations.FixedTimeEquals(login.AsSpan((colon + 1)..length), Encoding.UTF8.GetBytes(Password));
    }
}

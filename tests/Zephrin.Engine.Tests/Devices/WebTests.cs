/*
 * Checks `Web.Get` against a socket on this machine that answers by hand, and against addresses
 * that it must turn down. Failures come back as an outcome in the reply, not as exceptions.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Zephrin.Tests;

public sealed class WebTests : EngineTest
{
    /// <summary>
    /// The 302 case carries a Location header that must not be followed: the redirect's own status
    /// and body are expected.
    /// </summary>
    [Theory]
    [InlineData("200 OK", WebOutcome.Success, 200)]
    [InlineData("404 Not Found", WebOutcome.ProtocolError, 404)]
    [InlineData("302 Found\r\nLocation: http://elsewhere.invalid/", WebOutcome.ProtocolError, 302)]
    public void AnAnswerFromThisMachineArrivesWithItsBody(string head, WebOutcome outcome, int status)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var request = Web.Get($"http://{listener.LocalEndpoint}/");
        // Accepting blocks this thread, so the request has to connect without a frame being run.
        using var client = listener.AcceptSocket();
        client.Receive(new byte[4096]);
        client.Send(Encoding.ASCII.GetBytes($"HTTP/1.1 {head}\r\nContent-Length: 2\r\n\r\nhi"));

        var reply = Await(request);

        Assert.Equal((outcome, status, "hi"), (reply.Outcome, reply.Status, reply.Text));
    }

    [Theory]
    [InlineData("http://elsewhere.invalid/", "Offline")]
    [InlineData("file:///etc/hostname", "Not a web address")]
    [InlineData("", "Not a web address")]
    public void OtherAddressesAreRefusedWithoutThrowing(string url, string error)
    {
        var reply = Await(Web.Get(url));

        Assert.Equal((WebOutcome.ConnectionError, error), (reply.Outcome, reply.Error));
    }
}

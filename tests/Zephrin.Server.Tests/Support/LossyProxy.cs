/*
 * Forwards UDP datagrams between a player, who connects to Port, and the relay. The constructor
 * starts the receive loop, which tells the direction by the sender's address. Each copy is sent by
 * its own delayed task, so packets can overtake one another.
 */
using System.Net;
using System.Net.Sockets;

namespace Zephrin.Server.Tests;

/// <summary>A bad line between one player and the relay: 150 ms each way, with jitter, 5 % loss and repeats.</summary>
sealed class LossyProxy : IDisposable
{
    readonly UdpClient socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly Random random = new(1);

    public LossyProxy(int relayPort) => _ = ForwardAsync(new IPEndPoint(IPAddress.Loopback, relayPort));

    public int Port => ((IPEndPoint)socket.Client.LocalEndPoint!).Port;

    public void Dispose() => socket.Dispose();

    async Task ForwardAsync(IPEndPoint relay)
    {
        IPEndPoint? player = null;
        while (true)
        {
            var packet = await socket.ReceiveAsync().ConfigureAwait(false);
            var fromRelay = packet.RemoteEndPoint.Equals(relay);
            if (!fromRelay)
                player = packet.RemoteEndPoint;

            // Of 100 draws, 0 to 4 drop the packet, 5 to 79 send it once and 80 to 99 send it
            // twice. A second copy leaves 300 to 399 ms after arrival.
            var copies = random.Next(100) switch { < 5 => 0, < 80 => 1, _ => 2 };
            for (var copy = 0; copy < copies; copy++)
                _ = SendLaterAsync(packet.Buffer, fromRelay ? player! : relay, random.Next(100, 200) + copy * 200);
        }
    }

    async Task SendLaterAsync(byte[] packet, IPEndPoint target, int delayMs)
    {
        await Task.Delay(delayMs).ConfigureAwait(false);
        await socket.SendAsync(packet, target);
    }
}

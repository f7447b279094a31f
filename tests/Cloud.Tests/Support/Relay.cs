/*
 * Carries bytes both ways between a game and a server, over one pair of sockets for each
 * connection accepted. The target is shared by them all: a cut clears it, so that new connections
 * are closed at once until Restore names a server again.
 */
using System.Net;
using System.Net.Sockets;

namespace Blipdash.Cloud.Tests;

/// <summary>Stands between a game and its server like a network that can break.</summary>
internal sealed class Relay : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private volatile Uri? target;
    private volatile bool cutsAtNextAnswer;

    public Relay(Uri server)
    {
        target = server;
        listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public Uri Address => new($"http://{listener.LocalEndpoint}");

    /// <summary>Drops the server's next answer with the connection, and stays down until restored.</summary>
    public void CutAtNextAnswer() => cutsAtNextAnswer = true;

    public void Restore(Uri server) => target = server;

    public void Dispose() => listener.Dispose();

    private async Task AcceptAsync()
    {
        while (true)
        {
            // Not awaited, so that a connection in use does not hold up the next.
            _ = CarryAsync(await listener.AcceptTcpClientAsync());
        }
    }

    private async Task CarryAsync(TcpClient game)
    {
        using (game)
        {
            if (target is { } address)
            {
                using var server = new TcpClient();
                await server.ConnectAsync(address.Host, address.Port);
                // The end of either direction ends both, because leaving this block disposes both
                // sockets.
                await Task.WhenAny(
                    game.GetStream().CopyToAsync(server.GetStream()),
                    CarryAnswersAsync(server.GetStream(), game.GetStream()));
            }
        }
    }

    private async Task CarryAnswersAsync(Stream server, Stream game)
    {
        byte[] buffer = new byte[8192];
        while (await server.ReadAsync(buffer) is > 0 and var length)
        {
            // Tested after the read, so the server has already answered when the game loses the
            // connection. The answer in the buffer is not passed on.
            if (cutsAtNextAnswer)
            {
                cutsAtNextAnswer = false;
                target = null;
                return;
            }

            await game.WriteAsync(buffer.AsMemory(0, length));
        }
    }
}

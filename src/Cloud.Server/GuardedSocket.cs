/*
 * Wraps a WebSocket and passes calls on to it, checking the traffic on the way. Both forms of
 * ReceiveAsync give what has arrived to the MessageWatch through CheckAsync, which closes the
 * connection when the watch complains. Sends run against a deadline, which the watch also sets.
 */
using System.Net.WebSockets;

namespace Blipdash.Cloud.Server;

/// <summary>
/// A connection's socket, which is dropped when the client sends a message too large or too slowly, or leaves the
/// server's answers unread for too long: such a client is not waited for.
/// </summary>
internal sealed class GuardedSocket(WebSocket inner, MessageWatch watch) : WebSocket
{
    public override WebSocketCloseStatus? CloseStatus => inner.CloseStatus;

    public override string? CloseStatusDescription => inner.CloseStatusDescription;

    public override WebSocketState State => inner.State;

    public override string? SubProtocol => inner.SubProtocol;

    public override void Abort() => inner.Abort();

    public override Task CloseAsync(WebSocketCloseStatus status, string? description, CancellationToken cancellation) =>
        inner.CloseAsync(status, description, cancellation);

    public override Task CloseOutputAsync(
        WebSocketCloseStatus status,
        string? description,
        CancellationToken cancellation) => inner.CloseOutputAsync(status, description, cancellation);

    public override void Dispose()
    {
        // The watch has been given inner.Abort, so it is stopped before the socket it could abort
        // is disposed.
        watch.Stop();
        inner.Dispose();
    }

    public override async Task<WebSocketReceiveResult> ReceiveAsync(
        ArraySegment<byte> buffer,
        CancellationToken cancellation)
    {
        var result = await inner.ReceiveAsync(buffer, cancellation);
        // Only the first Count bytes came with this call; the rest of the buffer is older content
        // and must not be counted.
        await CheckAsync(buffer.AsSpan(0, result.Count).ToArray());
        return result;
    }

    public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(
        Memory<byte> buffer,
        CancellationToken cancellation)
    {
        var result = await inner.ReceiveAsync(buffer, cancellation);
        // The check comes before the return, so a complaint reaches the caller as an exception in
        // place of a result.
        await CheckAsync(buffer[..result.Count]);
        return result;
    }

    /// <summary>
    /// Goes through the other form, so that the deadline holds for both.
    /// </summary>
    public override Task SendAsync(
        ArraySegment<byte> buffer,
        WebSocketMessageType messageType,
        bool endOfMessage,
        CancellationToken cancellation) => SendAsync(buffer.AsMemory(), messageType, endOfMessage, cancellation).AsTask();

    public override async ValueTask SendAsync(
        ReadOnlyMemory<byte> buffer,
        WebSocketMessageType messageType,
        bool endOfMessage,
        CancellationToken cancellation)
    {
        // The token ends at the caller's cancellation or after SlowestMessage, whichever is first.
        // Cancelling a send that is under way aborts the socket, and so a client that doesn't read
        // is dropped.
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
        deadline.CancelAfter(watch.SlowestMessage);
        await inner.SendAsync(buffer, messageType, endOfMessage, deadline.Token);
    }

    private async ValueTask CheckAsync(ReadOnlyMemory<byte> received)
    {
        // Null means that there is nothing to complain of. Handing over inner.Abort gives the
        // watch a way to drop the link itself.
        if (watch.Receive(received.Span, inner.Abort) is { } complaint)
        {
            // The client learns why before the link goes; a close handshake with a greedy client isn't waited for.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
            // CloseOutputAsync sends the close frame without waiting for the client's own, and the
            // token bounds even that sending to one second.
            await inner.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, complaint, patience.Token);
            inner.Abort();
            throw new WebSocketException(WebSocketError.Faulted, complaint);
        }
    }
}

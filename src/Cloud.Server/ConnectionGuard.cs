using System.Collections.Concurrent;
using System.Net.WebSockets;
using Blipdash.Cloud.Core;
using Microsoft.AspNetCore.Http.Features;

namespace Blipdash.Cloud.Server;

/// <summary>
/// Stands at the door of the hub: turns away an address that holds too many connections, or a server that holds too
/// many in all, and watches what each connection sends through a <see cref="GuardedSocket"/>.
/// </summary>
internal sealed class ConnectionGuard(ServiceLimits limits)
{
    // A client turned away waits a moment for the answer, so that knocking again at once costs it, not the server.
    private static readonly TimeSpan RefusalDelay = TimeSpan.FromSeconds(1);

    private readonly ConcurrentDictionary<string, int> perAddress = new();
    private readonly ConcurrentDictionary<string, Allowance> newConnections = new();
    private int total;

    public static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "unknown";

    public async Task InvokeAsync(HttpContext context, RequestDelegate next)
    {
        if (context.Features.Get<IHttpWebSocketFeature>() is not { IsWebSocketRequest: true } webSockets)
        {
            await next(context);
            return;
        }

        string address = AddressOf(context);
        if (Enter(address) is { } refusal)
        {
            await Task.Delay(RefusalDelay, context.RequestAborted);
            context.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
            await context.Response.WriteAsync(refusal);
            return;
        }

        try
        {
            var watch = new MessageWatch(limits);
            context.Items[typeof(MessageWatch)] = watch;
            context.Features.Set<IHttpWebSocketFeature>(new GuardedWebSockets(webSockets, watch));
            await next(context);
        }
        finally
        {
            Leave(address);
        }
    }

    private string? Enter(string address)
    {
        if (!TryOpen(address))
        {
            return "Too many new connections from your address: wait a little.";
        }

        if (Interlocked.Increment(ref total) > limits.Connections)
        {
            Interlocked.Decrement(ref total);
            return "The server is full: try again later.";
        }

        if (perAddress.AddOrUpdate(address, 1, (_, count) => count + 1) > limits.ConnectionsPerAddress)
        {
            Leave(address);
            return "Too many connections from your address.";
        }

        return null;
    }

    private bool TryOpen(string address)
    {
        // Addresses come and go; forgetting them all now and then costs a flood no more than one fresh burst each.
        if (newConnections.Count > limits.Connections * 4)
        {
            newConnections.Clear();
        }

        var allowance = newConnections.GetOrAdd(
            address,
            _ => new Allowance(limits.NewConnectionsPerAddress, 1 / limits.NewConnectionInterval.TotalSeconds));
        lock (allowance)
        {
            return allowance.TrySpend(1);
        }
    }

    private void Leave(string address)
    {
        Interlocked.Decrement(ref total);
        if (perAddress.AddOrUpdate(address, 0, (_, count) => count - 1) <= 0)
        {
            perAddress.TryRemove(new KeyValuePair<string, int>(address, 0));
        }
    }

    private sealed class GuardedWebSockets(IHttpWebSocketFeature inner, MessageWatch watch) : IHttpWebSocketFeature
    {
        public bool IsWebSocketRequest => inner.IsWebSocketRequest;

        public async Task<WebSocket> AcceptAsync(WebSocketAcceptContext context) =>
            new GuardedSocket(await inner.AcceptAsync(context), watch);
    }
}

using System.Net.Http.Headers;
using System.Net.Mime;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.Http.Connections.Client;
using Microsoft.AspNetCore.SignalR.Client;

namespace Blipdash.Cloud.Protocol;

/// <summary>Reaches a server through its hub. It connects on first use, and again whenever it has to.</summary>
public sealed class RemoteTransport(Uri server) : ICloudTransport
{
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan ReplyTimeout = TimeSpan.FromSeconds(60);

    private readonly CancellationTokenSource closing = new();
    private readonly Lazy<HttpClient> http = new();
    private HubConnection? hub;

    public event Action<int>? WatchFired;

    public event Action<bool>? LinkChanged;

    public string ServiceName { get; } = server.GetLeftPart(UriPartial.Path).TrimEnd('/');

    public Reply Send(Request request)
    {
        // The server would drop the link over a message this large, and a write would then be resent for ever.
        Limits.CheckSize(request);
        var reply = SendAsync(request).GetAwaiter().GetResult();
        return reply is Reply.Refused refused ? throw new CloudException(refused.Error, refused.Message) : reply;
    }

    public void Dispose()
    {
        closing.Cancel();
        Disconnect();
        if (http.IsValueCreated)
        {
            http.Value.Dispose();
        }
    }

    private async Task<Reply> SendAsync(Request request)
    {
        using var deadline = Deadline(ReplyTimeout);
        try
        {
            if (request is Request.Post post)
            {
                return await PostAsync(post, deadline.Token);
            }

            var connection = hub is { State: HubConnectionState.Connected } open
                ? open
                : await ConnectAsync(request.Token);
            var reply = await connection.InvokeAsync<JsonElement>(Wire.SendMethod, Wire.Pack(request), deadline.Token);
            return Unpack(request, reply);
        }
        catch (Exception error) when (error is not CloudException)
        {
            // Sockets, HTTP and the hub each have their own exceptions, and all mean that no answer came.
            Disconnect();
            throw new CloudException(CloudError.Offline, $"{ServiceName} cannot be reached: {error.Message}", error);
        }
    }

    private static Reply Unpack(Request request, JsonElement reply)
    {
        try
        {
            return Wire.Unpack<Reply>(reply);
        }
        catch (CloudException error)
        {
            // Something other than a server of ours answered: the request itself may well be sound.
            throw CloudException.ProtocolFault($"{request} was answered with something that is not a reply.", error);
        }
    }

    private async Task<Reply> PostAsync(Request.Post post, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, $"{ServiceName}/{post.Path.TrimStart('/')}");
        message.Content = new StringContent(post.Body, Encoding.UTF8, MediaTypeNames.Application.Json);
        message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", post.Bearer);
        using var response = await http.Value.SendAsync(message, cancellation);
        return new Reply.Text(await response.Content.ReadAsStringAsync(cancellation));
    }

    /// <summary>
    /// Opens a link, and shows the token on it at once: until a link has a signed-in player, a server takes only
    /// small messages on it.
    /// </summary>
    private async Task<HubConnection> ConnectAsync(string? token)
    {
        Disconnect();
        var connection = new HubConnectionBuilder()
            .WithUrl(ServiceName + Wire.HubPath, HttpTransportType.WebSockets, SkipNegotiation)
            .Build();
        hub = connection;
        connection.On<int>(Wire.WatchFiredMethod, id => WatchFired?.Invoke(id));
        connection.Closed += _ =>
        {
            LinkChanged?.Invoke(false);
            return Task.CompletedTask;
        };

        using var deadline = Deadline(ConnectTimeout);
        await connection.StartAsync(deadline.Token);
        if (token is not null)
        {
            // Whatever the answer, the request that follows hears of the token's trouble itself.
            var greeting = Wire.Pack<Request>(new Request.Hello { Token = token });
            await connection.InvokeAsync<JsonElement>(Wire.SendMethod, greeting, deadline.Token);
        }

        return connection;
    }

    // With a single request to open the link, a load balancer needs no sticky sessions.
    private static void SkipNegotiation(HttpConnectionOptions options) => options.SkipNegotiation = true;

    private CancellationTokenSource Deadline(TimeSpan timeout)
    {
        var deadline = CancellationTokenSource.CreateLinkedTokenSource(closing.Token);
        deadline.CancelAfter(timeout);
        return deadline;
    }

    private void Disconnect()
    {
        if (Interlocked.Exchange(ref hub, null) is { } old)
        {
            // Saying goodbye over a dead link can take a while, and nothing depends on it.
            _ = Task.Run(() => old.DisposeAsync().AsTask());
        }
    }
}

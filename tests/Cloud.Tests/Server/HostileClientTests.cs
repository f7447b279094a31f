/*
 * Checks that the server bounds what one client can cost it: message size before sign-in,
 * connections per address, the time a message may take and the writes of one player. Some tests
 * use RemoteTransport or the game's client, others speak the hub's JSON protocol over a bare
 * WebSocket to send what a proper client would not. HandshakenAsync opens such a socket and has to
 * run before the first message, and OutcomeAsync reduces the server's reaction to answered or
 * dropped. The tests on connections, time and writes set their own low limits through
 * ServiceLimits.
 */
using System.Net.WebSockets;
using System.Text;

namespace Blipdash.Cloud.Tests.Server;

public sealed class HostileClientTests
{
    [Theory, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public void A_connection_sends_only_small_messages_until_it_has_signed_in(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        using var stranger = new RemoteTransport(cloud.Server.Address);
        using var returning = new RemoteTransport(cloud.Server.Address);
        var ann = cloud.SignUp("Ann");
        string token = ann.Await(ann.Cloud.Accounts.GetTokenAsync());
        // Twice the limit, so the text alone is over it, whatever the message around it adds.
        string large = new('x', 2 * new ServiceLimits().MessageBytesBeforeSignIn);
        var save = new Write(WriteKind.Set, ann.Info("Large").Path, DocumentJson.From(new Fields { ["Text"] = large }));

        // The sender learns only that it is Offline, as after a lost connection, and gets no
        // refusal that speaks of size.
        var refusal = Assert.Throws<CloudException>(() => stranger.Send(new Request.IsNameTaken(large)));

        Assert.Equal(CloudError.Offline, refusal.Error);
        // The same text passes on a connection that has sent nothing before, because the request
        // brings a sign-in token with it.
        Assert.IsType<Reply.Done>(returning.Send(new Request.Commit(Guid.NewGuid(), 1, [save], []) { Token = token }));
        Assert.Equal(large, ann.Read(ann.Info("Large"))!["Text"]);
    }

    // Under the limit, just over it and further over, each message whole in one frame.
    [Theory, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public async Task A_connection_that_sends_a_large_message_in_one_piece_before_sign_in_is_dropped(Hosting hosting)
    {
        // Breaks off inside the Name string. End closes the string and the brackets and adds the
        // record separator, 0x1E, which ends a message in SignalR's JSON protocol.
        const string Start = "{\"type\":1,\"invocationId\":\"1\",\"target\":\"Send\","
            + "\"arguments\":[{\"$type\":\"IsNameTaken\",\"Name\":\"";
        const string End = "\"}]}\u001e";
        using var cloud = new TestCloud(hosting);
        int limit = new ServiceLimits().MessageBytesBeforeSignIn;

        foreach (int size in new[] { limit - 100, limit + 723, limit + 3723 })
        {
            using var socket = await HandshakenAsync(cloud);
            // The filler takes what Start and End leave over, so the message has exactly size
            // characters, and as many bytes since all of them are ASCII.
            await SendAsync(socket, Start + new string('x', size - Start.Length - End.Length) + End);

            // The size stands on both sides so that a failure shows which message it was.
            Assert.Equal((size, size < limit ? "answered" : "dropped"), (size, await OutcomeAsync(socket)));
        }
    }

    [Theory, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public void An_address_holds_only_so_many_connections(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting, new ServiceLimits { ConnectionsPerAddress = 2 });
        ICloudTransport[] links = [.. Enumerable.Range(0, 3).Select(_ => new RemoteTransport(cloud.Server.Address))];

        // The query is lazy and runs inside Assert.Equal, so the links say hello one after another
        // while all are still undisposed. With room for two, the first two give null and the third
        // Offline.
        var outcomes = links.Select(link => Record.Exception(() => link.Send(new Request.Hello())) is CloudException
        {
            Error: var error,
        } ? error : (CloudError?)null);

        Assert.Equal([null, null, CloudError.Offline], outcomes);
        Array.ForEach(links, link => link.Dispose());
    }

    [Theory, InlineData(Hosting.ServerOnSqlite), OnPostgres]
    public async Task A_message_that_never_ends_costs_its_sender_the_connection(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting, new ServiceLimits { SlowestMessage = TimeSpan.FromSeconds(1) });
        using var socket = await HandshakenAsync(cloud);

        // The WebSocket message is complete, but the JSON breaks off and the record separator is
        // missing, so the hub's message stays unfinished.
        await SendAsync(socket, "{\"type\":1,\"target\":\"Send\",\"arguments\":[{\"$type\":\"He");
        // Well before the hub's own timeout for a client that goes quiet, which is half a minute.
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        var ending = await Record.ExceptionAsync(async () =>
        {
            while ((await ReceiveAsync(socket, patience.Token)).MessageType != WebSocketMessageType.Close)
            {
                // Pings, until the server has had enough.
            }
        });

        // The server may end with a close frame, which leaves no exception, or by breaking the
        // connection. The second assertion rules out that the test's own 15 seconds ended the
        // wait.
        Assert.True(ending is null or WebSocketException, $"{ending}");
        Assert.False(patience.IsCancellationRequested);
    }

    [Theory, Embedded, OnPostgres]
    public void A_player_who_writes_faster_than_a_server_takes_is_told_to_wait(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting, new ServiceLimits { WritesPerPlayer = 3, WritesPerSecond = 1 });
        var ann = cloud.ConnectFrom("198.51.100.7");
        ann.Await(ann.Cloud.Accounts.SignInAnonymouslyAsync());
        string token = ann.Await(ann.Cloud.Accounts.GetTokenAsync());

        // A fresh pipe id for each commit lets its sequence start at 1 again, whatever became of
        // the commit before.
        CloudError? Commit(int writes)
        {
            var commit = new Request.Commit(Guid.NewGuid(), 1, [.. Enumerable.Range(0, writes).Select(Write)], []);
            return (Record.Exception(() => ann.Link.Send(commit with { Token = token })) as CloudException)?.Error;
        }

        Write Write(int index) => new(WriteKind.Set, ann.Info($"W{index}").Path, "{}");

        // Four writes are over the allowance of 3 and are refused without using it up, so three
        // still pass and a single one after them does not. One second on the test clock gives one
        // write back.
        Assert.Equal([CloudError.Unavailable, null, CloudError.Unavailable], new[] { Commit(4), Commit(3), Commit(1) });
        cloud.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Null(Commit(1));
    }

    // A hub connection as any client opens it, ready for its first message.
    private static async Task<ClientWebSocket> HandshakenAsync(TestCloud cloud)
    {
        var socket = new ClientWebSocket();
        var hub = new UriBuilder(new Uri(cloud.Server.Address, Wire.HubPath)) { Scheme = "ws" }.Uri;
        await socket.ConnectAsync(hub, CancellationToken.None);
        await SendAsync(socket, "{\"protocol\":\"json\",\"version\":1}\u001e");
        // The hub answers the handshake. Left unread, that answer would pass in OutcomeAsync for
        // the reply to the first real message.
        await ReceiveAsync(socket);
        return socket;
    }

    /// <summary>
    /// The first thing received decides: a close frame or a broken connection is dropped, anything
    /// else answered. Silence for 15 seconds cancels the receive, and that exception is not caught
    /// here, so it fails the test.
    /// </summary>
    private static async Task<string> OutcomeAsync(ClientWebSocket socket)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(15));
        try
        {
            var result = await ReceiveAsync(socket, patience.Token);
            return result.MessageType == WebSocketMessageType.Close ? "dropped" : "answered";
        }
        catch (WebSocketException)
        {
            return "dropped";
        }
    }

    private static Task SendAsync(ClientWebSocket socket, string text) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, CancellationToken.None);

    /// <summary>
    /// The bytes go into a throwaway buffer, as callers look at the message type at most.
    /// </summary>
    private static Task<WebSocketReceiveResult> ReceiveAsync(ClientWebSocket socket, CancellationToken cancellation = default) =>
        socket.ReceiveAsync(new byte[4096], cancellation);
}

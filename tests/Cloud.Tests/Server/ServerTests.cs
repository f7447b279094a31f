/*
 * Exercises running servers from outside: how two on one Postgres database pass changes on, how a
 * cut-off client resumes elsewhere, who may use the operator's HTTP interface, and what a
 * malformed hub message gets back. In the Postgres tests listeners write into local variables, and
 * RunUntil on the player's main thread waits until these hold the expected value. Send is the bare
 * HTTP client of the operator test, with server and key chosen for each call.
 */
using System.Net;
using System.Text.Json;
using Blipdash.Cloud.Server;
using Microsoft.AspNetCore.SignalR.Client;

namespace Blipdash.Cloud.Tests.Server;

public sealed class ServerTests
{
    private const string Channel = "com.kelvanto.blipdash.chat.public_00";

    [Theory, OnPostgres]
    public void A_second_server_passes_on_changes_and_chat_even_after_losing_the_database(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        var ann = cloud.SignUp("Ann");
        // Bo sits on a server of his own, so what Ann publishes has to cross from one server to
        // the other to reach him.
        var bo = cloud.SignUp("Bo", transport: new RemoteTransport(cloud.StartServer().Address));
        long season = 0;
        string? chat = null;
        bo.Cloud.Chat.Join(Channel, message => chat = message);
        bo.Documents.Document("LeaderboardTrack/GameInfo").Listen(info => info.TryGetValue("SeasonNo", out season));
        // Seeing season 1 first proves that the listener is in place before the number changes.
        bo.MainThread.RunUntil(() => season == 1);

        cloud.Operator.Update("LeaderboardTrack/GameInfo", "SeasonNo", 2);
        ann.Await(ann.Cloud.Chat.PublishAsync(Channel, """{"Message": "hello"}"""));
        bo.MainThread.RunUntil(() => season == 2 && chat is not null);
        Assert.Contains("hello", chat);

        object? annsDistance = null;
        bo.Documents.Collection("Users").WhereEqualTo("Name", "Ann")
            .Listen(users => users.Documents[0].TryGetValue("Distance", out annsDistance));
        // The pattern matches a boxed long of 0, so it also waits out the null from before the
        // first snapshot.
        bo.MainThread.RunUntil(() => annsDistance is 0L);
        // Ends the database sessions whose application name is this cloud's schema. Ann's next
        // update and Bo's news of it then depend on connections made anew.
        PostgresCluster.Execute(
            $"SELECT pg_terminate_backend(pid) FROM pg_stat_activity WHERE application_name = '{cloud.Schema}'");
        ann.Await(ann.User.UpdateAsync("Distance", FieldValue.Increment(1)));
        bo.MainThread.RunUntil(() => annsDistance is 1L);
    }

    [Theory, OnPostgres]
    public void A_game_cut_off_between_commit_and_acknowledgement_carries_on_through_another_server(Hosting hosting)
    {
        using var cloud = new TestCloud(hosting);
        using var relay = new Relay(cloud.Server.Address);
        var ann = cloud.SignUp("Ann", transport: new RemoteTransport(relay.Address));
        int? mails = null;
        ann.Postbox.Listen(snapshot => mails = snapshot.Count);
        ann.MainThread.RunUntil(() => mails == 0);
        // With something still under way, the next answer, which the relay is about to cut, might
        // not be the one to the update.
        ann.Cloud.WaitUntilIdle();

        relay.CutAtNextAnswer();
        var step = ann.User.UpdateAsync("Distance", FieldValue.Increment(1));
        ann.MainThread.RunUntil(() => !ann.Cloud.Reachability.IsOnline);
        // Still pending rather than failed, since the client cannot know whether its commit took
        // effect.
        Assert.False(step.IsCompleted);
        // Written while Ann is cut off, so her listener reaches 1 only by catching up after the
        // connection is back.
        cloud.Operator.Set($"{ann.Postbox.Path}/gift", new Fields());

        relay.Restore(cloud.StartServer().Address);
        ann.Await(step);
        ann.MainThread.RunUntil(() => mails == 1);
        Assert.True(ann.Cloud.Reachability.IsOnline);
        // Distance starts at 0, so 1 and not 2 shows that the commit counted once, although its
        // answer was lost and another server took over.
        Assert.Equal(1L, ann.Read(ann.User)!["Distance"]);
    }

    [Fact]
    public async Task Only_the_operators_key_opens_the_documents()
    {
        using var cloud = new TestCloud(Hosting.ServerOnSqlite);
        var server = cloud.Server;
        var keyless = cloud.StartServer(operatorKey: null);
        const string Key = TestCloud.OperatorKey;
        const string Down = """{"ServerDown":true}""";

        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(server, HttpMethod.Get, "Database/Game", "")).Status);
        Assert.Equal(HttpStatusCode.Unauthorized, (await Send(server, HttpMethod.Put, "Notice/A", "k", Down)).Status);
        // A server that was given no operator key answers Forbidden, so an empty key does not pass
        // as a match for a missing one.
        Assert.Equal(HttpStatusCode.Forbidden, (await Send(keyless, HttpMethod.Put, "Notice/A", "", Down)).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Send(server, HttpMethod.Put, "Notice/A", Key, "{")).Status);
        // With the right key, NotFound also proves that none of the refused writes above stored
        // Notice/A.
        Assert.Equal(HttpStatusCode.NotFound, (await Send(server, HttpMethod.Get, "Notice/A", Key)).Status);

        await Send(server, HttpMethod.Patch, "Database/Game", Key, Down);
        await Send(server, HttpMethod.Put, "Notice/B", Key, "{}");
        Assert.Equal(Down, (await Send(server, HttpMethod.Get, "Database/Game", Key)).Body);
        // A path of one segment names a collection and returns its documents keyed by id.
        Assert.Equal("""{"B":{}}""", (await Send(server, HttpMethod.Get, "Notice", Key)).Body);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("""{"Name": "Ann"}""")]
    [InlineData("""{"$type": "Shutdown"}""")]
    [InlineData("""{"$type": "IsNameTaken"}""")]
    [InlineData("""{"$type": "IsNameTaken", "Name": null}""")]
    [InlineData("""{"$type": "IsNameTaken", "Name": 7}""")]
    [InlineData("""
        {"$type": "Commit", "Pipe": "00000000-0000-0000-0000-000000000000", "Sequence": 1,
         "Writes": [null], "Preconditions": []}
        """)]
    public async Task A_malformed_message_gets_a_refusal(string message)
    {
        using var cloud = new TestCloud(Hosting.ServerOnSqlite);
        await using var hub = new HubConnectionBuilder().WithUrl(new Uri(cloud.Server.Address, Wire.HubPath)).Build();
        await hub.StartAsync();

        // Sends raw JSON instead of a typed request, since the request types could not produce
        // most of these shapes.
        var reply = await hub.InvokeAsync<JsonElement>(Wire.SendMethod, JsonElement.Parse(message));

        // The refusal comes as an ordinary reply. An exception on the hub would make InvokeAsync
        // throw before this.
        Assert.Equal(CloudError.Invalid, Assert.IsType<Reply.Refused>(Wire.Unpack<Reply>(reply)).Error);
    }

    /// <summary>
    /// The key is sent even when empty, and a null body sends no content at all.
    /// </summary>
    private static async Task<(HttpStatusCode Status, string Body)> Send(
        CloudServer server,
        HttpMethod method,
        string path,
        string key,
        string? body = null)
    {
        using var http = new HttpClient { BaseAddress = server.Address };
        using var request = new HttpRequestMessage(method, $"/operator/documents/{path}");
        request.Headers.Authorization = new("Bearer", key);
        request.Content = body is null ? null : new StringContent(body);
        using var response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }
}

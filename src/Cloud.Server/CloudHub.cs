/*
 * Joins SignalR connections to the cloud service. SignalR makes a new hub object for each call, so
 * OnConnectedAsync keeps the session in Context.Items, where SendAsync and OnDisconnectedAsync
 * find it again. Requests come in through SendAsync, while fired watches go out through a client
 * proxy given to the session.
 */
using System.Text.Json;
using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;
using Microsoft.AspNetCore.SignalR;

namespace Blipdash.Cloud.Server;

/// <summary>Gives each connected game a <see cref="CloudSession"/>, and carries its requests and replies.</summary>
internal sealed class CloudHub(CloudService service, IHubContext<CloudHub> hub, ILogger<CloudHub> log) : Hub
{
    private CloudSession Session
    {
        get => (CloudSession)Context.Items[nameof(Session)]!;
        set => Context.Items[nameof(Session)] = value;
    }

    public override Task OnConnectedAsync()
    {
        // The proxy comes from the hub context because a watch can fire long after this hub object
        // is gone.
        var client = hub.Clients.Client(Context.ConnectionId);
        var http = Context.GetHttpContext()!;
        var session = service.OpenSession(
            id => client.SendAsync(Wire.WatchFiredMethod, id),
            ConnectionGuard.AddressOf(http));
        Session = session;
        if (http.Items[typeof(MessageWatch)] is MessageWatch watch)
        {
            // ConnectionGuard left the watch in the request's items before the session existed, so
            // the two are joined here.
            watch.HasSignedIn = () => session.HasSignedIn;
        }

        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        Session.Dispose();
        return Task.CompletedTask;
    }

    [HubMethodName(Wire.SendMethod)]
    public async Task<JsonElement> SendAsync(JsonElement request)
    {
        try
        {
            // A refusal goes back as an ordinary reply, so the client gets its error code; other
            // exceptions are left to SignalR.
            return Wire.Pack(await Session.HandleAsync(Wire.Unpack<Request>(request)));
        }
        catch (CloudException refusal)
        {
            log.LogIfOurFault(refusal);

            // To a client, a server that is shutting down is one to try again, not one that refuses its save.
            var error = refusal.Error == CloudError.Closed ? CloudError.Unavailable : refusal.Error;
            return Wire.Pack<Reply>(new Reply.Refused(error, refusal.Message));
        }
    }
}

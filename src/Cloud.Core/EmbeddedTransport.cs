namespace Blipdash.Cloud.Core;

/// <summary>Hands a connection's requests straight to a service in this process. Several may share one.</summary>
public sealed class EmbeddedTransport : ICloudTransport
{
    private readonly CloudService? ownedService;
    private readonly CloudSession session;

    /// <param name="address">Where the requests are to seem to come from; none is limited by its address.</param>
    public EmbeddedTransport(CloudService service, bool ownsService = false, string? address = null)
    {
        ownedService = ownsService ? service : null;
        session = service.OpenSession(id => WatchFired?.Invoke(id), address);
    }

    public event Action<int>? WatchFired;

    /// <summary>There is no link to lose.</summary>
    public event Action<bool>? LinkChanged
    {
        add { }
        remove { }
    }

    public string ServiceName => "embedded";

    public Reply Send(Request request) => session.HandleAsync(request).GetAwaiter().GetResult();

    public void Dispose()
    {
        session.Dispose();
        ownedService?.Dispose();
    }
}

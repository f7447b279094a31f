using Blipdash.Cloud.Protocol;

namespace Kelvanto.Harness;

/// <summary>What is wrong between one player and the service. It lasts through restarts.</summary>
public sealed class Faults
{
    private volatile bool isOffline;
    private volatile Action<Request>? check;
    private volatile Func<Request, bool>? garbled;

    private event Action<bool>? LinkChanged;

    public bool IsOffline
    {
        get => isOffline;
        set
        {
            isOffline = value;
            LinkChanged?.Invoke(!value);
        }
    }

    /// <summary>Fails the requests that match, which is asked on the connection's worker, until cleared.</summary>
    public void Refuse(Func<Request, bool> matches, CloudError error = CloudError.Internal) =>
        check += request =>
        {
            if (matches(request))
            {
                throw new CloudException(error, $"The test refused a {request}.");
            }
        };

    /// <summary>Refuses every commit that writes to a path with this part in it.</summary>
    public void RefuseWrites(string pathPart = "") =>
        Refuse(request =>
            request is Request.Commit commit && commit.Writes.Any(write => write.Path.Contains(pathPart)));

    /// <summary>Refuses every read of a path with this part in it.</summary>
    public void RefuseReads(string pathPart = "") =>
        Refuse(request => request is Request.Read read && read.Selection.Path.Contains(pathPart));

    /// <summary>Answers the requests that match with a reply of the wrong kind, as a proxy or a broken server may.</summary>
    public void Garble(Func<Request, bool> matches) => garbled = matches;

    /// <summary>Sees each request of a kind, on the connection's worker, until <see cref="Clear"/>.</summary>
    public void Observe<TRequest>(Action<TRequest> onRequest)
        where TRequest : Request =>
        check += request =>
        {
            if (request is TRequest seen)
            {
                onRequest(seen);
            }
        };

    public void Clear()
    {
        check = null;
        garbled = null;
        IsOffline = false;
    }

    internal ICloudTransport Wrap(ICloudTransport transport) => new FaultyTransport(transport, this);

    private sealed class FaultyTransport : DelegatingTransport
    {
        private readonly Faults faults;

        public FaultyTransport(ICloudTransport inner, Faults faults)
            : base(inner)
        {
            this.faults = faults;
            faults.LinkChanged += RaiseLinkChanged;
        }

        public override Reply Send(Request request)
        {
            if (faults.IsOffline)
            {
                throw new CloudException(CloudError.Offline, "The test cut the link.");
            }

            faults.check?.Invoke(request);
            return faults.garbled?.Invoke(request) is true
                ? new Reply.Text("<html>Sign in to the network")
                : base.Send(request);
        }

        public override void Dispose()
        {
            faults.LinkChanged -= RaiseLinkChanged;
            base.Dispose();
        }
    }
}

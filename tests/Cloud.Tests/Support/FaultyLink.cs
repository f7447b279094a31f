namespace Blipdash.Cloud.Tests;

/// <summary>A transport that a test can take offline, or make lose the acknowledgement of a commit.</summary>
internal sealed class FaultyLink(ICloudTransport inner) : DelegatingTransport(inner)
{
    private volatile bool isOffline;
    private volatile bool losesNextAcknowledgement;

    public void SetOffline(bool offline)
    {
        isOffline = offline;
        RaiseLinkChanged();
    }

    public void LoseNextAcknowledgement() => losesNextAcknowledgement = true;

    public override Reply Send(Request request)
    {
        var reply = isOffline ? throw Cut() : base.Send(request);
        if (request is Request.Commit && losesNextAcknowledgement)
        {
            losesNextAcknowledgement = false;
            throw Cut();
        }

        return reply;
    }

    private static CloudException Cut() => new(CloudError.Offline, "The test cut the link.");
}

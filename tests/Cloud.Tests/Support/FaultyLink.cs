namespace Blipdash.Cloud.Tests;

/// <summary>
/// A transport that a test can take offline, make lose the acknowledgement of a commit, drop mid-request or have
/// answer something other than a reply of ours.
/// </summary>
internal sealed class FaultyLink(ICloudTransport inner) : DelegatingTransport(inner)
{
    private volatile bool isOffline;
    private volatile bool losesNextAcknowledgement;
    private volatile bool dropsMidRequest;
    private volatile Func<Request, Reply?>? impostor;
    private int attempts;

    /// <summary>How many requests have been sent through this link, whatever became of them.</summary>
    public int Attempts => Volatile.Read(ref attempts);

    public void SetOffline(bool offline)
    {
        isOffline = offline;
        RaiseLinkChanged(!offline);
    }

    public void LoseNextAcknowledgement() => losesNextAcknowledgement = true;

    /// <summary>Makes every request drop the link, as a server does that fails whatever it is asked.</summary>
    public void DropEveryRequest(bool drops) => dropsMidRequest = drops;

    /// <summary>Answers in place of the service wherever <paramref name="answer"/> gives a reply; null stops it.</summary>
    public void AnswerInstead(Func<Request, Reply?>? answer) => impostor = answer;

    public override Reply Send(Request request)
    {
        Interlocked.Increment(ref attempts);
        if (dropsMidRequest)
        {
            RaiseLinkChanged(false);
            throw Cut();
        }

        if (impostor?.Invoke(request) is { } forged)
        {
            return forged;
        }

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

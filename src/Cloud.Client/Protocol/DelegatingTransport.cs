namespace Blipdash.Cloud.Protocol;

/// <summary>A transport that passes everything on; derive from it to observe, delay or fail requests.</summary>
public abstract class DelegatingTransport : ICloudTransport
{
    private readonly ICloudTransport inner;

    protected DelegatingTransport(ICloudTransport inner)
    {
        this.inner = inner;
        inner.WatchFired += id => WatchFired?.Invoke(id);
        inner.LinkChanged += RaiseLinkChanged;
    }

    public event Action<int>? WatchFired;

    public event Action<bool>? LinkChanged;

    public string ServiceName => inner.ServiceName;

    public virtual Reply Send(Request request) => inner.Send(request);

    public virtual void Dispose() => inner.Dispose();

    protected void RaiseLinkChanged(bool isUp) => LinkChanged?.Invoke(isUp);
}

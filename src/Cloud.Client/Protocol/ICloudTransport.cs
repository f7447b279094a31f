namespace Blipdash.Cloud.Protocol;

/// <summary>Carries one connection's requests to the services, in this process or over the network.</summary>
public interface ICloudTransport : IDisposable
{
    /// <summary>Raised, on any thread, with the id of a <see cref="Request.Watch"/> whose subject changed.</summary>
    event Action<int>? WatchFired;

    /// <summary>Raised when the link drops or returns: the connection tries it at once and watches anew.</summary>
    event Action? LinkChanged;

    /// <summary>Tells one service from another; a profile keeps one sign-in for each.</summary>
    string ServiceName { get; }

    /// <summary>Blocks the connection's worker until the answer comes.</summary>
    /// <exception cref="CloudException">The request was refused, or the link is down.</exception>
    Reply Send(Request request);
}

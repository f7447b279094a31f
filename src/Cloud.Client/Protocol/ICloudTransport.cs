namespace Blipdash.Cloud.Protocol;

/// <summary>Carries one connection's requests to the services, in this process or over the network.</summary>
public interface ICloudTransport : IDisposable
{
    /// <summary>Raised, on any thread, with the id of a <see cref="Request.Watch"/> whose subject changed.</summary>
    event Action<int>? WatchFired;

    /// <summary>
    /// Raised with false when the link drops, and with true when it is known to be back. The connection then tries
    /// it and watches anew: at once after a drop, unless it is already waiting after a failure, and soon after a return.
    /// </summary>
    event Action<bool>? LinkChanged;

    /// <summary>Tells one service from another; a profile keeps one sign-in for each.</summary>
    string ServiceName { get; }

    /// <summary>Blocks the connection's worker until the answer comes.</summary>
    /// <exception cref="CloudException">The request was refused, or the link is down.</exception>
    Reply Send(Request request);
}

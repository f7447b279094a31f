using System.Text.Json.Serialization;

namespace Blipdash.Cloud.Protocol;

/// <summary>The answers to a <see cref="Request"/>.</summary>
[JsonDerivedType(typeof(Done), nameof(Done))]
[JsonDerivedType(typeof(Flag), nameof(Flag))]
[JsonDerivedType(typeof(Text), nameof(Text))]
[JsonDerivedType(typeof(Found), nameof(Found))]
[JsonDerivedType(typeof(SignedIn), nameof(SignedIn))]
[JsonDerivedType(typeof(ChatMessages), nameof(ChatMessages))]
[JsonDerivedType(typeof(Refused), nameof(Refused))]
public abstract record Reply
{
    // A record would print its members, and some of them are secrets.
    public sealed override string ToString() => GetType().Name;

    /// <summary>
    /// This reply, as the kind that <paramref name="request"/> calls for. Any other kind is the fault of the link or
    /// of whatever answers at the other end, never of the request, so it counts as a link that is down: the request
    /// is tried again and the player is told that the connection is unwell.
    /// </summary>
    public TReply Expect<TReply>(Request request)
        where TReply : Reply =>
        this as TReply ?? throw CloudException.ProtocolFault($"{request} was answered with {this}.");

    public sealed record Done : Reply;

    public sealed record Flag(bool Value) : Reply;

    public sealed record Text(string Value) : Reply;

    public sealed record Found(IReadOnlyList<StoredDocument> Documents) : Reply;

    /// <summary>The device key is the lasting secret with which the short-lived token is renewed.</summary>
    public sealed record SignedIn(CloudUser User, string DeviceKey, string Token) : Reply;

    /// <summary>Oldest first; <paramref name="Last"/> numbers the channel's newest message.</summary>
    public sealed record ChatMessages(IReadOnlyList<string> Messages, long Last) : Reply;

    /// <summary>A <see cref="CloudException"/> on its way over the network.</summary>
    public sealed record Refused(CloudError Error, string Message) : Reply;
}

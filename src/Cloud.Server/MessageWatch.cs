using Blipdash.Cloud.Core;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud.Server;

/// <summary>
/// What one connection may send: small messages until it has signed in, then messages as large as a file, each whole
/// within <see cref="ServiceLimits.SlowestMessage"/>, and only so many messages and bytes a second.
/// </summary>
internal sealed class MessageWatch(ServiceLimits limits)
{
    // Ends each message of the hub's JSON protocol.
    private const byte RecordSeparator = 0x1E;

    private readonly Allowance requests = new(limits.RequestsPerConnection, limits.RequestsPerSecond);
    private readonly Allowance bytes = new(limits.BytesPerConnection, limits.BytesPerSecond);

    private long pending;
    private CancellationTokenSource? deadline;

    /// <summary>Asks the connection's session whether it has signed in; the hub sets it with the session.</summary>
    public Func<bool> HasSignedIn { get; set; } = () => false;

    public TimeSpan SlowestMessage => limits.SlowestMessage;

    /// <summary>Counts what was received. Null when all is well, or why the connection must be dropped.</summary>
    public string? Receive(ReadOnlySpan<byte> received, Action abort)
    {
        if (!requests.TrySpend(received.Count(RecordSeparator)) || !bytes.TrySpend(received.Length))
        {
            return "The connection asks more than this server answers for one player.";
        }

        // Every message that this piece ends is measured whole, however it came: in pieces, alone or with others.
        long longest = 0;
        bool endsOne = false;
        var rest = received;
        for (int end; (end = rest.IndexOf(RecordSeparator)) >= 0; rest = rest[(end + 1)..])
        {
            longest = Math.Max(longest, pending + end);
            pending = 0;
            endsOne = true;
        }

        pending += rest.Length;
        longest = Math.Max(longest, pending);
        if (pending == 0)
        {
            deadline?.Dispose();
            deadline = null;
        }
        else if (deadline is null || endsOne)
        {
            deadline?.Dispose();
            deadline = new CancellationTokenSource(limits.SlowestMessage);
            deadline.Token.Register(abort);
        }

        bool hasSignedIn = HasSignedIn();
        long largest = hasSignedIn ? Limits.MessageBytes : limits.MessageBytesBeforeSignIn;
        return longest <= largest ? null
            : hasSignedIn ? $"A message may hold {largest} bytes."
            : $"A message may hold {largest} bytes before sign-in.";
    }

    public void Stop()
    {
        deadline?.Dispose();
        deadline = null;
    }
}
